using Menagerie.Game.Profile;

namespace Menagerie.Game.UI.Main;

/// <summary>The auto-touch booster's work: a tap on the island for the player every 0.2 s, paid as a real tap but silent.</summary>
public sealed class AutoTouch(Func<Foundation.BigInteger> goldPerTap, Action<TapPay> shown)
{
    float cooldown = ConstValues.autoTouchCooltime;

    public void Step(float deltaTime)
    {
        cooldown -= deltaTime;
        if (cooldown > 0) return;
        cooldown = ConstValues.autoTouchCooltime;
        shown(Income.PayTap(goldPerTap()));
    }
}

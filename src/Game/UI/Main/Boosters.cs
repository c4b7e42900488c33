/*
 * Holds the data that makes each booster differ, while BoosterButton supplies the shared
 * behaviour. Each row ties routine names, advert placement and text keys to one expiry in the
 * profile and to the event raised for it. Routine names must differ between rows, because
 * BoosterButton stops routines by name. The list All must stay below the rows, since static fields
 * are initialized in textual order.
 */
using Menagerie.Game.Profile;
using Menagerie.Game.UI.Counters;

namespace Menagerie.Game.UI.Main;

/// <summary>The four boosters as one table: the income booster, the tap booster, auto touch and auto merge.</summary>
public static class Boosters
{
    /// <summary>
    /// Ended reads the counter's delegate when the booster runs out, so a counter attached later is
    /// still told.
    /// </summary>
    public static readonly Booster GoldPerSecond = new(
        BoosterKind.GoldPerSecond, "SetGoldBonusExpiredTimeUI", "onPointDownGoldBonusButton", "Time Gold Booster",
        "tutorial.goldpersecondbutton", "ui.boosterdisabled",
        static u => u.GoldBonusExpiredTime, static (u, t) => u.GoldBonusExpiredTime = t,
        static h => UserManager.GoldBonusExpiredTimeChanged += h, static h => UserManager.GoldBonusExpiredTimeChanged -= h)
    {
        Ended = static () => UICurrency.ShouldUpdateBonusGoldUI?.Invoke(),
    };

    public static readonly Booster TapGold = new(
        BoosterKind.TapGold, "SetTapGoldBonusExpiredTimeUI", "onPointDownTapGoldBonusButton", "Tap Gold Booster",
        "tutorial.goldpertapbutton", "ui.boosterdisabled",
        static u => u.TapGoldBonusExpiredTime, static (u, t) => u.TapGoldBonusExpiredTime = t,
        static h => UserManager.TapGoldBonusExpiredTimeChanged += h, static h => UserManager.TapGoldBonusExpiredTimeChanged -= h)
    {
        Ended = static () => UICurrency.ShouldUpdateTapGoldUI?.Invoke(),
    };

    /// <summary>
    /// The pause stops the work and the shown time, not the expiry: with 60 s left, a 30 s
    /// cut-scene leaves 30 s.
    /// </summary>
    public static readonly Booster AutoTouch = new(
        BoosterKind.AutoTouch, "SetAutoTouchExpiredTimeUI", "onPointDownAutoTouchButton", "Auto Touch Booster",
        "tutorial.autotouchbutton", "ui.boosterdisabled",
        static u => u.AutoTouchExpiredTime, static (u, t) => u.AutoTouchExpiredTime = t,
        static h => UserManager.AutoTouchExpiredTimeChanged += h, static h => UserManager.AutoTouchExpiredTimeChanged -= h)
    {
        PausesInCutscene = true,
    };

    /// <summary>
    /// Not endless, so even a VIP expiry is counted down. It needs no cut-scene pause for its work,
    /// because AutoMerge.Step itself returns while a timeline plays.
    /// </summary>
    public static readonly Booster AutoMerge = new(
        BoosterKind.AutoMerge, "SetAutoMergeExpiredTimeUI", "onPointDownAutoMergeButton", "Auto Merge Booster",
        "tutorial.automergebutton", "ui.automergedisabled",
        static u => u.AutoMergeExpiredTime, static (u, t) => u.AutoMergeExpiredTime = t,
        static h => UserManager.AutoMergeExpiredTimeChanged += h, static h => UserManager.AutoMergeExpiredTimeChanged -= h)
    {
        CanBeEndless = false,
    };

    /// <summary>In the order the main screen starts them.</summary>
    public static readonly IReadOnlyList<Booster> All = [AutoMerge, GoldPerSecond, TapGold, AutoTouch];
}

/*
 * Connects the four booster buttons of the main screen to one BoosterButton each, kept in the
 * boosters table by kind. StartBoosters fills that table; the press, release, click and expiry
 * handlers then only look up their kind and pass the call on. A booster whose button is missing
 * gets no entry, so its handlers do nothing and its press time reads 0. Auto touch and auto merge
 * also hand their button a Step method to run.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.UI.Adverts;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.UI;

// The four booster buttons: each handler hands its press to the booster's own mechanism.
public sealed partial class UILobbyMain
{
    AutoTouch? autoTouch;
    AutoMerge? autoMerge;

    /// <summary>
    /// Meant to run once, as each run creates and subscribes a new set of buttons.
    /// </summary>
    void StartBoosters()
    {
        // The tap value is passed as a function, so it is read when asked for and follows later
        // changes. Both helpers must exist before the loop, which binds their Step methods.
        autoTouch = new AutoTouch(() => goldPerTap, ShowAutoTap);
        autoMerge = new AutoMerge(this);
        foreach (var booster in Boosters.All)
        {
            if (ButtonOf(booster.Kind) is not { } button) continue;
            // Only the two automatic boosters have work of their own; the gold boosters pass null.
            Action<float>? work = booster.Kind switch
            {
                BoosterKind.AutoTouch => autoTouch.Step,
                BoosterKind.AutoMerge => autoMerge.Step,
                _ => null,
            };
            var slot = new BoosterButton(booster, button, this, work);
            // Stored before Subscribe and Refresh, so a handler called during either already finds
            // its entry.
            boosters[booster.Kind] = slot;
            slot.Subscribe();
            slot.Refresh();
        }
    }

    // The automatic taps pop their coins over the booster's own button, silently; not over the event board.
    void ShowAutoTap(TapPay pay)
    {
        // Only the coin effect is dropped here; the pay has already been worked out by the caller.
        if (buttonAutoTouch is null || Event.UIEventBoard.IsEnabled) return;
        GUIManager.Instance?.ShowTapEffect(buttonAutoTouch.Node, System.Numerics.Vector3.Zero, TapText(pay), false, Engine.Graphics.Color.White, pay.Critical);
    }

    /// <summary>Auto merge's first choice: the first free bonus box on the board opens as if tapped; true if one did.</summary>
    public bool OpenBonusBox() => slotController is { } board && AutoMerge.OpenBonusBox(board);

    /// <summary>
    /// Auto merge is the fallback, so a kind added later would get its button until it has a case
    /// here.
    /// </summary>
    UIEnduringAdButton? ButtonOf(BoosterKind kind) => kind switch
    {
        BoosterKind.GoldPerSecond => buttonGoldBonus,
        BoosterKind.TapGold => buttonTapGoldBonus,
        BoosterKind.AutoTouch => buttonAutoTouch,
        _ => buttonAutoMerge,
    };

    /// <summary>
    /// Zero stands both for a booster without an entry and for whatever entry reports 0 itself.
    /// </summary>
    public float goldBonusPointDownTime => boosters.GetValueOrDefault(BoosterKind.GoldPerSecond)?.PointDownTime ?? 0;
    public float tapGoldBonusPointDownTime => boosters.GetValueOrDefault(BoosterKind.TapGold)?.PointDownTime ?? 0;
    public float autoTouchPointDownTime => boosters.GetValueOrDefault(BoosterKind.AutoTouch)?.PointDownTime ?? 0;
    public float autoMergePointDownTime => boosters.GetValueOrDefault(BoosterKind.AutoMerge)?.PointDownTime ?? 0;

    public void OnPointDownGoldBonusButton() => boosters.GetValueOrDefault(BoosterKind.GoldPerSecond)?.PointDown();
    public void OnPointDownTapGoldBonusButton() => boosters.GetValueOrDefault(BoosterKind.TapGold)?.PointDown();
    public void OnPointDownAutoTouchButton() => boosters.GetValueOrDefault(BoosterKind.AutoTouch)?.PointDown();
    public void OnPointDownAutoMergeButton() => boosters.GetValueOrDefault(BoosterKind.AutoMerge)?.PointDown();

    public void OnPointUpGoldBonusButton() => boosters.GetValueOrDefault(BoosterKind.GoldPerSecond)?.PointUp();
    public void OnPointUpTapGoldBonusButton() => boosters.GetValueOrDefault(BoosterKind.TapGold)?.PointUp();
    public void OnPointUpAutoTouchButton() => boosters.GetValueOrDefault(BoosterKind.AutoTouch)?.PointUp();
    public void OnPointUpAutoMergeButton() => boosters.GetValueOrDefault(BoosterKind.AutoMerge)?.PointUp();

    public void OnClickGoldBonusButton() => boosters.GetValueOrDefault(BoosterKind.GoldPerSecond)?.Click();
    public void OnClickTapGoldBonusButton() => boosters.GetValueOrDefault(BoosterKind.TapGold)?.Click();
    public void OnClickAutoTouchButton() => boosters.GetValueOrDefault(BoosterKind.AutoTouch)?.Click();
    public void OnClickAutoMergeButton() => boosters.GetValueOrDefault(BoosterKind.AutoMerge)?.Click();

    /// <summary>
    /// Each handler takes the new expiry time for one kind and leaves the other boosters' entries
    /// alone.
    /// </summary>
    public void GoldBonusExpiredTimeChanged(DateTime time) => boosters.GetValueOrDefault(BoosterKind.GoldPerSecond)?.ExpiryChanged(time);
    public void TapGoldBonusExpiredTimeChanged(DateTime time) => boosters.GetValueOrDefault(BoosterKind.TapGold)?.ExpiryChanged(time);
    public void AutoTouchExpiredTimeChanged(DateTime time) => boosters.GetValueOrDefault(BoosterKind.AutoTouch)?.ExpiryChanged(time);
    public void AutoMergeExpiredTimeChanged(DateTime time) => boosters.GetValueOrDefault(BoosterKind.AutoMerge)?.ExpiryChanged(time);

    /// <summary>The advert marks on the booster buttons; a booster lesson hides its mark, as the lesson's booster is free.</summary>
    public Image? imageGoldBoosterADIcon { get; set; }
    public Image? imageTapGoldBoosterADIcon { get; set; }
    public Image? imageAutoTouchBoosterADIcon { get; set; }
    public Image? imageAutoMergeBoosterADIcon { get; set; }

    /// <summary>
    /// Goes to the button itself, not the boosters table, so it also answers before StartBoosters
    /// has run.
    /// </summary>
    public Node? BoosterNode(BoosterKind kind) => ButtonOf(kind)?.Node;

    /// <summary>
    /// As in ButtonOf, a kind without its own case falls to the auto merge icon.
    /// </summary>
    public void ShowBoosterAdvertIcon(BoosterKind kind, bool show)
    {
        var icon = kind switch
        {
            BoosterKind.GoldPerSecond => imageGoldBoosterADIcon,
            BoosterKind.TapGold => imageTapGoldBoosterADIcon,
            BoosterKind.AutoTouch => imageAutoTouchBoosterADIcon,
            _ => imageAutoMergeBoosterADIcon,
        };
        // Switches the image component alone, leaving its node active; a scene without the icon is
        // passed over.
        if (icon is not null) icon.Enabled = show;
    }

    /// <summary>The booster of a kind, for the screen's widgets and tests.</summary>
    public BoosterButton? Booster(BoosterKind kind) => boosters.GetValueOrDefault(kind);

}

/*
 * Builds the two timelines of an island change and the overlay they act on. Node names alone tie
 * them together: Overlay creates the mist and the control hidden, and the timelines look them up
 * through World.Current when a signal or span fires, so the overlay has to be in the world first.
 * Start raises the timeline gate, tilts the camera rig and stops on a hold. End is a separate
 * cutscene that covers the view, sends the swap signal, undoes the tilt and releases the gate, so
 * a Start that no End follows leaves the screens away.
 */
using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Island;
using Menagerie.Game.UI;

namespace Menagerie.Content.CutScenes;

/// <summary>
/// The island change. Its start clears the screens, lifts the camera and brings up the hold-to-travel button,
/// then waits for the player; its end hides the button under a sea mist, swaps the island, says its name and
/// brings everything back.
/// </summary>
public static class IslandChange
{
    public const string ControlName = "Island Change";
    /// <summary>
    /// Both timelines use this peak, in degrees, so End's tilt begins exactly where Start's
    /// stopped.
    /// </summary>
    const float Lift = 16;
    const string MistName = "Island Mist";

    /// <summary>
    /// Span takes a start and a length, so the tilt runs from 0.2 to 1.5, where the hold begins;
    /// the button appears at 1.3, just before the camera settles.
    /// </summary>
    public static Cutscene Start() => new Cutscene("Island Change Start")
        .Signal(0, () => Signals.Bus.EnableTimeline())
        .ScreensAway(0, 0.6f)
        .Span(0.2f, 1.3f, t => Tilt(Easing.Apply(Ease.InOutCubic, t) * Lift))
        .Signal(1.3f, () =>
        {
            World.Current.Find(ControlName)?.SetActive(true);
            Signals.Bus.StartChangeWorldEffect();
        })
        .Hold(1.5f);

    public static Cutscene End() => new Cutscene("Island Change End")
        .Signal(0, () => Signals.Bus.EnableTimeline())
        .Span(0, 0.6f, t => Mist(t))
        .Signal(0.6f, () =>
        {
            // The first mist span has just reached full and the second starts to thin it at 0.7,
            // so the button goes and the world changes while the haze is thickest.
            World.Current.Find(ControlName)?.SetActive(false);
            Signals.Bus.DisableChangeWorldEffect();
            Signals.Bus.ChangeWorldLevel_1();
        })
        .Span(0.7f, 0.9f, t => Mist(1 - t))
        .Span(0.7f, 1.3f, t => Tilt((1 - Easing.Apply(Ease.InOutCubic, t)) * Lift))
        .Signal(1.2f, ShowIslandName)
        .ScreensBack(1.3f, 0.6f)
        .Signal(2.0f, () =>
        {
            // The tilt's span ends at 0.7 + 1.3 = 2.0 and the screens are back by 1.9, so the
            // reset and the gate's release come after the movement.
            LobbyBackgroundCameraController.ResetTransform();
            Signals.Bus.DisableTimeline();
        });

    /// <summary>The camera rig's tilt above the island, in degrees.</summary>
    static void Tilt(float degrees)
    {
        // Replaces X alone, so the rig keeps its yaw and roll.
        if (World.Current.Find("Lobby Camera Rig") is { } rig) rig.LocalEulerAngles = rig.LocalEulerAngles with { X = degrees };
    }

    static void Mist(float amount)
    {
        if (World.Current.Find(MistName) is not { } mist) return;
        // Near zero the node is switched off, not merely transparent, so a finished fade leaves no
        // mist active.
        mist.SetActive(amount > 0.001f);
        if (mist.Get<CanvasGroup>() is { } group) group.Alpha = amount;
    }

    /// <summary>
    /// Runs at 1.2, after the swap signal at 0.6, and reads the island number at that moment;
    /// number 3 gives the key island.name.3.
    /// </summary>
    static void ShowIslandName()
    {
        if (LogicDataManager.Instance is not { } data) return;
        string key = "island.name." + CurrentIsland.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UIToastMessage.Instance?.ShowMessage(data.StringBagStorage.GetString(key));
    }

    /// <summary>
    /// The overlay of the island change: the mist that covers the swap, and the hold-to-travel button with its
    /// bar, glow and sparks, shown by the start and hidden by the end.
    /// </summary>
    public static (Node Node, UIChangeIslandTouch Control) Overlay(UILobbyMain main)
    {
        var light = Ui.Image("Light", "Icons/glow", Ui.At(0, 150, 620, 620), Palette.Coin.WithAlpha(0));
        var sparks = Ui.Box("Sparks", Ui.At(0, 150, 10, 10));
        var particles = sparks.Add(new UIParticles
        {
            Settings = new ParticleSettings
            {
                Rate = 0,
                Lifetime = new Vector2(0.6f, 1.1f),
                Speed = new Vector2(180, 360),
                Size = new Vector2(22, 40),
                EndSize = 0.2f,
                Gravity = new Vector3(0, -120, 0),
                Spread = 180,
                Sprite = Ui.Sprite("Icons/sparkle"),
            },
        });
        var button = Ui.Image("Button Hold", "UI/button_round_lit", Ui.At(0, 150, 250, 250));
        button.Get<Image>()!.RaycastTarget = true;
        button.AddChild(Ui.Image("Sail", "Icons/sail", Ui.At(0, 6, 170, 170)));
        button.Add(new Pulse { Swell = 0.05f, Period = 1.1f });
        var hold = button.Add(new Button());
        var label = Popups.PopupKit.Localized("ui.island.hold", 40, Ui.At(0, 360, 640, 110), Color.White, Palette.Ink);
        Popups.PopupKit.Fit(label);
        var fill = Ui.Image("Fill", "UI/bar_fill_gold", r => r.Stretch(6, 6, 6, 6), type: ImageType.Sliced);
        var bar = Ui.Image("Bar", "UI/bar_frame", Ui.At(0, -20, 420, 46), type: ImageType.Sliced);
        bar.AddChild(Ui.Fill("Fill Area", fill));
        var slider = bar.Add(new Slider { Fill = bar.Child("Fill Area") });

        var control = Ui.Fill(ControlName, light, sparks, button, label, bar);
        var touch = control.Add(new UIChangeIslandTouch
        {
            slider = slider,
            uiMain = main,
            particle = particles,
            light = light.Get<Image>(),
        });
        // Pressed reports both edges, true as the press begins and false as it ends, which is how
        // the travel control learns that the button is held.
        hold.Pressed += down =>
        {
            if (down) touch.OnPointEnter();
            else touch.OnPointExit();
        };
        control.SetActive(false);

        var mist = Ui.Fill(MistName,
            Ui.Cover("Haze", Palette.SkyHorizon, blocks: false),
            Ui.Image("Cloud Left", "Icons/glow", Ui.At(-220, 120, 900, 900), Color.White),
            Ui.Image("Cloud Right", "Icons/glow", Ui.At(240, -160, 900, 900), Color.White));
        // One alpha fades the haze and both clouds together, and the group lets touches through.
        mist.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        mist.SetActive(false);

        var root = Ui.Layer("Island Change Layer", 8, "Default", mist, control);
        return (root, touch);
    }
}

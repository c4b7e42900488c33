using System.Numerics;
using Menagerie.Content.Islands;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board.Effects;
using Menagerie.Game.Island;
using Menagerie.Game.UI;

namespace Menagerie.Content.CutScenes;

/// <summary>
/// The reveal of a new animal or fairy. The screens step aside, a present drops onto the island's middle and
/// the camera flies to it; the game waits, saying so, until the player taps; the present bursts, the creature
/// stands in its place, the camera goes back and the screens return. The very first launch has an intro
/// that sweeps in over the sea before the same present drops.
/// </summary>
public static class Reveal
{
    public const string BoxName = "Present Box", LayerName = "Reveal Layer", TouchName = "Reveal Touch";
    const string PresentName = "Present", FingerName = "Reveal Finger", BurstName = "Reveal Burst";
    /// <summary>The present's height in world units on every island: a little smaller than the newest grade.</summary>
    const float PresentHeight = 0.7f;
    /// <summary>How far the camera stands from the present once it has flown in, in world units.</summary>
    const float ZoomDistance = 2.9f;
    const float ZoomAt = 0.3f, DropAt = 0.45f;
    /// <summary>How long the burst's glow takes to clear.</summary>
    const float FlashSeconds = 0.55f;
    /// <summary>The circle the present clears, in world units: wide enough that nobody stands between it and the camera.</summary>
    const float ClearWorld = 2.5f;

    /// <summary>The reveal up to the wait for the tap.</summary>
    public static Cutscene Start() => new Cutscene("New Animal")
        .Signal(0, () => Signals.Bus.EnableTimeline())
        .ScreensAway(0, 0.6f)
        .Signal(ZoomAt, () => Signals.Bus.Open3DAnimalBoxZoomIn())
        .Signal(DropAt, Drop)
        .Hold(2.0f);

    /// <summary>After the burst, while the camera flies back: the screens return and the gate lifts last.</summary>
    public static Cutscene End() => new Cutscene("New Animal End")
        .Signal(0, () => World.Current.Find(TouchName)?.SetActive(false))
        .Signal(0.6f, () => World.Current.Find(PresentName)?.SetActive(false))
        .ScreensBack(1.3f, 0.6f)
        .Signal(2.1f, () => Signals.Bus.DisableTimeline());

    /// <summary>The first launch: the camera sweeps in over the sea, the island's name shows, then the present drops.</summary>
    public static Cutscene Intro()
    {
        const float sweep = 3.2f;
        return new Cutscene("Intro")
            .ScreensAway(0, 0.01f)
            .Span(0, sweep, t => Sweep(1 - Easing.Apply(Ease.InOutCubic, t)), exit: () => Sweep(0))
            .Signal(1.4f, () => UIToastMessage.Instance?.ShowMessage(IslandName()))
            .Signal(sweep + ZoomAt, () => Signals.Bus.Open3DAnimalBoxZoomIn())
            .Signal(sweep + DropAt, Drop)
            .Hold(sweep + 2.0f);
    }

    static void Drop()
    {
        World.Current.Find(PresentName)?.SetActive(true);
        Signals.Bus.Open3DAnimalBox();
    }

    // From high over the sea, turned away, down to where the lobby camera rests.
    static void Sweep(float amount)
    {
        if (World.Current.Find("Lobby Camera Rig") is { } rig) rig.LocalEulerAngles = new Vector3(28 * amount, -75 * amount, 0);
    }

    static string IslandName() =>
        Game.Data.LogicDataManager.Instance?.StringBagStorage.GetString("island.name.1") ?? "";

    /// <summary>
    /// The present on the island, kept from island to island, with its ending and the screen's tap catcher.
    /// </summary>
    public static (Node Box, Animal3DBoxComponent Component) Box(IslandStage stage, Node camera, Node layer)
    {
        var root = new Node(BoxName);
        var component = root.Add(new Animal3DBoxComponent());
        var burst = layer.FindDeep(BurstName)!;
        // The burst goes off with the creature.
        var present = root.AddChild(PresentBoxModel.Build(() =>
        {
            Burst(burst);
            component.GenerateAnimalEvent();
        }, component.ClosedEvent));
        // A tool may turn the present on its stand.
        present.Add(new LobbyAnimalComponent());
        present.SetActive(false);
        var zoom = root.AddChild(new Node("Zoom Point"));
        root.Add(new PresentFit { present = present, zoom = zoom, camera = camera, stage = stage, box = component });
        var end = root.Add(new Director { Cutscene = End() });

        var touch = layer.FindDeep(TouchName)!;
        touch.Get<UINewAnimalTouch>()!.animal3DBox = component;
        component.animalParent = stage.Animals;
        component.animator = present.Get<Animator>();
        component.endTimeline = end;
        component.objectFinger = layer.FindDeep(FingerName);
        component.newAnimalTouchUI = touch;
        component.zoomTransform = zoom;
        component.cameraTransform = camera;
        stage.Keep(root);
        return (root, component);
    }

    /// <summary>Over the island, under the popups: the tap catcher with its prompt, the hand and the burst.</summary>
    public static Node Layer()
    {
        var surface = Ui.Cover("Present Touch", Color.White.WithAlpha(0));
        var prompt = Popups.PopupKit.Localized("ui.present.tap", 54, Ui.At(0, -300, 640, 110), Color.White, Palette.Ink);
        Popups.PopupKit.Fit(prompt);
        prompt.Add(new Pulse { Swell = 0.06f, Period = 1.2f });
        surface.AddChild(prompt);
        var touch = Ui.Fill(TouchName, surface);
        var catcher = touch.Add(new UINewAnimalTouch { objectTouch = surface });
        surface.Add(new Button()).Clicked += catcher.OnClickView;
        touch.SetActive(false);

        // The fingertip rests just above the present, which the camera has brought to the screen's middle.
        var hand = Ui.Image("Hand", "Icons/hand_pointer", r =>
        {
            r.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(120, 144));
            r.Pivot = new Vector2(0.24f, 0.933f);
        });
        hand.LocalEulerAngles = new Vector3(0, 0, 160);
        var finger = Ui.Box(FingerName, Ui.At(40, 185, 0, 0), hand);
        finger.Add(new Tapping());
        finger.SetActive(false);

        return Ui.Layer(LayerName, 30, "Default", touch, finger, BurstLayer());
    }

    static Node BurstLayer()
    {
        var glow = Ui.Image("Glow", "Icons/glow", Ui.At(0, 0, 700, 700), Palette.Coin.WithAlpha(0));
        var rays = Popups.PopupKit.Rays(0, 0, 900);
        var sparks = Ui.Box("Sparks", Ui.At(0, 0, 10, 10));
        sparks.Add(new UIParticles
        {
            Settings = new ParticleSettings
            {
                Lifetime = new Vector2(0.7f, 1.2f),
                Speed = new Vector2(380, 760),
                Size = new Vector2(26, 48),
                EndSize = 0.1f,
                Gravity = new Vector3(0, -500, 0),
                Spread = 180,
                Sprite = Ui.Sprite("Icons/sparkle"),
            },
        });
        var burst = Ui.Wide(BurstName, rays, glow, sparks);
        var rayImage = rays.Get<Image>()!;
        var glowImage = glow.Get<Image>()!;
        var animator = burst.Add(new Animator());
        var closer = burst.Add(new EffectAutoDisable { animator = animator });
        animator.Add(new AnimationClip("Burst", 1.1f)
        {
            Sample = t =>
            {
                float u = t / 1.1f;
                // The flash is over before the creature has landed, so it stands out bright and clear.
                float flash = MathF.Pow(1 - MathF.Min(1, t / FlashSeconds), 2);
                glowImage.Color = glowImage.Color.WithAlpha(flash);
                glow.LocalScale = new Vector3(0.3f + 1.2f * Easing.Apply(Ease.OutCubic, u));
                rayImage.Color = rayImage.Color.WithAlpha(0.7f * MathF.Pow(1 - u, 2));
                rays.LocalScale = new Vector3(0.4f + 0.8f * Easing.Apply(Ease.OutCubic, u));
            },
        }.OnEnd(closer.Disable));
        burst.SetActive(false);
        return burst;
    }

    static void Burst(Node burst)
    {
        burst.SetActive(true);
        burst.Get<Animator>()!.Play("Burst", 0, 0);
        burst.FindDeep("Sparks")?.Get<UIParticles>()?.Burst(46);
    }

    /// <summary>The hand taps at the present: down quickly, up slowly.</summary>
    sealed class Tapping : Component
    {
        const float Period = 0.9f, Depth = 22;

        protected override void Update()
        {
            if (Node.Rect is not { } rect) return;
            float u = (float)(World.Time.Now / Period % 1);
            float press = u < 0.25f ? Easing.Apply(Ease.OutQuad, u / 0.25f) : 1 - Easing.Apply(Ease.InOutQuad, (u - 0.25f) / 0.75f);
            rect.DrawOffset = new Vector2(-0.35f * Depth * press, -Depth * press);
        }
    }

    /// <summary>
    /// Keeps the present the same size on every island and standing on the ground at the island's middle,
    /// and the zoom point where the camera sees it whole, large, in the middle of the screen.
    /// </summary>
    sealed class PresentFit : Component
    {
        public Node? present, zoom, camera;
        public IslandStage? stage;
        public Animal3DBoxComponent? box;

        protected override void LateUpdate()
        {
            if (present is null || zoom is null || camera is null || stage is null) return;
            float scale = MathF.Max(Node.LossyScale.X, 1e-5f);
            present.LocalScale = new Vector3(PresentHeight / PresentBoxModel.Height / scale);
            var ground = stage.Model.FindDeep("BoxPoint")?.Position.Y ?? Node.Position.Y;
            present.Position = Node.Position with { Y = ground };
            var centre = present.Position + new Vector3(0, PresentHeight * 0.55f, 0);
            zoom.Position = centre - camera.Forward * ZoomDistance;
            if (box is not null) box.clearRadius = ClearWorld / Game.Island.CurrentIsland.WorldScale;
        }
    }
}

using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Content.Islands;
using Menagerie.Content.Popups;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.CarGame;
using Palette = Menagerie.Content.Widgets.Palette;

namespace Menagerie.Content.CarGame;

/// <summary>
/// The giraffe run: a camera over the player's shoulder, the sun, the cars' parent, and the panels with
/// the count-down, the stick and the result.
/// </summary>
public static class CarGameScene
{
    public const string Name = "Game";
    // Looking down far enough to keep the whole giraffe in view, turned a little so it runs near the middle
    // although the camera rides to its right.
    const float CameraPitch = 32;
    const float CameraYaw = -5;
    const float CameraFieldOfView = 62;
    const float StickSize = 240;
    const float KnobSize = 112;

    /// <summary>
    /// The run's light: the islands' day, with the haze drawn in so the road ahead fades into it. The camera sees
    /// no further than the haze, so nothing wholly hazed stands out as a pale cut-out against the blue sky.
    /// </summary>
    public static readonly IslandMood Mood = IslandMood.Day with { FogRange = new Vector2(46, 82) };

    public static void Register(Templates templates)
    {
        RoadPieces.Register(templates);
        var giraffe = AnimalModels.Roster.First(s => s.Prefab.Equals("giraffe", StringComparison.OrdinalIgnoreCase));
        var meshes = new CreatureMeshes();
        templates.Add(GameManager.GiraffePath, () =>
        {
            var node = AnimalModels.Build(giraffe, meshes, AnimalModels.PictureDetail);
            node.Add(new BoxCollider { Center = new Vector3(0, 0.9f, 0), Size = new Vector3(1.1f, 1.8f, 1.5f) });
            node.Add(new RigidBody());
            node.Add(new AnimationControl());
            return node;
        });
    }

    public static void Build(Scene scene)
    {
        var camera = new Node("Main Camera") { LocalEulerAngles = new Vector3(CameraPitch, CameraYaw, 0), LocalPosition = new Vector3(2.12f, 12, -9) };
        var lens = camera.Add(new Camera { Clear = ClearMode.Sky, FieldOfView = CameraFieldOfView, Far = Mood.FogRange.Y });
        scene.Add(camera);
        var sun = new Node("Sun");
        var light = sun.Add(new Lighting());
        scene.Add(sun);
        Mood.ApplyTo(lens);
        Mood.ApplyTo(light);

        var cars = new Node("Cars");
        scene.Add(cars);

        var ui = new UIManager();
        var (panels, joystick) = Panels(ui);
        scene.Add(panels);
        var uiNode = new Node("UIManager");
        uiNode.Add(ui);
        scene.Add(uiNode);

        var manager = new Node("GameManager");
        manager.Add(new GameManager { carTrans = cars, joystick = joystick, cameraNode = camera });
        scene.Add(manager);
    }

    static (Node Root, Joystick Stick) Panels(UIManager ui)
    {
        var knob = Ui.Image("Knob", "UI/button_round_lit", Ui.At(0, 0, KnobSize, KnobSize));
        var bg = Ui.Image("Stick", "UI/button_round", Ui.At(0, 0, StickSize, StickSize), color: Color.White.WithAlpha(0.75f));
        bg.AddChild(knob);
        bg.SetActive(false);
        var area = Ui.Solid("Stick Area", Color.Clear, r => r.Stretch(), blocks: true);
        var joystick = area.Add(new Joystick { bgImg = bg, joystickImg = knob });

        var hint = PopupKit.Localized("car.hint", 30, Ui.At(0, -150, 620, 110), Color.White, Palette.Ink);
        PopupKit.Fit(hint).Wrap = true;
        var timer = Ui.Label("Timer", "3", 200, Ui.At(0, 160, 400, 260), Color.White, Palette.Ink);
        timer.AddChild(hint);
        var title = PopupKit.Localized("car.title", 64, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(640, 100)), Color.White, Palette.Ink);
        PopupKit.Fit(title);

        var result = Ui.Label("Result", "", 64, Ui.At(0, 170, 560, 110), Palette.Ink);
        PopupKit.Fit(result);
        var saved = PopupKit.Localized("car.saved", 30, Ui.At(0, 40, 540, 130), Palette.Ink);
        PopupKit.Fit(saved).Wrap = true;
        var (button, _) = PopupKit.Button("Button Reset", "UI/button_green", Ui.At(0, -95, 360, 110), ui.ResetGame, "car.button.reset", size: 40);
        var card = Ui.Image("Result Card", "UI/panel", Ui.At(0, 60, 640, 460), type: ImageType.Sliced);
        foreach (var child in new[] { result, saved, button }) card.AddChild(child);
        var resetGroup = Ui.Box("Result Panel", r => r.Stretch(), Ui.Cover("Shade", Palette.Dim.WithAlpha(0.3f), blocks: false), card);

        var game = Ui.Box("Game", r => r.Stretch(), area, bg, title, timer, resetGroup);
        var main = Ui.Box("Main", r => r.Stretch(),
            PopupKit.Localized("car.title", 72, Ui.At(0, 200, 640, 120), Color.White, Palette.Ink),
            PopupKit.Localized("car.hint", 34, Ui.At(0, 40, 600, 160), Color.White, Palette.Ink));
        main.SetActive(false);

        ui.Main = main;
        ui.Game = game;
        ui.TimerText = timer.Get<Text>();
        ui.ResetBt = resetGroup;
        ui.ResultText = result.Get<Text>();
        return (Ui.RootCanvas("UI Root", 0, game, main, Ui.Fill("Popup Root")), joystick);
    }
}

using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>
/// The lobby on windows of other shapes: a wide one, where the upright layout stands in the middle with the sea
/// on either side, and a small upright one. A popup's dimming, the language list and a lesson must reach every edge.
/// </summary>
public sealed class WideShots : ShotSet
{
    public override string Name => "wide";

    static readonly (string Name, int Width, int Height)[] Windows = [("wide", 1920, 1080), ("small", 540, 960)];

    public override void Take(ShotContext context, string folder)
    {
        foreach (var (name, width, height) in Windows)
        {
            using var camera = new ShotCamera(width, height);
            Lobby(context, camera, folder, name, width, height);
            Lesson(context, camera, folder, name, width, height);
        }
    }

    static void Lobby(ShotContext context, ShotCamera camera, string folder, string window, int width, int height)
    {
        using var game = context.StartGame(new DriverOptions { Width = width, Height = height });
        game.WaitForLobby();
        game.Wait(1);
        void Capture(string name) => camera.Capture(game.World, Path.Combine(folder, $"{window}_{name}.png"));
        Capture("1_lobby");
        var popups = GUIManager.Instance!.PopupController;
        popups.DisplaySettingPopup(null);
        game.Wait(0.6f);
        Capture("2_settings");
        game.ClickIn(game.NeedPopup<Game.Popups.UISettingsPopup>(), "Button Language");
        game.Wait(0.6f);
        Capture("3_languages");
    }

    static void Lesson(ShotContext context, ShotCamera camera, string folder, string window, int width, int height)
    {
        using var game = context.StartGame(new DriverOptions { Width = width, Height = height }, intro: true);
        game.WaitForLobby();
        game.TakeReveal();
        game.WaitUntil(() => game.World.FindObjectOfType<TutorialManager>() is { IsDisplayed: true }, 20);
        game.Wait(0.8f);
        camera.Capture(game.World, Path.Combine(folder, $"{window}_4_lesson.png"));
    }
}

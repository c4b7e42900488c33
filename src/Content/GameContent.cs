using Menagerie.Content.Animals;
using Menagerie.Content.Board;
using Menagerie.Content.Scenes;
using Menagerie.Content.Screens;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content;

/// <summary>Everything an editor would have saved: the scenes and templates, wired into a new world.</summary>
public static class GameContent
{
    public const string FirstScene = "Logo";

    public static SceneRegistry Scenes() => new SceneRegistry()
        .Add("Logo", LogoScene.Build)
        .Add("Lobby", LobbyScene.Build)
        .Add(CarGame.CarGameScene.Name, CarGame.CarGameScene.Build);

    public static Templates Templates()
    {
        var templates = new Templates();
        Transitions.Register(templates);
        LobbyMain.Register(templates);
        LobbyTop.Register(templates);
        AnimalModels.Register(templates);
        Services.ServiceScreens.Register(templates);
        BoardTemplates.Register(templates);
        Popups.PopupTemplates.Register(templates);
        CarGame.CarGameScene.Register(templates);
        Event.EventBoardScreen.Register(templates);
        return templates;
    }

    /// <summary>A world with the game's content, not yet booted.</summary>
    public static World CreateWorld(IPlatform platform)
    {
        var world = new World(platform, Scenes(), Templates());
        foreach (var (path, sprite) in AnimalModels.Portraits()) world.Resources.AddSprite(path, sprite);
        return world;
    }

    /// <summary>A world with the game's content, booted into its first scene.</summary>
    public static World Start(IPlatform platform)
    {
        var world = CreateWorld(platform);
        world.Boot(FirstScene);
        return world;
    }
}

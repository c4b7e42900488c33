using System.Numerics;
using Menagerie.Content.Islands;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;

namespace Menagerie.Content.Scenes;

/// <summary>The lobby: the island in its sea under the sky, the screens over it, and the scene's master.</summary>
public static class LobbyScene
{
    public static void Build(Scene scene)
    {
        var mood = IslandMood.Day;
        var camera = new Node("Lobby Camera");
        var lens = camera.Add(new Camera { Clear = ClearMode.Sky, CullingMask = 1 });
        scene.Add(camera);
        IslandCamera.ApplyTo(lens);
        mood.ApplyTo(lens);

        var sun = new Node("Sun");
        mood.ApplyTo(sun.Add(new Lighting()));
        scene.Add(sun);

        float scale = IslandModels.WorldScale(1);
        var world = new Node("World");
        var model = world.AddChild(new Node("Model") { LocalScale = new Vector3(scale) });
        model.AddChild(IslandModels.Build(1));
        world.AddChild(IslandModels.BuildSea(1));
        world.AddChild(IslandModels.BuildClouds());
        scene.Add(world);

        scene.Add(Ui.RootCanvas("UI Root", 0, Ui.Fill("Popup Root")));

        var master = new Node("SceneMaster");
        var clips = master.Add(new AudioClipBox());
        master.Add(new LobbySceneMaster { audioClipBox = clips });
        scene.Add(master);
    }
}

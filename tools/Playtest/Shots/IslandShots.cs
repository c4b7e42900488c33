using Menagerie.Content.Islands;
using Menagerie.Content.Scenes;
using Menagerie.Engine.Graphics;
using Menagerie.Game.Foundation;

namespace Menagerie.Playtest.Shots;

/// <summary>Each island in the lobby's view, by day and by evening.</summary>
public sealed class IslandShots : ShotSet
{
    public override string Name => "islands";

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        game.WaitUntil(() => SceneManager.Instance is { IsLoading: false } && game.World.ActiveScene.Name == "Lobby", 15);
        var world = game.World;
        var camera = world.Find("Lobby Camera")!.Get<Camera>()!;
        var light = world.Find("Sun")!.Get<Lighting>()!;
        for (int island = 1; island <= IslandModels.Count; island++)
        {
            world.Find("World")?.Destroy();
            world.ActiveScene.Add(LobbyScene.BuildWorld(island));
            foreach (var (mood, name) in new[] { (IslandMood.Day, "day"), (IslandMood.Evening, "evening") })
            {
                LobbyScene.SetMood(mood, camera, light);
                game.Wait(0.5f);
                context.Camera.Capture(world, Path.Combine(folder, $"island{island}_{name}.png"));
            }
        }
    }
}

/*
 * Uses one lobby for all pictures: first the present box, then each island by day and by evening.
 * The camera and the light are found once and shared, and the mood is set on them before each
 * picture. Islands are swapped through the lobby's own stage, without a restart.
 */
using System.Numerics;
using Menagerie.Content.Islands;
using Menagerie.Content.Scenes;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;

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
        // The box goes first, while the lobby still shows the island it started with; the loop
        // below replaces that island.
        PresentBox(context, game, camera, light, folder);
        // The lobby's own stage swaps the island, as a crossing does, so only one island stands in the view.
        var stage = world.FindObjectOfType<LobbySceneMaster>()!.islandWorld!;
        for (int island = 1; island <= IslandModels.Count; island++)
        {
            stage.Show(island);
            foreach (var (mood, name) in new[] { (IslandMood.Day, "day"), (IslandMood.Evening, "evening") })
            {
                // The mood is set again for each picture, because it stays on the shared camera
                // and light: without it, an island's day picture would keep the evening of the one
                // before.
                LobbyScene.SetMood(mood, camera, light);
                game.Wait(0.5f);
                context.Camera.Capture(world, Path.Combine(folder, $"island{island}_{name}.png"));
            }
        }
    }

    /// <summary>The present box on the first island, waiting and then opening.</summary>
    static void PresentBox(ShotContext context, Driver.GameDriver game, Camera camera, Lighting light, string folder)
    {
        var world = game.World;
        LobbyScene.SetMood(IslandMood.Day, camera, light);
        var point = world.Find("BoxPoint")!;
        var box = PresentBoxModel.Build();
        world.ActiveScene.Add(box);
        // The box takes its place from the lobby's BoxPoint marker, so it stands wherever the
        // island puts that point.
        box.Position = point.Position;
        box.LocalScale = new Vector3(1.6f);
        box.LocalEulerAngles = new Vector3(0, 25, 0);
        game.Wait(0.6f);
        context.Camera.Capture(world, Path.Combine(folder, "box_1_waiting.png"));
        // From here the waits count from the start of the opening: the shiver is shot at 0.3
        // seconds and the open box at 0.75.
        box.Get<Animator>()!.Play(PresentBoxModel.OpenState);
        game.Wait(0.3f);
        context.Camera.Capture(world, Path.Combine(folder, "box_2_shiver.png"));
        game.Wait(0.45f);
        context.Camera.Capture(world, Path.Combine(folder, "box_3_open.png"));
        // Removed so that it doesn't stand in the island pictures that follow.
        box.Destroy();
    }
}

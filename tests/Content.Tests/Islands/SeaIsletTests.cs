using System.Numerics;
using Menagerie.Content.Islands;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Playtest.Driver;

namespace Menagerie.Content.Tests.Islands;

[Collection("Live game")]
public class SeaIsletTests
{
    /// <summary>The far islets fill out a wide window's sea and stay out of an upright one's.</summary>
    [Theory]
    [InlineData(750, 1334, false)]
    [InlineData(540, 960, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, true)]
    public void The_far_islets_show_only_in_a_wide_window(int width, int height, bool seen)
    {
        var camera = new Node("Camera").Add<Camera>();
        IslandCamera.ApplyTo(camera);
        var viewProjection = camera.View * camera.Projection(width / (float)height);
        var renderers = new List<MeshRenderer>();
        IslandModels.BuildIslets().GetAllInChildren(renderers);

        int inView = 0;
        foreach (var renderer in renderers)
            foreach (var p in renderer.Mesh!.Positions)
            {
                var clip = Vector4.Transform(new Vector4(p, 1), viewProjection);
                if (clip.W > 0 && MathF.Abs(clip.X) <= clip.W && MathF.Abs(clip.Y) <= clip.W) inView++;
            }

        Assert.Equal(seen, inView > 0);
        if (seen) Assert.True(inView > 100, $"only {inView} points of the islets are in view");
    }

    /// <summary>The lobby leaves the islets out of an upright window's frames, where no view reaches them, and brings them in as the window widens.</summary>
    [Fact]
    public void The_lobby_draws_the_islets_only_in_a_wide_window()
    {
        using var game = GameDriver.Start(new DriverOptions { SeenIntro = true, Width = 540, Height = 960 });
        Assert.True(game.WaitUntil(() => SceneManager.Instance is { IsLoading: false } && game.World.ActiveScene.Name == "Lobby", 15));
        var islets = game.Need("Islets");
        game.Frames(2);
        Assert.All(islets.Children, child => Assert.False(child.ActiveInHierarchy));

        game.World.Screen.Set(1920, 1080);
        game.Frames(2);
        Assert.All(islets.Children, child => Assert.True(child.ActiveInHierarchy));
    }
}

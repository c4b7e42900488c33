using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Playtest.Driver;

namespace Menagerie.Content.Tests.Animals;

// One game runs at a time in a process: its singletons are shared.
[Collection("Live game")]
public class PictureTests
{
    /// <summary>
    /// Every picture's camera, as the renderer aims it, keeps the whole creature inside the frame and makes it
    /// large: a long or wide creature must not shrink to a strip in the middle of its slot.
    /// </summary>
    [Fact]
    public void Every_picture_shows_the_whole_creature_large_inside_its_frame()
    {
        using var game = GameDriver.Start();
        Assert.True(game.WaitUntil(() => SceneManager.Instance is { IsLoading: false }, 15));
        var world = game.World;
        foreach (var (_, sprite) in AnimalModels.Portraits())
        {
            var pass = PortraitScene.Build(world, sprite);
            Assert.NotNull(pass);
            var model = world.Resources.LoadTemplate(sprite.Portrait!.TemplatePath)!.Build();
            var detailed = new List<IDetailLevel>();
            model.GetAllInChildren(detailed, includeInactive: true);
            foreach (var d in detailed) d.Detail = AnimalModels.PictureDetail;
            var renderers = new List<MeshRenderer>();
            model.GetAllInChildren(renderers, includeInactive: false);

            var clip = pass.View * pass.Projection;
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var r in renderers)
                foreach (var p in r.Mesh!.Positions)
                {
                    var c = Vector4.Transform(Vector3.Transform(p, r.Node.WorldMatrix), clip);
                    var ndc = new Vector2(c.X, c.Y) / c.W;
                    min = Vector2.Min(min, ndc);
                    max = Vector2.Max(max, ndc);
                }
            string name = sprite.Portrait.TemplatePath;
            Assert.True(min.X > -1 && min.Y > -1 && max.X < 1 && max.Y < 1, $"{name} runs out of its picture: {min} to {max}");
            var size = (max - min) / 2;
            Assert.True(MathF.Max(size.X, size.Y) > 0.5f, $"{name} is small in its picture: {size}");
            Assert.True(size.X * size.Y > 0.12f, $"{name} fills too little of its picture: {size}");
        }
    }
}

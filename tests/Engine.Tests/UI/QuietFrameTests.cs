/*
 * Measures the memory allocated by FrameBuilder.Build on a world that has not changed since the
 * previous build. The scene mixes a 3D mesh with a nested canvas, a group, a mask and live
 * particles, so those drawing paths take part in the measurement. The builder is reused
 * throughout, and nothing steps the world between builds.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.Tests.Support;
using Menagerie.Engine.UI;

namespace Menagerie.Engine.Tests.UI;

public class QuietFrameTests
{
    [Fact]
    public void Building_the_draw_list_of_a_frame_where_nothing_changed_allocates_nothing()
    {
        using var t = new TestWorld();
        var camera = new Node("Camera") { Position = new Vector3(0, 2, -6) };
        camera.Add(new Camera());
        t.Scene.Add(camera);
        var box = new Node("Box");
        box.Add(new MeshRenderer { Mesh = new MeshBuilder().RoundedBox(Vector3.Zero, Vector3.One, 0.2f).Build("Box") });
        t.Scene.Add(box);

        var canvas = Scenery.Canvas(t.Scene);
        var panel = Scenery.Image(canvas, "Panel", new Vector2(100, 100), new Vector2(400, 400));
        panel.Node.Add(new CanvasGroup { Alpha = 0.8f });
        panel.Node.Add(new RectMask());
        // A popup's canvas sorts on its own, under a group and a mask of the screen it opened over.
        var popup = new Node("Popup");
        popup.MakeRect().Place(Vector2.Zero, new Vector2(50, 50), new Vector2(200, 200));
        popup.Add(new Canvas { OverrideSorting = true, SortingOrder = 3 });
        panel.Node.AddChild(popup);
        Scenery.Image(popup, "Icon", new Vector2(10, 10));
        var sparks = new Node("Sparks");
        sparks.MakeRect().Place(Vector2.Zero, new Vector2(100, 100), new Vector2(10, 10));
        var particles = sparks.Add(new UIParticles { Settings = new ParticleSettings { BurstCount = 8 } });
        popup.AddChild(sparks);
        t.Frames();
        // Comes after the last frame, so the eight particles are still alive when the list is
        // built.
        particles.Burst();

        var builder = new FrameBuilder();
        // Two builds go unmeasured, so that one-time allocations do not count against the third.
        builder.Build(t.World);
        builder.Build(t.World);
        // Counts this thread only, so work on other threads does not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var list = builder.Build(t.World);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Two images and eight particles. Together with the mesh check below, this keeps an empty
        // list from passing as a quiet one.
        Assert.True(list.QuadCount >= 2 + 8, $"only {list.QuadCount} quads were drawn");
        Assert.Single(list.Commands.OfType<SceneDraw>().Single().Meshes);
        Assert.Equal(0, allocated);
    }
}

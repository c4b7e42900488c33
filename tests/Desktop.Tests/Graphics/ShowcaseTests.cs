/*
 * Renders the showcase scenes on the shared GL fixture and holds them to limits on draw calls,
 * frame time, allocation and visible content. Each test builds the assets, turns them into a draw
 * list for a given time, and draws that list through the fixture. Renderer state is touched only
 * inside gl.Run, which hands the delegate's result back to the test. The collection attribute
 * keeps these tests from running in parallel with others that use the same fixture.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Menagerie.Desktop.Tests.Graphics;

[Collection(GlCollection.Name)]
public sealed class ShowcaseTests(GlFixture gl, ITestOutputHelper output)
{
    [Fact]
    public void The_busiest_lobby_fits_the_draw_call_budget_and_draws_in_good_time()
    {
        var assets = Showcase.Build();
        var first = Showcase.Frame(assets, 0);
        gl.Draw(first, "showcase");
        // Read before the timed loop renders again, so these figures belong to the frame at time
        // 0.
        var stats = gl.Run(() => gl.Renderer.Stats.ToString());
        int draws = gl.Run(() => gl.Renderer.Stats.DrawCalls);
        int triangles = gl.Run(() => gl.Renderer.Stats.Triangles);

        const int Frames = 30;
        // Built ahead of the timing, so the cost of making a draw list is not in the figures.
        // Times run from 1/60 s to 30/60 = 0.5 s.
        var lists = Enumerable.Range(1, Frames).Select(i => Showcase.Frame(assets, i / 60f)).ToArray();
        double[] times = gl.Run(() =>
        {
            var t = new double[Frames];
            for (int i = 0; i < Frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                gl.Renderer.Render(lists[i]);
                gl.Renderer.Finish();
                t[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            return t;
        });
        // Sorting puts the median at index 15 of 30 and the worst at the end.
        Array.Sort(times);
        output.WriteLine($"{gl.Description}; multisampled {gl.Run(() => gl.Renderer.Multisampled)}");
        output.WriteLine($"first frame: {stats}");
        output.WriteLine($"creature {assets.Creature.TriangleCount}, island {assets.Island.TriangleCount}, sea {assets.Sea.TriangleCount}, tree {assets.Tree.TriangleCount}");
        output.WriteLine($"steady frame: {gl.Run(() => gl.Renderer.Stats.ToString())}");
        output.WriteLine($"frame time over {Frames} frames: median {times[Frames / 2]:0.0} ms, worst {times[^1]:0.0} ms");

        // A floor on the triangles, so the draw call limit cannot be met by a scene that has
        // become nearly empty.
        Assert.True(triangles > 40_000, $"a heavy scene: {triangles} triangles");
        Assert.True(draws <= 150, $"{draws} draw calls");
        // Generous, so a loaded build machine passes; the budget on a real desktop is a small part of this.
        Assert.True(times[Frames / 2] < 200, $"median frame {times[Frames / 2]} ms");
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var assets = Showcase.Build();
        var list = Showcase.Frame(assets, 0.5f);
        long allocated = gl.Run(() =>
        {
            // Warm: meshes uploaded, every picture rasterised (some on worker threads), buffers grown.
            gl.Renderer.RenderComplete(list);
            gl.Renderer.Render(list);
            // The counter is per thread, so both reads must sit in the same delegate as the
            // renders between them.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 5; i++) gl.Renderer.Render(list);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        // The limit is for all five frames together: 204 bytes a frame pass (1020), 205 fail
        // (1025).
        Assert.True(allocated < 1024, $"{allocated} bytes over five frames");
    }

    [Fact]
    public void Each_toy_of_the_close_up_shows_in_front_of_the_sea_and_sky()
    {
        var assets = Showcase.Build();
        var list = Showcase.Toys(assets, 1.5f);
        var frame = gl.Draw(list, "toys");
        // The list must open with the scene command, whose camera and viewport place the toys on
        // screen.
        var pass = (Engine.Graphics.SceneDraw)list.Commands[0];
        var viewProj = pass.View * pass.Projection;
        foreach (var spot in Showcase.ToySpots)
        {
            var clip = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(spot + new System.Numerics.Vector3(0, 0.35f, 0), 1), viewProj);
            // Dividing by W gives -1 to 1, which is moved to 0 to 1 and scaled to the viewport; a
            // clip X of 0 lands in the middle column.
            int x = (int)(pass.Viewport.X + (clip.X / clip.W + 1) / 2 * pass.Viewport.Width);
            int y = (int)(pass.Viewport.Y + (clip.Y / clip.W + 1) / 2 * pass.Viewport.Height);
            var c = frame.At(x, y);
            // Sea and sky are blue-dominant; every toy here is warm, pink or a deeper blue than the sea.
            bool sea = c.B > c.R && MathF.Abs(c.G - c.B) < 0.2f && c.G > 0.6f;
            Assert.False(sea, $"toy at {spot} shows {c}");
        }
    }
}

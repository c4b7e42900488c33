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
        var stats = gl.Run(() => gl.Renderer.Stats.ToString());
        int draws = gl.Run(() => gl.Renderer.Stats.DrawCalls);
        int triangles = gl.Run(() => gl.Renderer.Stats.Triangles);

        const int Frames = 30;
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
        Array.Sort(times);
        output.WriteLine($"{gl.Description}; multisampled {gl.Run(() => gl.Renderer.Multisampled)}");
        output.WriteLine($"first frame: {stats}");
        output.WriteLine($"creature {assets.Creature.TriangleCount}, island {assets.Island.TriangleCount}, sea {assets.Sea.TriangleCount}, tree {assets.Tree.TriangleCount}");
        output.WriteLine($"steady frame: {gl.Run(() => gl.Renderer.Stats.ToString())}");
        output.WriteLine($"frame time over {Frames} frames: median {times[Frames / 2]:0.0} ms, worst {times[^1]:0.0} ms");

        Assert.True(triangles > 40_000, $"a heavy scene: {triangles} triangles");
        Assert.True(draws <= 150, $"{draws} draw calls");
        // Generous, so a loaded build machine passes; the budget on a real desktop is a small part of this.
        Assert.True(times[Frames / 2] < 200, $"median frame {times[Frames / 2]} ms");
    }
}

using System.Diagnostics;
using System.Globalization;
using Menagerie.Desktop.Graphics;
using Menagerie.Desktop.Platform;
using Menagerie.Engine.Graphics;
using Menagerie.Game.Foundation;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Hitches;

/// <summary>
/// In a fresh process, brings the game up on the real renderer, opens every popup and brings in every creature,
/// each twice, and prints the longest frame of each first appearance beside its second showing and the lobby's
/// usual frame, and the frame once it has settled. A hitch is a first appearance over the limit and well over its
/// second showing; any fails the run.
/// </summary>
public static class HitchRunner
{
    /// <summary>A frame this long is a hitch whatever the usual frame is.</summary>
    public const double HitchMilliseconds = 50;
    /// <summary>A frame this many times the usual one is a hitch too.</summary>
    public const double HitchFactor = 3;
    /// <summary>A hitch of a first appearance is also this many times the longest frame of its second showing.</summary>
    public const double RepeatFactor = 1.5;
    const float Watch = 0.4f;

    public static int Run(int width, int height, string? only, TextWriter output)
    {
        long start = Stopwatch.GetTimestamp();
        // As the desktop program does while its window opens.
        _ = DesktopMedia.WarmUp();
        _ = ContentWarmUp.Start();
        using var game = GameDriver.Start(new DriverOptions { SeenIntro = true, PastLessons = true, Width = width, Height = height });
        using var surface = new OffscreenSurface(width, height);
        using var renderer = DesktopMedia.CreateRenderer(surface.Gl, game.World);
        var frames = new FrameTimer(game, renderer);
        Line(output, "boot_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        // Behind the logo and the fade: the logo's frames, then the ones that load and show the lobby.
        var logo = frames.Until(() => SceneManager.Instance is { IsLoading: true });
        var loading = frames.Until(() => game.World.ActiveScene.Name == "Lobby" && SceneManager.Instance is { IsLoading: false });
        Line(output, "logo_longest_ms", logo.Max());
        Line(output, "lobby_load_longest_ms", loading.Max());
        frames.For(2);

        double usual = Median(frames.For(2));
        double limit = Math.Min(HitchMilliseconds, HitchFactor * usual);
        Line(output, "usual_frame_ms", usual);
        Line(output, "hitch_over_ms", limit);

        // Each appearance twice: the second shows what the same moment costs once nothing is new, so a busy
        // machine's slow frames are not taken for the cost of a first appearance.
        int hitches = 0, slow = 0;
        foreach (var appearance in FirstAppearances.All().Where(a => only is null || a.Name.Contains(only, StringComparison.Ordinal)))
        {
            var (first, open, pixels) = Show(appearance, game, frames);
            double again = Show(appearance, game, frames).Longest;
            string verdict = "";
            if (first > limit && first > RepeatFactor * again)
            {
                hitches++;
                verdict = " ✗";
            }
            else if (first > limit)
            {
                slow++;
                verdict = " (slow both times)";
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{appearance.Name} {first:0.0} ms, again {again:0.0} ms, open {open:0.0} ms over {pixels / 1000} k quad pixels{verdict}"));
        }
        output.WriteLine($"slow_both_times {slow}");
        output.WriteLine($"hitches {hitches}");

        var errors = game.Errors.ToList();
        foreach (var e in errors.Take(5)) Console.Error.WriteLine("hitches: error: " + e);
        return errors.Count == 0 && hitches == 0 ? 0 : 1;
    }

    /// <summary>
    /// The longest frame from the appearance, its opening call included, until it has been put away and the screen has
    /// settled; and while it is up, once settled, the median frame and the pixels its 2D pass drew.
    /// </summary>
    static (double Longest, double Open, long QuadPixels) Show(FirstAppearances.Appearance appearance, GameDriver game, FrameTimer frames)
    {
        // In play a click makes this call inside a frame's step, so its time belongs to the first frame.
        long start = Stopwatch.GetTimestamp();
        appearance.Show(game);
        double call = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var times = frames.For(Watch);
        times[0] += call;
        double longest = times.Max(), open = Median(times[(times.Count / 2)..]);
        long pixels = frames.Renderer.Stats.QuadPixels;
        appearance.PutAway(game);
        return (Math.Max(longest, frames.For(Watch).Max()), open, pixels);
    }

    static void Line(TextWriter output, string name, double ms) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {ms:0.0}"));

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>Whole frames as the window makes them: the game's step, the draw list, the drawing, and the card finishing it.</summary>
    sealed class FrameTimer(GameDriver game, GlRenderer renderer)
    {
        readonly FrameBuilder builder = new();
        public GlRenderer Renderer => renderer;

        public double Next()
        {
            long start = Stopwatch.GetTimestamp();
            game.Frames();
            renderer.Render(builder.Build(game.World));
            renderer.Finish();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        public List<double> For(float seconds)
        {
            var times = new List<double>();
            for (int i = 0; i < seconds / GameDriver.FrameSeconds; i++) times.Add(Next());
            return times;
        }

        public List<double> Until(Func<bool> done, float timeoutSeconds = 20)
        {
            var times = new List<double>();
            while (!done())
            {
                if (times.Count > timeoutSeconds / GameDriver.FrameSeconds) throw new TimeoutException("The lobby did not come: " + string.Join("; ", game.Errors));
                times.Add(Next());
            }
            return times;
        }
    }
}

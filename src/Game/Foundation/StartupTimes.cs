using System.Globalization;
using System.Text;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>
/// The wall-clock length of each stage from launch to the lobby on screen, logged once as one line, so a slow
/// start can be told apart from the logo's and the cover's fixed waits.
/// </summary>
public static class StartupTimes
{
    public const string Managers = "managers", Logo = "logo", Country = "country", Adverts = "adverts",
        Closed = "cover closed", Loaded = "lobby loaded under the cover", Shown = "cover lifted";

    static readonly List<(string Stage, double Seconds)> stages = [];
    static TimeProvider? clock;
    static long last;
    static double launch;

    static StartupTimes() => Statics.Register(static () =>
    {
        stages.Clear();
        clock = null;
        launch = 0;
    });

    /// <summary>Seconds from the program's launch to the first scene's start, which the host measures.</summary>
    public static double SinceLaunch { get => launch; set => launch = value; }

    public static IReadOnlyList<(string Stage, double Seconds)> Stages => stages;

    /// <summary>Starts the count as the first scene starts.</summary>
    public static void Begin(TimeProvider time)
    {
        stages.Clear();
        clock = time;
        last = time.GetTimestamp();
    }

    /// <summary>Ends a stage; the last one writes the whole line to the log and stops the count.</summary>
    public static void Mark(string stage)
    {
        if (clock is null) return;
        long now = clock.GetTimestamp();
        stages.Add((stage, clock.GetElapsedTime(last, now).TotalSeconds));
        last = now;
        if (stage != Shown) return;
        clock = null;
        World.Current.Log.Info(Summary());
    }

    public static string Summary()
    {
        var line = new StringBuilder("Start-up: ");
        var culture = CultureInfo.InvariantCulture;
        line.Append(culture, $"launch {launch:0.00} s");
        foreach (var (stage, seconds) in stages) line.Append(culture, $", {stage} {seconds:0.00} s");
        line.Append(culture, $"; the lobby showed {launch + stages.Sum(static s => s.Seconds):0.00} s after launch");
        return line.ToString();
    }
}

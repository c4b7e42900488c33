/*
 * Builds a script by chaining: Span, Signal and Hold each return the cut-scene, and Director later
 * walks Tracks in the order they were added, not sorted by start.
 */
namespace Menagerie.Engine.Animation;

/// <summary>A cut-scene's script: timed spans and signals.</summary>
public sealed class Cutscene(string name)
{
    readonly List<TimelineTrack> tracks = [];

    public string Name { get; } = name;
    public IReadOnlyList<TimelineTrack> Tracks => tracks;
    public float Duration { get; private set; }

    public Cutscene Span(float start, float duration, Action<float> drive, Action? enter = null, Action? exit = null) =>
        Add(new TimelineTrack(start, duration, drive, enter, exit));

    public Cutscene Signal(float at, Action signal) => Add(new TimelineTrack(at, 0, null, signal));

    Cutscene Add(TimelineTrack track)
    {
        tracks.Add(track);
        // Only ever grows: a span from 1 lasting 2 makes it 3, and Hold(2) afterwards leaves it at
        // 3.
        Duration = MathF.Max(Duration, track.End);
        return this;
    }

    /// <summary>Extends the cut-scene with nothing happening, so it ends later.</summary>
    public Cutscene Hold(float until)
    {
        Duration = MathF.Max(Duration, until);
        return this;
    }
}

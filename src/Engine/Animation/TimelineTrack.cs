namespace Menagerie.Engine.Animation;

/// <summary>
/// A span of a cut-scene: something entered at its start, driven through it (0 to 1) and left at its end;
/// a signal is a span of no length.
/// </summary>
public sealed record TimelineTrack(float Start, float Duration, Action<float>? Drive = null, Action? Enter = null, Action? Exit = null)
{
    public float End => Start + Duration;
}

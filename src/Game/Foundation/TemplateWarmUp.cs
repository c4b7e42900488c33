using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>
/// Builds every template once behind the logo, a few a frame, and throws the trees away: the first popup, creature
/// or screen of the run then finds its code compiled, its meshes made and its layout worked out, instead of paying
/// for them in the frame it appears. Close-up detail is left to the first close-up: its code is the crowd's, and
/// the finer meshes of every creature would stay in memory for the whole run.
/// </summary>
public sealed class TemplateWarmUp : Component
{
    /// <summary>A frame builds at most this many, and starts none once it has spent this long on them.</summary>
    const int MostPerFrame = 6;
    const double MillisecondsPerFrame = 6;

    /// <summary>Which templates to build; every one when unset.</summary>
    public Func<string, bool>? Include { get; set; }
    public int Built { get; private set; }
    public bool Done { get; private set; }

    public void Begin() => StartRoutine(WarmUp(), nameof(WarmUp));

    IEnumerator<Wait?> WarmUp()
    {
        // Not in the logo's first frame, which already brings every manager up.
        yield return Wait.Frame;
        var clock = World.Platform.Clock;
        long frameStart = clock.GetTimestamp();
        int thisFrame = 0;
        foreach (var path in World.Templates.Paths.Where(p => Include?.Invoke(p) != false).ToList())
        {
            if (thisFrame == MostPerFrame || clock.GetElapsedTime(frameStart).TotalMilliseconds > MillisecondsPerFrame)
            {
                yield return Wait.Frame;
                frameStart = clock.GetTimestamp();
                thisFrame = 0;
            }
            thisFrame++;
            if (World.Templates.Find(path)?.Build() is not null) Built++;
        }
        Done = true;
    }
}

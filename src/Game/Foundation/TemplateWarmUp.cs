using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>
/// Builds every template once behind the logo, a few a frame, and throws the trees away: the first popup, creature
/// or screen of the run then finds its code compiled, its meshes made and its layout worked out, instead of paying
/// for them in the frame it appears. With <see cref="PictureDetail"/> each model is also brought to the detail its
/// portraits and close-ups are drawn at, which otherwise cost the frame of a creature's first picture (an album
/// page, a new friend) several milliseconds each; every creature's meshes at both details take a few megabytes.
/// </summary>
public sealed class TemplateWarmUp : Component
{
    /// <summary>A frame builds at most this many, and starts none once it has spent this long on them.</summary>
    const int MostPerFrame = 6;
    const double MillisecondsPerFrame = 6;

    readonly List<IDetailLevel> details = [];

    /// <summary>Whether each model is also brought to picture detail, as its first portrait or close-up will.</summary>
    public bool PictureDetail { get; set; }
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
        foreach (var path in World.Templates.Paths.ToList())
        {
            if (thisFrame == MostPerFrame || clock.GetElapsedTime(frameStart).TotalMilliseconds > MillisecondsPerFrame)
            {
                yield return Wait.Frame;
                frameStart = clock.GetTimestamp();
                thisFrame = 0;
            }
            thisFrame++;
            if (World.Templates.Find(path)?.Build() is not { } built) continue;
            Built++;
            if (!PictureDetail) continue;
            details.Clear();
            built.GetAllInChildren(details, includeInactive: true);
            foreach (var d in details) d.Detail = 1;
        }
        Done = true;
    }
}

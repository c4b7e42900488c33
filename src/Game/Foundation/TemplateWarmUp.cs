using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>
/// Builds every template once behind the logo, a few a frame, and throws the trees away: the first popup, creature
/// or screen of the run then finds its code compiled, its meshes made at crowd and close-up detail and its layout
/// worked out, instead of paying for them in the frame it appears.
/// </summary>
public sealed class TemplateWarmUp : Component
{
    /// <summary>A frame builds at most this many, and starts none once it has spent this long on them.</summary>
    const int MostPerFrame = 6;
    const double MillisecondsPerFrame = 6;

    public int Built { get; private set; }
    public bool Done { get; private set; }

    public void Begin() => StartRoutine(WarmUp(), nameof(WarmUp));

    IEnumerator<Wait?> WarmUp()
    {
        // Not in the logo's first frame, which already brings every manager up.
        yield return Wait.Frame;
        var clock = World.Platform.Clock;
        var detailed = new List<IDetailLevel>();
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
            if (World.Templates.Find(path)?.Build() is not { } tree) continue;
            Built++;
            detailed.Clear();
            tree.GetAllInChildren(detailed, includeInactive: true);
            foreach (var level in detailed) level.Detail = 1;
        }
        Done = true;
    }
}

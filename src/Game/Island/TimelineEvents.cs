using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>The cut-scene bus: whether a cut-scene plays (board input, popups, tutorials and the AI wait for it) and whether the free view is on.</summary>
public static class TimelineEvents
{
    static TimelineEvents() => Statics.Register(static () => { IsTimelinePlaying = false; IsViewMode = false; });

    public static bool IsTimelinePlaying { get; set; }
    public static bool IsViewMode { get; set; }
}

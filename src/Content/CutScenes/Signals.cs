using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;

namespace Menagerie.Content.CutScenes;

/// <summary>Where the cut-scenes send their signals: the scene's cut-scene bus.</summary>
public static class Signals
{
    public const string BusName = "Timeline Events";

    /// <summary>The bus of the scene that plays; its state is shared, so any copy passes a signal on alike.</summary>
    public static TimelineEvents Bus => World.Current.Find(BusName)?.Get<TimelineEvents>() ?? new TimelineEvents();

    /// <summary>A view begins: the free view's flag, then the cut-scene gate, held until the view ends.</summary>
    public static void EnterView()
    {
        var bus = Bus;
        bus.StartViewMode();
        bus.EnableTimeline();
    }

    public static void LeaveView()
    {
        var bus = Bus;
        bus.EndViewMode();
        bus.DisableTimeline();
    }
}

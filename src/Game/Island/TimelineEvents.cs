using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>The cut-scene bus: whether a cut-scene plays (board input, popups, tutorials and the AI wait for it) and whether the free view is on.</summary>
public static class TimelineEvents
{
    static bool isTimelinePlaying;

    static TimelineEvents() => Statics.Register(static () =>
    {
        isTimelinePlaying = false;
        IsViewMode = false;
        TimelinePlayingEvent = null;
        ChangeViewModeEvent = null;
    });

    /// <summary>Raised when a cut-scene starts (true) or ends (false), so offers on screen can step aside.</summary>
    public static event Action<bool>? TimelinePlayingEvent;

    /// <summary>Raised by the view-mode cut-scenes: true once a view has begun, false once it has ended.</summary>
    public static event Action<bool>? ChangeViewModeEvent;

    public static void RaiseChangeViewMode(bool viewMode) => ChangeViewModeEvent?.Invoke(viewMode);

    public static bool IsTimelinePlaying
    {
        get => isTimelinePlaying;
        set
        {
            if (isTimelinePlaying == value) return;
            isTimelinePlaying = value;
            TimelinePlayingEvent?.Invoke(value);
        }
    }

    public static bool IsViewMode { get; set; }
}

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
        ChangeWorldEvent = null;
    });

    /// <summary>Raised when a cut-scene starts (true) or ends (false), so offers on screen can step aside.</summary>
    public static event Action<bool>? TimelinePlayingEvent;

    /// <summary>Raised when the free view is entered (true) or left (false).</summary>
    public static event Action<bool>? ChangeViewModeEvent;

    /// <summary>Raised when a cut-scene has moved the world to another island (its number).</summary>
    public static event Action<int>? ChangeWorldEvent;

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

    /// <summary>A cut-scene's signal: the free view begins.</summary>
    public static void StartViewMode()
    {
        IsViewMode = true;
        ChangeViewModeEvent?.Invoke(true);
    }

    /// <summary>A cut-scene's signal: the free view ends.</summary>
    public static void EndViewMode()
    {
        IsViewMode = false;
        ChangeViewModeEvent?.Invoke(false);
    }

    /// <summary>Announces that the world now shows another island.</summary>
    public static void ChangeWorld(int island) => ChangeWorldEvent?.Invoke(island);
}

using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>
/// The cut-scene bus. Cut-scenes reach the game only through its signal methods, which keep two flags — a
/// cut-scene plays (board input, popups, tutorials and the island's animals wait for it) and the free view
/// is on — and pass every signal on as an event.
/// </summary>
public sealed class TimelineEvents : Component
{
    static TimelineEvents() => Statics.Register(static () =>
    {
        IsTimelinePlaying = false;
        IsViewMode = false;
        TimelinePlayingEvent = null;
        ChangeWorldEvent = null;
        ShowChangeIslandTouchUIEvent = null;
        Open3DAnimalBoxEvent = null;
        Open3DAnimalBoxZoomInEvent = null;
        ChangeViewModeEvent = null;
        DisableChangeWorldEffectEvent = null;
        StartChangeWorldEffectEvent = null;
    });

    /// <summary>A cut-scene started (true) or ended (false).</summary>
    public static event Action<bool>? TimelinePlayingEvent;
    /// <summary>A cut-scene moved the world to an island.</summary>
    public static event Action<int>? ChangeWorldEvent;
    public static event Action? ShowChangeIslandTouchUIEvent;
    public static event Action? Open3DAnimalBoxEvent;
    public static event Action? Open3DAnimalBoxZoomInEvent;
    /// <summary>The free view was entered (true) or left (false).</summary>
    public static event Action<bool>? ChangeViewModeEvent;
    public static event Action? DisableChangeWorldEffectEvent;
    public static event Action? StartChangeWorldEffectEvent;

    /// <summary>
    /// Whether a cut-scene plays. Besides the signals, the lobby's first launch and the main screen set and
    /// clear it directly, without announcing it: the cut-scene's own signal does that.
    /// </summary>
    public static bool IsTimelinePlaying { get; set; }

    public static bool IsViewMode { get; set; }

    // ---- signals, called by the cut-scenes ---------------------------------------------------------

    public void EnableTimeline()
    {
        IsTimelinePlaying = true;
        TimelinePlayingEvent?.Invoke(true);
    }

    public void DisableTimeline()
    {
        IsTimelinePlaying = false;
        TimelinePlayingEvent?.Invoke(false);
    }

    public void StartViewMode()
    {
        IsViewMode = true;
        ChangeViewModeEvent?.Invoke(true);
    }

    public void EndViewMode()
    {
        IsViewMode = false;
        ChangeViewModeEvent?.Invoke(false);
    }

    public void ChangeWorldLevel_1() => ChangeWorldEvent?.Invoke(1);
    public void ChangeWorldLevel_2() => ChangeWorldEvent?.Invoke(2);
    public void ChangeWorldLevel_3() => ChangeWorldEvent?.Invoke(3);
    public void ChangeWorldLevel_4() => ChangeWorldEvent?.Invoke(4);
    public void ChangeWorldLevel_5() => ChangeWorldEvent?.Invoke(5);
    public void ChangeWorldLevel_6() => ChangeWorldEvent?.Invoke(6);

    public void StartChangeWorldEffect() => StartChangeWorldEffectEvent?.Invoke();

    public void DisableChangeWorldEffect() => DisableChangeWorldEffectEvent?.Invoke();

    public void ShowChangeIslandTouchUI() => ShowChangeIslandTouchUIEvent?.Invoke();

    public void Open3DAnimalBox() => Open3DAnimalBoxEvent?.Invoke();

    public void Open3DAnimalBoxZoomIn() => Open3DAnimalBoxZoomInEvent?.Invoke();
}

/*
 * Drives the TimelineEvents signals by hand and checks both the static flags and the static events
 * behind them. The first signals run before the test subscribes, the rest afterwards, with each
 * announcement recorded in order.
 */
using Menagerie.Game.Island;
using Menagerie.Game.Tests.Board;

namespace Menagerie.Game.Tests.Island;

public class TimelineEventsTests
{
    [Fact]
    public void Signals_set_their_flags_with_or_without_listeners_and_announce_each_time_even_after_a_direct_write()
    {
        using var game = Lobby.With();
        var bus = new TimelineEvents();

        bus.EnableTimeline();
        Assert.True(TimelineEvents.IsTimelinePlaying);
        bus.DisableTimeline();

        var heard = new List<string>();
        TimelineEvents.TimelinePlayingEvent += playing => heard.Add("playing " + playing);
        TimelineEvents.ChangeViewModeEvent += on => heard.Add("view " + on);
        TimelineEvents.ChangeWorldEvent += island => heard.Add("island " + island);

        // The main screen marks a queued cut-scene as playing before the cut-scene's own signal arrives.
        TimelineEvents.IsTimelinePlaying = true;
        // The flag is already true here, yet this call must still announce. The direct write
        // itself must stay silent, since only one "playing True" is expected.
        bus.EnableTimeline();
        bus.StartViewMode();
        Assert.True(TimelineEvents.IsViewMode);
        bus.ChangeWorldLevel_4();
        bus.EndViewMode();
        bus.DisableTimeline();

        // Five signals, five entries, in call order.
        Assert.Equal(["playing True", "view True", "island 4", "view False", "playing False"], heard);
        Assert.False(TimelineEvents.IsTimelinePlaying || TimelineEvents.IsViewMode);
    }
}

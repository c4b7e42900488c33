using Menagerie.Engine.Platform;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Playtest.Driver;
using Xunit.Abstractions;

namespace Menagerie.Game.Tests.Island;

public class IslandLifeTests(ITestOutputHelper output)
{
    /// <summary>The first level of each island.</summary>
    public static TheoryData<int, int> Islands => new() { { 1, 1 }, { 2, 4 }, { 3, 8 }, { 4, 13 }, { 5, 19 }, { 6, 26 }, { 7, 36 } };

    /// <summary>A lobby on a level whose player owns every grade, every friend, every other animal and the three fairies.</summary>
    internal static GameDriver Everyone(int level) => Lobby.With(record: 30, level: level, also: g =>
    {
        for (int friend = 101; friend <= 130; friend++) g.Profile.Set("friendanimalid_" + friend, PrefValue.Of(1));
        g.Profile.Set(UserManager.EventAnimalsKey, PrefValue.Of(string.Concat(Enumerable.Range(201, 18).Select(id => "," + id))));
        foreach (var key in new[] { "fairylevel1", "fairylevel2", "fairylevel3" }) g.Profile.Set(key, PrefValue.Of(1));
    });

    [Theory]
    [MemberData(nameof(Islands))]
    public void Ten_minutes_on_an_island_keep_everyone_large_on_land_apart_and_in_view(int island, int level)
    {
        using var game = Everyone(level);
        Assert.Equal(island, CurrentIsland.Number);
        IslandCensus.Live(game, 600);
        var census = IslandCensus.Take(game.World);
        output.WriteLine($"island {island}: {census}");

        Assert.Equal(81, census.Creatures);
        Assert.True(census.SmallestOnScreen >= 28, $"{census.Smallest} is {census.SmallestOnScreen:F0} tall");
        Assert.True(census.NewestOnScreen >= 60, $"the newest grade is {census.NewestOnScreen:F0} tall");
        Assert.Empty(census.OffLand);
        // Two passing each other may brush; none stays inside another.
        var lasting = census.Overlaps.ToHashSet();
        for (int look = 0; look < 3; look++)
        {
            IslandCensus.Live(game, 1);
            lasting.IntersectWith(IslandCensus.Take(game.World).Overlaps);
        }
        Assert.Empty(lasting);
        Assert.Empty(census.FlyersOutOfView);
        // Spread over the land: the shore holds not many more than an even spread would put there.
        Assert.True(census.ShoreShare <= census.ShoreAreaShare + 0.15f, $"{census.ShoreShare:P0} line the shore");
        Assert.InRange(census.Pace, 0.5f, 1.6f);
        Assert.Empty(game.Errors);
    }
}

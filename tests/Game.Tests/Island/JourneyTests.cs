using System.Diagnostics;
using Menagerie.Game.Data;
using Menagerie.Game.Island;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using Xunit.Abstractions;
using static Menagerie.Playtest.Driver.ScriptedPlayer;

namespace Menagerie.Game.Tests.Island;

/// <summary>A whole journey, played with the pointer alone: from the first launch to the last island.</summary>
public class JourneyTests(ITestOutputHelper output)
{
    static UILobbyMain Main => (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;

    static HashSet<int> IslandAnimals() =>
        [.. Main.islandWorld!.AnimalParent.Children.Select(static c => c.Get<AnimalAIComponent>()).OfType<AnimalAIComponent>().Select(static a => a.id)];

    [Fact]
    public void A_new_player_plays_from_the_first_launch_through_every_island_change_to_the_seventh_island()
    {
        var watch = Stopwatch.StartNew();
        using var game = GameDriver.Start();
        var start = game.Clock.GetUtcNow();
        game.WaitForLobby();
        var player = new ScriptedPlayer(game);
        // Short sittings, the game closed for eight hours in between: three a day, with offline earnings.
        int sittings = 1;
        while (!player.Play(() => player.Reached(ScriptedPlayer.Island, 7), TimeSpan.FromMinutes(5)))
        {
            Assert.True(sittings++ < 40, $"still not on the last island after {sittings} sittings: {player.Describe()}");
            player.TakeABreak(TimeSpan.FromHours(8));
        }
        output.WriteLine($"{watch.Elapsed:m\\:ss} real; {player.Played:h\\:mm\\:ss} played in {sittings} sittings over {game.Clock.GetUtcNow() - start:d\\.hh\\:mm}; {player.Merges} merges");
        foreach (var moment in player.Journal.Where(static m => m.What is Grade or Level or ScriptedPlayer.Island or RevealWaiting))
            output.WriteLine($"{moment.Played:h\\:mm\\:ss} {moment.What} {moment.Value} (merge {moment.Merge})");

        var journal = player.Journal;
        IEnumerable<Moment> All(string what) => journal.Where(m => m.What == what);
        int LevelAt(Moment moment) => journal.Take(journal.ToList().IndexOf(moment)).Last(static m => m.What == Level).Value;
        var levels = LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList;

        // Every new grade came out of its present and stands on the island.
        var standing = IslandAnimals();
        foreach (var grade in All(Grade))
        {
            Assert.Contains(All(Reveal), r => r.Value == grade.Value && r.Played >= grade.Played);
            Assert.Contains(grade.Value, standing);
        }
        Assert.All(All(Reveal), r => Assert.Contains(r.Value, standing));

        // Every level from the second brought its popup.
        int reached = All(Level).Max(static m => m.Value);
        Assert.Equal(Enumerable.Range(2, reached - 1), All(LevelUpPopup).Select(static m => m.Value).Order());

        // The islands came in order, each with the first level the table gives it, and each took a hold.
        var islands = All(ScriptedPlayer.Island).ToList();
        Assert.Equal(Enumerable.Range(1, 7), islands.Select(static m => m.Value));
        for (int i = 1; i < islands.Count; i++)
        {
            int level = LevelAt(islands[i]);
            Assert.Equal(islands[i].Value, levels[level - 1].Island);
            Assert.Equal(islands[i].Value - 1, levels[level - 2].Island);
            Assert.Contains(All(Hold), h => h.Played > islands[i - 1].Played && h.Played < islands[i].Played);
        }

        // At least once a reveal played with another waiting behind it, and the next present held another animal.
        var waiting = All(RevealWaiting).First();
        var after = All(Reveal).Where(r => r.Played >= waiting.Played).Take(2).Select(static r => r.Value).ToList();
        Assert.Equal(waiting.Value, after[0]);
        Assert.NotEqual(after[0], after[1]);

        Assert.Empty(player.Errors);
    }

    [Fact]
    public void A_player_with_nothing_left_to_do_gives_up_and_says_what_the_screen_shows()
    {
        // A board full of the top grade: nothing merges, sells, opens or fits.
        using var game = Lobby.With(board: [30, 30, 30, 30, 30, 30], record: 30);
        var player = new ScriptedPlayer(game);
        var stuck = Assert.Throws<InvalidOperationException>(() => player.PlayUntil(static () => false, TimeSpan.FromMinutes(5)));
        Assert.Contains("nothing to do", stuck.Message);
        Assert.Contains("board [30,30,30,30,30,30", stuck.Message);
        Assert.InRange(player.Played, Patience, Patience + TimeSpan.FromSeconds(5));
    }

    [Theory]
    [InlineData("950", 950)]
    [InlineData("12.3k", 12_300)]
    [InlineData("1.5m", 1_500_000)]
    [InlineData("", double.MaxValue)]
    public void The_player_reads_shown_amounts_with_their_letters(string shown, double amount) =>
        Assert.Equal(amount, Amount(shown), 6);
}

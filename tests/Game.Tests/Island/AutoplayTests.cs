using System.Globalization;
using Menagerie.Playtest.Autoplay;

namespace Menagerie.Game.Tests.Island;

/// <summary>The autoplay command's first day: the lessons, the second island, the event and the login gifts, with its pace printed.</summary>
public class AutoplayTests
{
    [Fact]
    public void A_first_day_of_autoplay_plays_the_lessons_the_event_and_the_login_gift_and_prints_the_pace()
    {
        var output = new StringWriter();
        int code = AutoplayRunner.Run(days: 1, seed: 7, output);
        string text = output.ToString();

        Assert.True(code == 0, text);
        Assert.Contains("lesson Step7_Title done", text);
        Assert.Contains("lesson Step10_GoldSkill done", text);
        Assert.Contains("lesson on the coin booster shown", text);
        Assert.Contains("lesson on the event shown", text);
        Assert.Contains("login week: day 1's gift", text);
        Assert.Contains("event: stage 2 claimed", text);
        Assert.Matches(@"level 10 +day  [12] \d:\d\d:\d\d", text);
        Assert.Matches(@"island 2 +day  1 0:0\d:\d\d", text);
        Assert.Contains("stopped after 1 days", text);
        Assert.DoesNotContain("no level-up popup", text);

        // The first day's targets are judged and met; the later ones wait for their days.
        Assert.Matches(@"ok +start lesson over within 2 minutes", text);
        Assert.Matches(@"ok +second island within the first sitting", text);
        Assert.Matches(@"ok +no wait over 20 s in the first sitting", text);
        Assert.Matches(@"open +last island on day 6 to 10", text);
        Assert.DoesNotContain("MISS", text);

        // The first day's coins came from the board, the taps and the time away, and every coin was traced to its payer.
        var row = text.Split('\n').First(static l => l.TrimStart().StartsWith("1 ", StringComparison.Ordinal) && l.Contains('|'));
        var coins = row.Split('|')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static c => double.Parse(c, CultureInfo.InvariantCulture)).ToList();
        var bySource = CoinLedger.Sources.Zip(coins).ToDictionary(static p => p.First, static p => p.Second);
        Assert.All([CoinLedger.Income, CoinLedger.Taps, CoinLedger.Offline, CoinLedger.Rewards], s => Assert.True(bySource[s] > 0, $"{s}: {row}"));
        Assert.Equal(0, bySource[CoinLedger.Other]);
    }
}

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
        Assert.Contains("login week: day 1's gift", text);
        Assert.Contains("event: stage 2 claimed", text);
        Assert.Matches(@"level 10 +day  1 \d:\d\d:\d\d", text);
        Assert.Matches(@"island 2 +day  1 0:0\d:\d\d", text);
        Assert.Contains("stopped after 1 days", text);
        Assert.DoesNotContain("no level-up popup", text);
    }
}

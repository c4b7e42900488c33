/*
 * Checks the buttons of the lobby's top bar: free view, login calendar, gold skill and free gems.
 * A test seeds the profile, reaches the bar through Top, acts by click or by calling the bar's own
 * method, then lets frames or time pass before reading the result. Looks that no property shows,
 * such as the fade of an icon, are read from the built draw commands by IconAlpha.
 */
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.Tests.Popups;

public class TopBarTests
{
    static UserManager User => UserManager.Instance!;
    static UILobbyTop Top => (UILobbyTop)GUIManager.Instance!.GetUI(UIType.LobbyTop)!;
    static GlobalValueData Global => LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData;

    [Fact]
    public void The_view_button_enters_the_free_view_ignores_a_second_press_while_it_starts_and_back_leaves_it()
    {
        using var game = Lobby.With(board: [1], level: 3);
        var button = game.Need("Button View Mode");

        // Outside the free view the bar does not take the back press, so it returns false and
        // leaves the press to others.
        Assert.False(Top.OnBackPressed());
        game.Click(button);
        game.Click(button);
        // Entering takes time, so the state is read after a second. The second click lands during
        // the start and must not turn the view off again.
        game.Wait(1);
        Assert.True(UILobbyTop.IsViewMode);
        Assert.Equal(UILobbyTop.State.ViewMode, Top.CurrentState);
        Assert.True(Top.objectViewModeUI!.ActiveSelf);

        game.Press(Key.Escape);
        game.Wait(1);
        Assert.False(UILobbyTop.IsViewMode);
        Assert.Equal(UILobbyTop.State.Nothing, Top.CurrentState);
        Assert.False(Top.objectViewModeUI.ActiveSelf);
    }

    /// <summary>
    /// Days 0 to 6 make up the calendar. With 7 and 0 nothing is left, so the button goes; with 6
    /// and 1 the seventh day still lacks its advert reward, so the dot shows. With 0 and 0 no day
    /// has been reached: a button without a dot.
    /// </summary>
    public static TheoryData<int, int, bool, bool> LoginDays => new()
    {
        // days claimed with both rewards, and the one after it with only the free reward; days reached; button; dot
        { 7, 0, false, false },
        { 6, 1, true, true },
        { 2, 0, true, true },
        { 0, 0, true, false },
    };

    [Theory]
    [MemberData(nameof(LoginDays))]
    public void The_calendar_shows_until_every_day_and_its_advert_are_taken_and_its_dot_marks_a_day_still_open(int both, int freeOnly, bool button, bool dot)
    {
        using var game = Lobby.With(board: [1], level: 3);
        // Only the row with both = 2 gets a reached day with nothing claimed: 2 + 0 + 1 = 3 days
        // reached, of which the third is open.
        int reached = both + freeOnly + (both == 2 ? 1 : 0);
        game.Profile.Set(UserManager.LastLoginEventNumberKey, PrefValue.Of(reached));
        for (int day = 0; day < both + freeOnly; day++)
        {
            User.SetLoginEventRewardReceived(day, false);
            if (day < both) User.SetLoginEventRewardReceived(day, true);
        }
        game.Frames(2);
        // The buttons are judged after a fresh start, so they are set up from the stored days and
        // not from the calls above.
        game.Restart();
        game.WaitForLobby();

        Assert.Equal(button, Top.objectLoginEventButton!.ActiveSelf);
        Assert.Equal(dot, Top.objectLoginEventDot!.ActiveSelf);
    }

    [Fact]
    public void A_side_button_that_turns_up_fades_in_so_its_first_frames_never_show_a_bare_disc()
    {
        using var game = Lobby.With(board: [1], level: 3);
        var calendar = Top.objectLoginEventButton!;
        // Hidden first, so that the call below is a real change from off to on and starts the
        // fade.
        calendar.SetActive(false);
        game.Frames(2);

        Top.SetLoginEventButton();
        Assert.True(calendar.ActiveSelf);
        var first = new List<float>();
        for (int frame = 0; frame < 3; frame++)
        {
            game.Frames();
            first.Add(IconAlpha(game, "Icons/calendar"));
        }
        Assert.All(first, alpha => Assert.True(alpha < 0.1f, $"the icon showed at {alpha:0.00} on a first frame"));
        game.Wait(0.5f);
        Assert.Equal(1, IconAlpha(game, "Icons/calendar"), 0.01f);
    }

    /// <summary>
    /// Builds one frame from the current world and returns the strongest alpha among quads that
    /// draw this sprite. An icon that is not drawn gives 0, so the low readings mean something only
    /// together with the final reading of 1.
    /// </summary>
    static float IconAlpha(Playtest.Driver.GameDriver game, string icon) =>
        new FrameBuilder().Build(game.World).Commands.OfType<QuadDraw>().SelectMany(d => d.Quads)
            .Where(q => q.Source is Sprite s && s.Path == "Sprites/" + icon).Select(q => q.Color.A).DefaultIfEmpty(0).Max();

    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void A_gold_skill_charge_pays_the_best_coin_grade_price_times_its_factor_never_below_grade_one(int record)
    {
        using var game = Lobby.With(board: [1], record: record, level: 10);
        User.GoldSkillCount = 1;
        var coins = User.Coin;
        // The price grade lies a fixed number of grades below the best animal and stops at 1;
        // record 2 is there to reach that floor.
        int grade = Math.Max(1, record - (int)Global.AnimalUnlockGoldLevel);
        var gain = BigInteger.FloatMultiplication(AnimalPrice.Discounted(grade), Global.GoldSkillPercent);

        Assert.True(Top.buttonGoldSkill!.Node.ActiveSelf);
        game.Click(Top.buttonGoldSkill.Node);
        // Without a charge left, a second press pays nothing.
        game.Click(Top.buttonGoldSkill.Node);
        game.Frames(2);

        Assert.Equal(coins + gain, User.Coin);
        Assert.Equal(0, User.GoldSkillCount);
        // The button stays enabled with no charges left, so the refusal has to come from the
        // count.
        Assert.True(Top.buttonGoldSkill.IsEnabled());
        Assert.Equal("0", Top.textGoldSkillCount!.Value);
    }

    [Fact]
    public void A_free_gem_time_in_the_past_shows_the_ready_look_and_one_ahead_counts_down()
    {
        using var game = Lobby.With(board: [1], level: 3, also: g =>
            g.Profile.Set(UILobbyTop.CashButtonEnableTimeKey, PrefValue.Of("42")));
        game.Frames(2);
        // On this button IsEnabled is false while the gems are ready and true while the time runs
        // down, the reverse of what the name suggests.
        Assert.False(Top.buttonADCash!.IsEnabled());

        Top.SetCashButtonEnableTime(CommonLogic.GetCurrentTime().AddSeconds(90));
        Top.SetADCashButton();
        game.Frames(2);
        Assert.True(Top.buttonADCash.IsEnabled());
        // Two frames have used up a little of the 90 seconds, and the part second is dropped, so
        // 89 remain: 1:29.
        Assert.Equal("1:29", Top.buttonADCash.textRemainingTime!.Value);
        game.JumpClock(TimeSpan.FromSeconds(91));
        game.Frames(2);
        Assert.False(Top.buttonADCash.IsEnabled());
    }
}

/*
 * Tests how the player's profile is created, loaded, repaired and saved, and the rules for levels,
 * gold skill charges, VIP and pending rewards. Lobby starts a game and can write values into the
 * store before a restart, so that they pass through the normal loading code. Most saving tests
 * follow the same path: change the profile, restart or kill the game, wait for the lobby and read
 * again through User, which looks up the live manager each time.
 */
using System.Globalization;
using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Profile;

public class ProfileTests
{
    /// <summary>
    /// The seed is written after a first start, so it overrides what that start stored. Commit must
    /// come before Restart, and the restart makes the game load the seeded values. Without a seed
    /// the first start is used as it is.
    /// </summary>
    static GameDriver Lobby(Action<Menagerie.Playtest.Host.MemoryPreferenceStore>? before = null)
    {
        var game = GameDriver.Start(new DriverOptions { SeenIntro = true });
        if (before is not null)
        {
            before(game.Profile);
            game.Profile.Commit();
            game.Restart();
        }
        game.WaitForLobby();
        return game;
    }

    static UserManager User => UserManager.Instance!;
    static GlobalValueData Global => LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData;

    [Fact]
    public void A_new_player_starts_with_the_shipped_defaults()
    {
        using var game = Lobby();
        Assert.Equal("1000", User.Coin.ToString());
        Assert.Equal(10, User.Cash);
        Assert.Equal((1, 0, 1), (User.Level, User.Exp, User.LastEnableModelID));
        Assert.True(User.Push);
        Assert.False(User.IsGoldBonusTime || User.IsTapGoldBonusTime || User.IsAutoTouchTime);
        Assert.Equal((int)Global.GoldSkillFirst, User.GoldSkillCount);
        // Each upgrade begins at level 1 with the value and price of its own data row, so the test
        // holds when the numbers in the data change.
        foreach (var passive in User.Passives.Values)
            Assert.Equal((1, passive.data.BaseValue, passive.data.LevelUpCost), (passive.level, passive.value, passive.levelUpCost));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void One_bad_stored_value_takes_its_default_or_nearest_and_the_rest_still_loads()
    {
        // Must run before the game below: it starts and disposes a driver of its own, and both use
        // the same static instances.
        int topGrade = LogicDataManagerTopGrade();
        using var game = Lobby(store =>
        {
            // A word for the level gives the default 1, 999 comes down to the top grade 30, a
            // broken coin number gives 1000 and -4 gems become 0. The list ",3,x,7" drops its
            // empty and unreadable places and keeps 3 and 7. Exp is sound and must survive its bad
            // neighbours.
            store.Set("level", PrefValue.Of("lots"));
            store.Set("lastenablemodelid", PrefValue.Of(999));
            store.Set("coin", PrefValue.Of("12,5k"));
            store.Set("cash", PrefValue.Of(-4));
            store.Set("lastlogineventchecktime", PrefValue.Of("yesterday"));
            store.Set("passivelevel_2", PrefValue.Of(0.5));
            store.Set("selectboxanimals", PrefValue.Of(",3,x,7"));
            store.Set("exp", PrefValue.Of(12));
        });
        Assert.Equal(1, User.Level);
        Assert.Equal(30, topGrade);
        Assert.Equal(topGrade, User.LastEnableModelID);
        Assert.Equal("1000", User.Coin.ToString());
        Assert.Equal(0, User.Cash);
        Assert.Equal(12, User.Exp);
        Assert.Equal([3, 7], User.SelectBoxAnimalIDs);
        Assert.Empty(game.Errors);
        // A bad value is not an error, but it must leave a log entry that names both the key and
        // the text that was found.
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("level") && e.Message.Contains("lots"));
        // The repaired number is also written back to the store, so the next start no longer meets
        // 999.
        Assert.Equal(PrefValue.Of(30), game.Profile.Committed["lastenablemodelid"]);
    }

    [Fact]
    public void A_waiting_queue_stored_without_its_list_or_with_empty_places_loads_and_keeps_what_it_holds()
    {
        using var game = Lobby();
        var row = LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict[3];
        // Two damaged shapes: no list at all, and one real entry between two empty places. The
        // first must load as an empty queue, the second as a queue holding just animal 3.
        foreach (var stored in new List<ReservedAnimalData>?[] { null, [null!, new ReservedAnimalData { animalData = row }, null!] })
        {
            PlayerPrefsSerializer.SetData(ReservedAnimalDataList.Key, new ReservedAnimalDataList { reservedAnimalList = stored! });
            var queue = ReservedAnimalDataList.Load();
            Assert.Equal([.. stored?.Where(r => r is not null).Select(r => r.animalData!.ID) ?? []], queue.reservedAnimalList.Select(r => r.animalData!.ID));

            game.Profile.Commit();
            game.Restart();
            game.WaitForLobby();
            // Two seconds' worth of frames at sixty per second give the main screen time to work
            // on the loaded queue, where a leftover null would cause an error.
            game.Frames(120);
            Assert.Empty(game.Errors);
        }
    }

    static int LogicDataManagerTopGrade()
    {
        using var probe = GameDriver.Start(new DriverOptions { SeenIntro = true });
        probe.WaitForLobby();
        // Only animals that can be merged count as grades; others may have higher ids and would
        // raise the limit.
        return LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict.Values.Where(a => a.IsMergeAnimal == 1).Max(a => a.ID);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("th-TH")]
    public void Every_value_survives_a_restart_whatever_the_number_format(string culture)
    {
        using var game = Lobby();
        // Thirty digits do not fit in a long or keep their precision in a double, so a detour
        // through either would show.
        User.Coin = new BigInteger("123456789012345678901234567890");
        User.Cash = 77;
        User.Level = 9;
        User.Exp = 41;
        User.LastEnableModelID = 12;
        // A new record banks its animal's rewards for its reveal; they would be paid into the coins at the restart.
        game.World.Preferences.DeleteKey(UserManager.SaveRewardGoldKey);
        game.World.Preferences.DeleteKey(UserManager.SaveRewardCashKey);
        User.FairyPass = true;
        User.GoldBonusExpiredTime = new DateTime(2026, 3, 2, 11, 30, 15);
        User.AddSpecialBoxAnimal(216);
        User.SetLoginEventRewardReceived(3, true);
        User.Passives[PassiveType.TapGold].LevelUp();
        User.ReservedAnimalDataList.ReserveSelectBox(LogicDataManager.Instance!.SelectBoxDataStorage.SelectBoxDataList[0], true);
        SoundManager.Instance!.SFXVolume = 0.35f;
        game.Frames();

        var before = CultureInfo.CurrentCulture;
        // Switched after the values were set and before the restart, so that loading runs under
        // the foreign format.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            game.Restart();
            game.WaitForLobby();
            Assert.Equal("123456789012345678901234567890", User.Coin.ToString());
            Assert.Equal((77, 9, 41, 12), (User.Cash, User.Level, User.Exp, User.LastEnableModelID));
            Assert.True(User.FairyPass);
            Assert.Equal(new DateTime(2026, 3, 2, 11, 30, 15), User.GoldBonusExpiredTime);
            Assert.Equal([216], User.SpecialBoxAnimalIDs);
            Assert.True(User.IsLoginEventRewardReceived(3, true));
            Assert.Equal(2, User.Passives[PassiveType.TapGold].level);
            // The select box waits in the queue, or the main screen has already put it on a free slot.
            Assert.Equal(1, User.ReservedAnimalDataList.GetSelectBoxCount() + game.Board.Count(g => g == -1));
            Assert.Equal(0.35f, SoundManager.Instance!.SFXVolume);
            Assert.Empty(game.Errors);
        }
        finally
        {
            // The culture belongs to the thread, so later tests could inherit it if a failed check
            // skipped this.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void Experience_raises_levels_one_row_at_a_time_and_pending_experience_holds_the_board()
    {
        using var game = Lobby();
        var rows = LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList;
        int gained = 0;
        // The event hands over a number of levels, and only the sum is checked: one call with 2
        // and two calls with 1 both pass.
        UserManager.LevelChanged += d => gained += d;
        // Pending experience that would fill the first level is enough to report a coming
        // level-up, before any of it has been added.
        User.DestinedExp = rows[0].Exp;
        Assert.True(User.CheckWillLevelUp());
        // Fills level 1 and level 2 and leaves one point over, so the player ends at level 3 with
        // 1 experience and nothing due.
        User.AddExp(rows[0].Exp + rows[1].Exp + 1);
        Assert.Equal(3, User.Level);
        Assert.Equal(2, gained);
        Assert.Equal(1, User.Exp);
        Assert.False(User.CheckWillLevelUp());
    }

    [Fact]
    public void The_gold_skill_credits_whole_intervals_and_stops_at_its_cap()
    {
        using var game = Lobby();
        User.Level = (int)Global.GoldSkillTutorialLevel;
        int d = (int)(Global.GoldSkillDelay * 60);
        int max = (int)Global.GoldSkillMax;
        User.GoldSkillCount = 0;
        var now = CommonLogic.GetCurrentTime();
        // The charge has been due for two and a half intervals. With d = 60 it was due 150 seconds
        // ago, so charges fall at -150, -90 and -30 seconds: three in all, with the next one 30
        // seconds ahead.
        User.NextGoldSkillEnableTime = now.AddSeconds(-(2 * d + d / 2));
        User.UpdateGoldSkillCount();
        Assert.Equal(Math.Min(3, max), User.GoldSkillCount);
        // Checked only when the cap lies above 3, since a full store of charges need not keep that
        // time.
        if (max > 3) Assert.Equal(now.AddSeconds(d / 2.0), User.NextGoldSkillEnableTime, TimeSpan.FromSeconds(1));

        User.GoldSkillCount = 0;
        User.NextGoldSkillEnableTime = CommonLogic.GetCurrentTime().AddSeconds(100);
        // With no charge and the next one 100 seconds away, use is refused and the count must not
        // drop below zero.
        Assert.False(User.UseGoldSkillCount());
        Assert.Equal(0, User.GoldSkillCount);
        User.GoldSkillCount = max;
        Assert.True(User.UseGoldSkillCount());
        Assert.Equal(max - 1, User.GoldSkillCount);
        // Spending from a full store starts a new whole interval, counted from the moment of use.
        Assert.Equal(CommonLogic.GetCurrentTime().AddSeconds(d), User.NextGoldSkillEnableTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void VIP_makes_three_boosters_endless_and_stops_adverts_but_not_auto_merge()
    {
        using var game = Lobby();
        // Kept from before the switch, so the last check shows that VIP leaves the auto-merge time
        // as it was.
        var merge = User.AutoMergeExpiredTime;
        User.IsVIP = true;
        Assert.Equal(ConstValues.VIPSystemExpiredTime, User.GoldBonusExpiredTime);
        Assert.Equal(ConstValues.VIPSystemExpiredTime, User.TapGoldBonusExpiredTime);
        Assert.Equal(ConstValues.VIPSystemExpiredTime, User.AutoTouchExpiredTime);
        Assert.Equal(merge, User.AutoMergeExpiredTime);
        Assert.True(User.NoAds);
    }

    [Fact]
    public void Pending_rewards_are_paid_at_the_next_start_and_only_once()
    {
        using var game = Lobby();
        User.SaveRewardGolds(250);
        User.SaveRewardCash(3);
        // The rewards are only banked at this point. A frame runs before the kill, and the next
        // start must pay them: 1000 + 250 coins and 10 + 3 gems.
        game.Frames();
        game.Kill();
        game.WaitForLobby();
        Assert.Equal("1250", User.Coin.ToString());
        Assert.Equal(13, User.Cash);
        // A second start finds nothing banked, so the coins stay at 1250 instead of rising to
        // 1500.
        game.Restart();
        game.WaitForLobby();
        Assert.Equal("1250", User.Coin.ToString());
    }
}

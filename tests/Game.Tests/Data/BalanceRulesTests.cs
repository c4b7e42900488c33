/*
 * Checks the shipped balance tables for relations between rows and files that the game relies on,
 * such as affordable tutorials, reachable events and valid animal IDs. The tables arrive through
 * the ShippedTables class fixture, which xUnit creates once and shares between the tests here, so
 * they should only read it. Several checks build on others: arithmetic that turns a level into a
 * list index holds only while levels run from 1 without gaps, which has a test of its own. Failure
 * messages name the offending row, so a table edit can be traced quickly.
 */
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Data;

/// <summary>
/// The promises the shipped tables make to the game's code. Break one and a player gets stuck or loses
/// a reward, so each is checked against the real files.
/// </summary>
[Collection(WorldCollection.Name)]
public class BalanceRulesTests(ShippedTables tables) : IClassFixture<ShippedTables>
{
    const int StartingCoins = 1000;
    /// <summary>
    /// Upper limit for an island that does not have exactly ten levels: 7 passes, while 8, 9 and 11
    /// fail.
    /// </summary>
    const int TopBarHearts = 7;
    const int EventBoxesForTopLevel = 64;
    const int TutorialUpgradeLevelUps = 5;

    /// <summary>
    /// The dictionary also holds animals outside the merge chain, so anything about grades has to
    /// go through this filter.
    /// </summary>
    IEnumerable<AnimalData> Chain => tables.Animals.AnimalDataDict.Values.Where(a => a.IsMergeAnimal == 1);
    IReadOnlyList<UserLevelData> Levels => tables.Levels.UserLevelDataList;
    int MergeExp(int grade) => tables.Animals.AnimalDataDict[grade].MergeExp;

    [Fact]
    public void The_merge_chain_runs_1_to_30_without_gaps_and_every_prefab_is_unique()
    {
        Assert.Equal(Enumerable.Range(1, 30), Chain.Select(a => a.ID).Order());
        // Looks at the whole dictionary, not just the chain, so no other kind of animal may take
        // the ID straight after the last grade.
        Assert.False(tables.Animals.AnimalDataDict.ContainsKey(31));
        Assert.Equal(30, (int)tables.Global.MaxAnimalLevel);
        var prefabs = tables.Animals.AnimalDataDict.Values.Select(a => a.Prefab).ToList();
        Assert.All(prefabs, p => Assert.False(string.IsNullOrWhiteSpace(p)));
        Assert.Equal(prefabs.Count, prefabs.Distinct().Count());
        Assert.Equal((1, 2, 3), tables.MergeIds);
    }

    [Fact]
    public void The_start_tutorials_third_merge_and_no_earlier_one_passes_level_1()
    {
        int toPass = tables.Exp(1);
        int two = MergeExp(tables.MergeIds.Second), three = MergeExp(tables.MergeIds.Third);
        // Two merges into the second grade must leave the player on level 1, so that the merge
        // into the third grade is the one that passes it.
        Assert.True(2 * two < toPass, "the second merge must not pass level 1");
        Assert.True(three >= toPass, "grade 3's experience alone must pass level 1");
    }

    [Fact]
    public void The_starting_coins_buy_the_tutorials_three_animals_with_plenty_to_spare()
    {
        // Sums the price for n = 0, 1 and 2, since the price depends on n as well as on the
        // animal. Doubling the sum below means the three may cost at most 500 of the 1000 coins.
        var spent = Enumerable.Range(0, 3).Aggregate(new BigInteger(0), (sum, n) => sum + tables.Animals.GetPriceGold(tables.MergeIds.First, n));
        Assert.True(spent * 2 <= StartingCoins, $"the tutorial's purchases cost {spent}");
    }

    [Fact]
    public void Gems_up_to_the_upgrade_level_pay_for_the_upgrade_tutorials_five_level_ups()
    {
        int upgradeLevel = (int)tables.Global.TutorialUpgradeUnlockLevel;
        // Starts at level 2 because the player begins on level 1 and never levels up into it.
        int earned = Levels.Where(l => l.Level >= 2 && l.Level <= upgradeLevel).Sum(l => l.LevelUpRewardCash);
        var first = tables.Passives.PassiveDataList[0];
        // The cost rises by CostUp with each step, so five level-ups come to 5 * LevelUpCost + 10
        // * CostUp.
        int cost = Enumerable.Range(1, TutorialUpgradeLevelUps).Sum(n => first.LevelUpCost + first.CostUp * (n - 1));
        Assert.True(earned >= cost, $"levels 2 to {upgradeLevel} pay {earned} gems, the level-ups cost {cost}");
    }

    [Fact]
    public void No_merge_carries_a_player_across_two_levels()
    {
        // Before the first merge into grade g every grade below it was made by a merge at least once,
        // so that much experience has been earned; from the level that reaches, g's merge must fit
        // inside the next level.
        var reachedAt = new List<int>();
        int cumulative = 0;
        foreach (var level in Levels)
        {
            // Added before this level's own Exp, so entry i is the total needed to enter level i +
            // 1, and the first entry is 0.
            reachedAt.Add(cumulative);
            cumulative += level.Exp;
        }
        // Finds the last level whose entry total has been reached. If levels 1 and 2 took 10 and
        // 20, the list would begin 0, 10, 30, and 12 experience would give index 1, which is level
        // 2.
        int LevelAt(int experience) => reachedAt.FindLastIndex(x => x <= experience) + 1;

        int earned = 0;
        int top = (int)tables.Global.MaxUserLevel;
        for (int grade = 2; grade <= 30; grade++)
        {
            // Tries each later level too, since a player may make the merge late. Skipping from
            // level to level + 2 needs level + 2 to exist, hence the bound top - 2. A player one
            // point short of passing carries over at most MergeExp - 1, so a gain equal to the
            // next level's Exp still fits.
            for (int level = LevelAt(earned); level <= top - 2; level++)
                Assert.True(MergeExp(grade) <= tables.Exp(level + 1),
                    $"a merge into grade {grade} ({MergeExp(grade)}) can pass level {level} and {level + 1} at once");
            // Comes after the checks, because a grade's own merge is not part of what was earned
            // before it.
            earned += MergeExp(grade);
        }
    }

    [Fact]
    public void Levels_run_1_to_40_on_islands_of_ten_levels_or_no_more_than_the_hearts()
    {
        Assert.Equal(Enumerable.Range(1, (int)tables.Global.MaxUserLevel), Levels.Select(l => l.Level));
        var islands = Levels.GroupBy(l => l.Island).ToList();
        // GroupBy keeps the order of first appearance, so this also proves that the islands come
        // in ascending order.
        Assert.Equal(Enumerable.Range(1, ConstValues.IslandCount), islands.Select(g => g.Key));
        foreach (var island in islands)
        {
            var levels = island.Select(l => l.Level).ToList();
            // An island that stopped and came back later would leave a gap in its levels and fail
            // here.
            Assert.Equal(Enumerable.Range(levels[0], levels.Count), levels);
            Assert.True(levels.Count == 10 || levels.Count <= TopBarHearts, $"island {island.Key} has {levels.Count} levels");
        }
    }

    [Fact]
    public void Unlocks_have_levels_of_their_own_before_the_last_island_where_the_board_stops_growing()
    {
        var g = tables.Global;
        int[] unlocks =
        [
            (int)g.TutorialFriendAnimalUnlockLevel, (int)g.TutorialUpgradeUnlockLevel, (int)g.TutorialBoosterUnlockLevel,
            (int)g.GoldSkillTutorialLevel, (int)g.AnimalEventLevel, ConstValues.AutoMergeRequiredLevel, (int)g.RatePopupLevel,
            .. tables.Fairies.FairyDataList.Select(f => f.UnlockLevel),
        ];
        // Level L sits at index L - 1, so Levels[l.Level - 2] is the level before it: level 11 is
        // compared with Levels[9], which is level 10. What remains is the first level of each
        // island after the first.
        var islandChanges = Levels.Skip(1).Where(l => l.Island != Levels[l.Level - 2].Island).Select(l => l.Level).ToList();
        int lastIsland = islandChanges[^1];

        Assert.Equal(unlocks.Length, unlocks.Distinct().Count());
        Assert.Empty(unlocks.Intersect(islandChanges));
        // Level 1 is excluded as the starting level, and the last island is kept free of unlocks.
        Assert.All(unlocks, u => Assert.InRange(u, 2, lastIsland - 1));

        Assert.Equal(6, Levels[0].MergeBoard);
        Assert.All(Levels.Skip(1), l => Assert.True(l.MergeBoard >= Levels[l.Level - 2].MergeBoard));
        Assert.All(Levels.Where(l => l.Level >= lastIsland), l => Assert.Equal(15, l.MergeBoard));
        // The 15 slots from levels and the advert slots must fill the board of 18 exactly, which
        // makes the advert count 3.
        Assert.Equal(18, 15 + (int)g.ADMergeSlotBoardCount);
    }

    [Fact]
    public void Every_way_to_buy_appears_and_the_settings_that_must_not_be_zero_are_not()
    {
        var g = tables.Global;
        // These are distances below the highest grade rather than player levels, as the top
        // buyable grade is worked out as 30 minus the gold value. Coins therefore reach the least
        // far up the chain and jewels the furthest, yet still short of the top.
        Assert.True(g.AnimalUnlockGoldLevel > g.AnimalUnlockAdsLevel && g.AnimalUnlockAdsLevel > g.AnimalUnlockJewelLevel);
        Assert.True(g.AnimalUnlockJewelLevel > 0);
        Assert.True(g.GoldSkillDelay > 0);
        Assert.True(g.SlotAnimalBoxAdjustedGrade > 0 && g.SlotADAnimalBoxAdjustedGrade > 0);

        // ToDictionary throws on a repeated key, so two passives with the same SkillType fail the
        // test at this point.
        var byType = tables.Passives.PassiveDataList.ToDictionary(p => p.SkillType);
        Assert.Equal(Enumerable.Range(1, 6), byType.Keys.Order());
        // Coins per second, tap coins and offline earnings are percentages of the income.
        Assert.All(new[] { 2, 3, 6 }, t => Assert.Equal(100f, byType[t].BaseValue));
    }

    [Fact]
    public void An_event_can_be_finished_on_its_boxes_with_a_day_to_spare()
    {
        Assert.NotEmpty(tables.Events.AnimalEventDataList);
        Assert.All(tables.Events.AnimalEventDataList, e =>
        {
            Assert.True(e.DailyBox >= 2, $"event {e.ID}: the event lesson needs two boxes");
            // Leaves one day out of the period as slack. With a period of 8 and ten boxes a day, 7
            // * 10 = 70 is enough; with nine a day, 63 is one short.
            Assert.True((e.Period - 1) * (e.DailyBox + e.AdBoxDelay) >= EventBoxesForTopLevel, $"event {e.ID} has too few boxes");
            // Rewards are matched to their types by position, so the two lists must be equally
            // long before the loop pairs them.
            Assert.Equal(ConstValues.EventBoardRewardTypes.Count, e.Rewards.Count);
            for (int i = 0; i < e.Rewards.Count; i++)
                if (ConstValues.EventBoardRewardTypes[i] == RewardType.Gold) Assert.True(e.Rewards[i] < 100, $"event {e.ID} stage {i + 1}");
        });
    }

    [Fact]
    public void One_special_box_is_always_on_offer()
    {
        var always = tables.SpecialBoxes.SpecialBoxDataList.Where(b => b.StartTime == DateTime.MinValue).ToList();
        // Exactly one box may have the open start: with none there could be times without an
        // offer, and with two the permanent offer would be ambiguous.
        Assert.Single(always);
        Assert.True(always[0].EndTime.Year >= 2100);
        Assert.All(tables.SpecialBoxes.SpecialBoxDataList, b => Assert.True(b.StartTime < b.EndTime, $"special box {b.ID}"));
    }

    [Fact]
    public void Every_animal_a_row_names_exists_and_has_a_name()
    {
        var animals = tables.Animals.AnimalDataDict;
        var login = tables.LoginWeeks.LoginEventDataList[0];
        // Collects each reference with a note of where it came from, so that one assertion can
        // cover all the tables and still say which row is wrong.
        var named = new List<(string Where, int Id)>();
        // A FriendID of 0 means no friend and is not looked up.
        named.AddRange(animals.Values.Where(a => a.FriendID != 0).Select(a => ($"friend of {a.ID}", a.FriendID)));
        named.AddRange(tables.SelectBoxes.SelectBoxDataList.SelectMany(b => new[] { ($"select box {b.ID}", b.animal1), ($"select box {b.ID}", b.animal2) }));
        named.AddRange(tables.Events.AnimalEventDataList.Select(e => ($"event {e.ID}", e.AnimalID)));
        named.AddRange(tables.SpecialBoxes.SpecialBoxDataList.Select(b => ($"special box {b.ID}", b.AnimalID)));
        // A reward is a plain number whose meaning depends on the type at the same position; only
        // on animal days is it an ID.
        for (int day = 0; day < login.Rewards.Count; day++)
            if (ConstValues.LoginEventRewardTypes[day] == RewardType.Animal) named.Add(($"login day {day + 1}", (int)login.Rewards[day]));

        Assert.All(named, n => Assert.True(animals.ContainsKey(n.Id), $"{n.Where} names animal {n.Id}"));
        Assert.Equal(ConstValues.LoginEventLastNumber, login.Rewards.Count);
        Assert.Equal(ConstValues.LoginEventLastNumber, login.ADRewards.Count);
        Assert.All(animals.Values, a => Assert.True(tables.Bag.ContainsKey(a.Name), $"animal {a.ID} has no English name"));
        Assert.All(tables.Fairies.FairyDataList, f => Assert.True(tables.Bag.ContainsKey(f.Name), $"fairy {f.ID} has no English name"));
        Assert.DoesNotContain(animals.Values, a => a.IsEventAnimal == 2);
    }

    [Fact]
    public void Special_animals_are_of_the_kind_that_grants_them()
    {
        var animals = tables.Animals.AnimalDataDict;
        // IsEventAnimal is a kind rather than a yes or no: 1 for event animals, 4 for special
        // boxes and 3 for the login week.
        Assert.All(tables.Events.AnimalEventDataList, e => Assert.Equal(1, animals[e.AnimalID].IsEventAnimal));
        Assert.All(tables.SpecialBoxes.SpecialBoxDataList, b => Assert.Equal(4, animals[b.AnimalID].IsEventAnimal));
        var login = tables.LoginWeeks.LoginEventDataList[0];
        for (int day = 0; day < login.Rewards.Count; day++)
            if (ConstValues.LoginEventRewardTypes[day] == RewardType.Animal) Assert.Equal(3, animals[(int)login.Rewards[day]].IsEventAnimal);
    }

    [Fact]
    public void Prices_climb_through_every_unit_into_the_letters()
    {
        // Strips digits and separators from the front so that only the unit is left: 12.5k becomes
        // k. Prices too small for a unit leave an empty string, which does no harm because the set
        // may hold more than the five units asked for.
        var units = Chain.Select(a => a.PriceGold.ToAlphabetString().TrimStart('0', '1', '2', '3', '4', '5', '6', '7', '8', '9', '.', ',')).ToHashSet();
        Assert.Superset(new HashSet<string> { "k", "m", "b", "t", "q" }, units);
        var topBuyable = tables.Animals.AnimalDataDict[30 - (int)tables.Global.AnimalUnlockGoldLevel];
        Assert.Contains(topBuyable.PriceGold.ToAlphabetString()[^1], "ABCDEFGHIJKLMNOPQRSTUVWXYZ");
        // Price and income must rise strictly from grade to grade, while merge experience may stay
        // level. Grade 1 has nothing below it and is left out.
        Assert.All(Chain.Where(a => a.ID > 1), a =>
        {
            var below = tables.Animals.AnimalDataDict[a.ID - 1];
            Assert.True(a.PriceGold > below.PriceGold && a.GoldPerSec > below.GoldPerSec && a.MergeExp >= below.MergeExp, $"grade {a.ID}");
        });
    }
}

/*
 * Pins down the shared game rules in CommonLogic: daily resets, chances and weighted picks, number
 * and version text, instance ids and grade colours. Pure calculations are checked directly on
 * fixed inputs. Tests that need a clock, random numbers or preferences first create a TestWorld,
 * which the static methods then use without being passed it. Random results are tested with a
 * fixed seed, by counting many draws and allowing a margin.
 */
using Menagerie.Game.Foundation;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Foundation;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the static CommonLogic works on whichever TestWorld is current.
/// </summary>
[Collection(WorldCollection.Name)]
public class CommonLogicTests
{
    static readonly DateTime FifthAtTen = new(2026, 3, 5, 10, 0, 0);

    /// <summary>
    /// A time exactly on the hour counts as that day's reset. One minute earlier, 9:59 on the 5th,
    /// still belongs to the reset at 10:00 on the 4th.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 5, 10)]
    [InlineData(9, 59, 4, 10)]
    [InlineData(23, 59, 5, 10)]
    [InlineData(0, 0, 4, 10)]
    public void The_last_reset_is_the_latest_reset_hour_not_after_the_time(int hour, int minute, int day, int resetHour) =>
        Assert.Equal(new DateTime(2026, 3, day, resetHour, 0, 0), CommonLogic.GetLastResetTime(new DateTime(2026, 3, 5, hour, minute, 0), resetHour));

    [Fact]
    public void The_next_reset_is_the_first_reset_hour_after_the_times_hour()
    {
        // At exactly 10:00 the next reset is tomorrow's, so the last and the next reset never
        // coincide.
        Assert.Equal(FifthAtTen.AddDays(1), CommonLogic.GetNextResetTime(FifthAtTen, 10));
        Assert.Equal(FifthAtTen, CommonLogic.GetNextResetTime(FifthAtTen.AddMinutes(-1), 10));
        Assert.Equal(new DateTime(2026, 4, 1, 10, 0, 0), CommonLogic.GetNextResetTime(new DateTime(2026, 3, 31, 11, 0, 0), 10));
    }

    [Fact]
    public void The_game_clock_is_the_hosts_local_time()
    {
        using var game = new TestWorld(now: new DateTimeOffset(2026, 3, 5, 12, 0, 0, TimeSpan.Zero));
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Plus9", TimeSpan.FromHours(9), "Plus9", "Plus9"));
        // 12:00 UTC plus nine hours is 21:00; five hours more passes midnight to 02:00 on the 6th.
        Assert.Equal(new DateTime(2026, 3, 5, 21, 0, 0), CommonLogic.GetCurrentTime());
        game.Clock.Advance(TimeSpan.FromHours(5));
        Assert.Equal(new DateTime(2026, 3, 6, 2, 0, 0), CommonLogic.GetCurrentTime());
    }

    [Fact]
    public void Chances_at_the_edges_are_certain_and_a_half_percent_is_rare()
    {
        using var game = new TestWorld(seed: 7);
        const int Draws = 200_000;
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.True(CommonLogic.CheckChance(100)));
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.False(CommonLogic.CheckChance(0)));
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.False(CommonLogic.CheckChance(0f)));
        int hits = Enumerable.Range(0, Draws).Count(_ => CommonLogic.CheckChance(0.5f));
        // Chances are in percent, so 0.5f means 0.005: about 1000 hits in 200,000 draws, with 800
        // to 1200 accepted.
        Assert.InRange(hits / (double)Draws, 0.004, 0.006);
        int halves = Enumerable.Range(0, Draws).Count(_ => CommonLogic.CheckChance(50));
        Assert.InRange(halves / (double)Draws, 0.49, 0.51);
    }

    /// <summary>
    /// Index 0 acts as if its weight were one higher. Weights 3, 0, 6 become 4, 0, 6 out of 10,
    /// hence 0.4, 0 and 0.6; all zeros leave only index 0 to pick.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 2.0 / 3, 1.0 / 3 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 1.0, 0, 0 })]
    [InlineData(new[] { 3, 0, 6 }, new[] { 0.4, 0, 0.6 })]
    [InlineData(new[] { 5 }, new[] { 1.0 })]
    public void A_weighted_pick_gives_index_0_one_extra_chance(int[] weights, double[] expected)
    {
        using var game = new TestWorld(seed: 3);
        const int Draws = 60_000;
        var counts = new int[weights.Length];
        for (int i = 0; i < Draws; i++) counts[CommonLogic.GetRandomTargetIndex(weights)]++;
        for (int i = 0; i < weights.Length; i++) Assert.InRange(counts[i] / (double)Draws, expected[i] - 0.01, expected[i] + 0.01);
        // An empty list also gives 0, which is not a valid index into it, so callers must check
        // for emptiness themselves.
        Assert.Equal(0, CommonLogic.GetRandomTargetIndex([]));
    }

    [Fact]
    public void Random_values_include_both_ends_and_shuffle_keeps_the_elements()
    {
        using var game = new TestWorld(seed: 5);
        var seen = Enumerable.Range(0, 500).Select(_ => CommonLogic.GetRandomValue(3, 5)).ToHashSet();
        Assert.Equal([3, 4, 5], seen.Order());
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(CommonLogic.GetRandomValue(1f, 2f), 1f, 2f));
        float rounded = CommonLogic.GetRandomValue(0f, 10f, 1);
        // Rounding again to one decimal must change nothing, which shows the third argument is the
        // number of decimals.
        Assert.Equal(MathF.Round(rounded, 1), rounded);

        var list = Enumerable.Range(0, 50).ToList();
        CommonLogic.Shuffle(list);
        Assert.NotEqual(Enumerable.Range(0, 50), list);
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
    }

    /// <summary>
    /// Digits are cut off, not rounded, and towards zero: 999.9 shows 999 and -1999 shows -1.9k. Z
    /// is the last unit, so 5e96 stays in it as 5000.0Z.
    /// </summary>
    [Theory]
    [InlineData(999.9, "999")]
    [InlineData(1234, "1.2k")]
    [InlineData(-1999, "-1.9k")]
    [InlineData(1e93, "1.0Z")]
    [InlineData(5e96, "5000.0Z")]
    public void Float_amounts_show_in_the_alphabet_notation(double value, string expected)
    {
        // The expected texts use a decimal point, so the culture is fixed rather than taken from
        // the machine.
        using var _ = new CultureScope("en-US");
        Assert.Equal(expected, CommonLogic.ConvertScalingNumber(value));
    }

    /// <summary>
    /// Each letter is one more factor of 1000, with capitals following q: A is 1e18 and Z is 1e93.
    /// An unknown letter such as x reads as 1, leaving the amount unscaled.
    /// </summary>
    [Theory]
    [InlineData("k", 1e3)]
    [InlineData("q", 1e15)]
    [InlineData("A", 1e18)]
    [InlineData("Z", 1e93)]
    [InlineData("x", 1)]
    public void Unit_letters_read_back_as_powers_of_1000(string unit, double expected) =>
        Assert.Equal(expected, CommonLogic.ConvertAlphabetUnitStringToDoubleValue(unit), expected * 1e-12);

    /// <summary>
    /// Each part to the left weighs 100 times more: 1.2.10 is 1 * 10000 + 2 * 100 + 10 = 10210. A
    /// version with two parts starts at 100, so 1.10 gives 110.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", 10210)]
    [InlineData("2.0.1", 20001)]
    [InlineData("1.10", 110)]
    public void Versions_read_as_comparable_numbers(string version, int expected) => Assert.Equal(expected, CommonLogic.ParseVersion(version));

    [Fact]
    public void Instance_ids_count_up_per_type_and_survive_in_the_preferences()
    {
        using var game = new TestWorld();
        Assert.Equal([1, 2, 3], new[] { CommonLogic.GetInstanceId("box"), CommonLogic.GetInstanceId("box"), CommonLogic.GetInstanceId("box") });
        Assert.Equal(1, CommonLogic.GetInstanceId("gift"));
        // The stored number is the next id to hand out, so it reads 4 after ids 1 to 3.
        Assert.Equal(4, game.World.Preferences.GetInt("instanceid_box"));
    }

    [Fact]
    public void Grade_colours_cover_grades_1_to_7_and_others_are_white()
    {
        Assert.Equal(new Engine.Graphics.Color(0, 1, 0, 1), CommonLogic.GetGradeColor(2));
        Assert.Equal(new Engine.Graphics.Color(1, 0, 0, 1), CommonLogic.GetGradeColor(7));
        Assert.Equal(Engine.Graphics.Color.White, CommonLogic.GetGradeColor(0));
        Assert.Equal(Engine.Graphics.Color.White, CommonLogic.GetGradeColor(8));
    }
}

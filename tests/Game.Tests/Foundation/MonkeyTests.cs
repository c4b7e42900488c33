/*
 * Checks the random-play runner and the rule it uses to spot lost progress. The first test plays
 * one minute for each kind of profile and reports the seed on failure. The second compares
 * Keepsakes taken before and after a restart, row by row, with the exact message Lost should give.
 */
using Menagerie.Game.Board;
using Menagerie.Playtest.Monkey;

namespace Menagerie.Game.Tests.Foundation;

public class MonkeyTests
{
    [Theory]
    [InlineData(ProfileKind.Early)]
    [InlineData(ProfileKind.Middle)]
    [InlineData(ProfileKind.Late)]
    public void A_minute_of_random_play_keeps_the_game_sound(ProfileKind kind)
    {
        // Relies on seeds 1 to 3 covering all three kinds; if KindFor changed that, First would
        // throw here.
        int seed = Enumerable.Range(1, 3).First(s => MonkeyProfile.KindFor(s) == kind);
        var result = MonkeyRunner.RunOne(seed, minutes: 1);
        Assert.True(result.Passed, $"seed {seed}: {result.Failure}");
    }

    /// <summary>
    /// A slot is its type, its level and 1 if wrapped; three zeros mean an empty slot.
    /// </summary>
    static readonly (int, int, int) Animal7 = ((int)UIMergeSlotComponent.Type.Animal, 7, 0), Wrapped7 = ((int)UIMergeSlotComponent.Type.Animal, 7, 1),
        GoldBox = ((int)UIMergeSlotComponent.Type.GoldBox, 1, 1), SelectBox = ((int)UIMergeSlotComponent.Type.SelectBox, 1, 1), Empty = (0, 0, 0);

    /// <summary>
    /// Adds the same record grade to every sample, so only the slot and the animals can differ; the
    /// row about the record builds its own.
    /// </summary>
    static Keepsakes Holding((int, int, int) slot, params string[] animals) => new([slot], new HashSet<string>(animals.Append("grade:9")));

    /// <summary>
    /// A null last column means nothing counts as lost. Wrapping may change either way and a gold
    /// box may vanish, but a select box, an animal, a friend or a lower record must be reported.
    /// </summary>
    public static TheoryData<string, Keepsakes, Keepsakes, string?> Restarts => new()
    {
        { "the same board and animals", Holding(Animal7, "friendanimalid_101"), Holding(Animal7, "friendanimalid_101"), null },
        { "an unwrapped animal wrapped again", Holding(Wrapped7), Holding(Wrapped7), null },
        { "a wrapped animal shown unwrapped", Holding(Wrapped7), Holding(Animal7), null },
        { "a gold box not kept", Holding(GoldBox), Holding(Empty), null },
        { "an empty slot filled at start", Holding(Empty), Holding(SelectBox), null },
        { "a select box gone", Holding(SelectBox), Holding(Empty), "slot 0 held SelectBox 1 (wrapped) but shows nothing" },
        { "an animal gone from the board", Holding(Animal7), Holding(Empty), "slot 0 held Animal 7 but shows nothing" },
        { "a friend gone", Holding(Empty, "friendanimalid_101"), Holding(Empty), "animals lost: friendanimalid_101" },
        { "the record fallen", new Keepsakes([Empty], new HashSet<string> { "grade:9" }), new Keepsakes([Empty], new HashSet<string> { "grade:8" }), "the record grade fell from 9 to 8" },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_restart_may_lose_nothing_the_game_stores(string what, Keepsakes before, Keepsakes after, string? lost)
    {
        Assert.True(lost == Keepsakes.Lost(before, after), $"{what}: expected {lost ?? "nothing lost"}, got {Keepsakes.Lost(before, after) ?? "nothing lost"}");
    }
}

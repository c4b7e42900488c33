using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>Random picks from the house library: chances, ranges, plain and weighted picks with or without repeats.</summary>
public static class RandomUtility
{
    static Random? m_rand;

    static RandomUtility() => Statics.Register(static () => m_rand = null);

    // Seeded from the host's clock on first use, so a replayed run draws the same numbers.
    static Random Rand => m_rand ??= new Random(unchecked((int)CommonLogic.GetCurrentTime().Ticks));

    /// <summary>A whole number from 0 to <paramref name="n"/> − 1.</summary>
    static int Below(int n) => n <= 0 ? 0 : Rand.Next(n);

    public static bool GenerateProbResult(int prob, int max) => prob >= Below(max);

    public static int GenerateRange(int min, int max) => max <= min ? min : Rand.Next(min, max);

    public static T GenerateProbResult<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    /// <summary><paramref name="count"/> items without repeats; the count must not exceed the list's length.</summary>
    public static List<T> GenerateProbResult<T>(IReadOnlyList<T> items, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, items.Count);
        var copy = new List<T>(items);
        var result = new List<T>(count);
        for (int i = 0; i < count; i++)
        {
            int index = Below(copy.Count);
            result.Add(copy[index]);
            copy.RemoveAt(index);
        }
        return result;
    }

    public static T? GenerateProbResult<T>(IReadOnlyList<KeyValuePair<T, int>> weighted) =>
        PickWeighted(weighted.Select(p => (p.Key, p.Value)).ToList());

    public static List<T> GenerateProbResult<T>(IReadOnlyList<KeyValuePair<T, int>> weighted, int count) =>
        PickWeighted(weighted.Select(p => (p.Key, p.Value)).ToList(), count);

    public static T? GenerateProbResult<T>(IReadOnlyList<(T Item, int Weight)> weighted) => PickWeighted(weighted);

    public static List<T> GenerateProbResult<T>(IReadOnlyList<(T Item, int Weight)> weighted, int count) =>
        PickWeighted([.. weighted], count);

    static T? PickWeighted<T>(IReadOnlyList<(T Item, int Weight)> weighted)
    {
        int r = Below(weighted.Sum(w => w.Weight));
        int index = FirstReaching(weighted, r);
        return index < 0 ? default : weighted[index].Item;
    }

    static List<T> PickWeighted<T>(List<(T Item, int Weight)> copy, int count)
    {
        var result = new List<T>();
        int total = copy.Sum(w => w.Weight);
        for (int i = 0; i < count; i++)
        {
            int index = FirstReaching(copy, Below(total));
            if (index < 0) continue;
            result.Add(copy[index].Item);
            total -= copy[index].Weight;
            copy.RemoveAt(index);
        }
        return result;
    }

    /// <summary>The first entry whose running sum of weights reaches <paramref name="r"/>; −1 for none.</summary>
    static int FirstReaching<T>(IReadOnlyList<(T Item, int Weight)> weighted, int r)
    {
        int sum = 0;
        for (int i = 0; i < weighted.Count; i++)
        {
            sum += weighted[i].Weight;
            if (sum >= r) return i;
        }
        return -1;
    }
}

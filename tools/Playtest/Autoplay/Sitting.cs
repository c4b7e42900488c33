namespace Menagerie.Playtest.Autoplay;

/// <summary>
/// One sitting of an autoplay: its day (1 for the first), the play time at its start and end, its longest wait
/// with nothing to buy, merge or open and the play time it ended, and the player's move counts and the coin ledger as they stood at its end.
/// </summary>
public sealed record Sitting(int Day, TimeSpan From, TimeSpan To, TimeSpan LongestWait, TimeSpan LongestWaitEnded,
    IReadOnlyDictionary<string, int> Tally, IReadOnlyDictionary<string, double> Buys);

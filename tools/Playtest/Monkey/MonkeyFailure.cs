namespace Menagerie.Playtest.Monkey;

/// <summary>Something the monkey found wrong with the game.</summary>
public sealed class MonkeyFailure(string message) : Exception(message);

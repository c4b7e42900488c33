namespace Menagerie.Game.Debug;

/// <summary>One collected log message.</summary>
public sealed record LogData(LogType logType, string condition, string stackTrace);

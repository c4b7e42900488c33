namespace Menagerie.Game.Debug;

/// <summary>The kinds of log message the monitor tells apart.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

using Menagerie.Engine.Platform;

namespace Menagerie.Engine.Scenes;

public enum LogLevel { Info, Warning, Error }

/// <summary>One message of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Detail);

/// <summary>The world's log: forwards to the host and tells listeners, such as the debug monitor.</summary>
public sealed class Log(ILogSink sink)
{
    public int ErrorCount { get; private set; }

    /// <summary>Raised for every message, on the thread that logged it.</summary>
    public event Action<LogEntry>? MessageLogged;

    public void Info(string message) => Write(new LogEntry(LogLevel.Info, message, null));
    public void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null));
    public void Error(string message, string? detail = null) => Write(new LogEntry(LogLevel.Error, message, detail));

    public void Exception(Exception e, string where) => Error($"{where}: {e.GetType().Name}: {e.Message}", e.StackTrace);

    void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) ErrorCount++;
        sink.Write(entry);
        MessageLogged?.Invoke(entry);
    }
}

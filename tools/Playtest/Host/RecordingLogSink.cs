using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;

namespace Menagerie.Playtest.Host;

/// <summary>Keeps every message, so a run can fail on a logged error and say which.</summary>
public sealed class RecordingLogSink(TextWriter? echo = null) : ILogSink
{
    readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;
    public IEnumerable<LogEntry> Errors => entries.Where(e => e.Level == LogLevel.Error);

    public void Write(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
        if (entry.Level != LogLevel.Info) echo?.WriteLine($"{entry.Level}: {entry.Message}");
    }
}

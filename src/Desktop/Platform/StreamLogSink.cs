/*
 * Formats an entry once and writes it to the console, the file or both under one lock, so entries
 * from different threads never interleave; the file is flushed after each entry, so a crash soon
 * afterwards still leaves it readable.
 */
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Platform;

/// <summary>Writes warnings and errors to standard error, and everything to an optional log file.</summary>
public sealed class StreamLogSink(TextWriter console, TextWriter? file = null, bool verbose = false) : ILogSink
{
    readonly object gate = new();

    public void Write(LogEntry entry)
    {
        string line = $"{entry.Level}: {entry.Message}";
        lock (gate)
        {
            if (verbose || entry.Level != LogLevel.Info) console.WriteLine(line);
            if (file is null) return;
            file.WriteLine($"{DateTime.UtcNow:O} {line}");
            if (entry.Detail is { } detail) file.WriteLine(detail);
            file.Flush();
        }
    }
}

/*
 * Keeps log entries in memory, in the order they were written.
 */
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Tests.Data.Support;

sealed class ListLog : ILogSink
{
    public List<LogEntry> Entries { get; } = [];
    public void Write(LogEntry entry) => Entries.Add(entry);
}

using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Platform;

/// <summary>Where the host keeps log messages.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

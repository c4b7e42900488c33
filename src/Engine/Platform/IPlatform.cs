namespace Menagerie.Engine.Platform;

/// <summary>Everything the engine needs from the machine it runs on. The desktop program and the headless host implement it.</summary>
public interface IPlatform
{
    /// <summary>Wall-clock time: UTC and the local time zone. The frame clock comes from the host's steps instead.</summary>
    TimeProvider Clock { get; }
    /// <summary>The seed of the world's random source.</summary>
    int Seed { get; }
    ILogSink LogSink { get; }
    IPreferenceStore Preferences { get; }
    IResourceStore Resources { get; }
    IMediaDecoder Media { get; }
    ITextEngine Text { get; }
    /// <summary>The device's language as an English name (English, Korean, Portuguese …).</summary>
    string SystemLanguage { get; }
    /// <summary>A service of the host, such as adverts or notifications, or none when it has no such service.</summary>
    T? Service<T>() where T : class;
}

namespace Menagerie.Playtest.Driver;

/// <summary>How a headless game starts: its seed, the device's language and clock, the screen, and an existing profile.</summary>
public sealed record DriverOptions
{
    public int Seed { get; init; } = 1;
    public string SystemLanguage { get; init; } = "English";
    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;
    public int Width { get; init; } = 750;
    public int Height { get; init; } = 1334;
    /// <summary>Shipped files to replace (or, with no bytes, to remove) for this run.</summary>
    public IReadOnlyDictionary<string, byte[]?> Resources { get; init; } = new Dictionary<string, byte[]?>();
    /// <summary>Adds or replaces templates, for tests that need a screen or popup of their own.</summary>
    public Action<Engine.Scenes.Templates>? Templates { get; init; }
    /// <summary>How the host's adverts, consent and device services behave: load late, fail, never answer.</summary>
    public Host.Services.HeadlessServiceOptions Services { get; init; } = new();
    /// <summary>Start with the debug panels in the lobby, as the desktop program's --debug does.</summary>
    public bool Debug { get; init; }
    /// <summary>Start as a player who has seen the first launch's intro, so the lobby opens as on any later day.</summary>
    public bool SeenIntro { get; init; }
    /// <summary>Start as a player who has finished every lesson and seen this morning's gifts, so the lobby opens bare.</summary>
    public bool PastLessons { get; init; }
    /// <summary>Echo warnings and errors to the console as they happen.</summary>
    public bool Echo { get; init; }
}

namespace Menagerie.Playtest.Host.Services;

/// <summary>How the outside services behave in a headless game: late, failing or silent, and what the device reports.</summary>
public sealed record HeadlessServiceOptions
{
    /// <summary>How long an advert takes to load, in seconds.</summary>
    public float AdvertLoadSeconds { get; init; } = 0.3f;
    public bool AdvertsFailToLoad { get; init; }
    public bool AdvertsFailToShow { get; init; }
    public bool AdvertStartFails { get; init; }
    /// <summary>The advert service never answers its start.</summary>
    public bool AdvertStartSilent { get; init; }
    /// <summary>Ask for consent whatever the build's settings say; null keeps the settings.</summary>
    public bool? ConsentRequired { get; init; }
    public bool ConsentCheckFails { get; init; }
    /// <summary>Country codes the device answers; null for one that never answers.</summary>
    public string? NetworkCountry { get; init; } = "";
    public string? SimCountry { get; init; } = "";
    public string? DeviceCountry { get; init; } = "US";
    /// <summary>The host has no native bridge at all.</summary>
    public bool NoNativeBridge { get; init; }
    /// <summary>The picture the player picks, as bytes; null when they cancel.</summary>
    public byte[]? PickedImage { get; init; }
}

namespace Menagerie.Game.Services;

/// <summary>The advert service's answer to its start.</summary>
public sealed record AdvertSdkConfiguration(bool IsSuccessfullyInitialized);

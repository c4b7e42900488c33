using System.Text.Json;
using System.Text.RegularExpressions;
using Menagerie.Engine.Platform;

namespace Menagerie.Game.Services;

/// <summary>
/// The settings a build ships with (assets/settings.json): advert keys, addresses, whether consent must be asked,
/// and the states granted at start. Hosts read it once and provide it as a service.
/// </summary>
public sealed partial record BuildSettings
{
    public const string ResourcePath = "settings";

    public required string AdvertSdkKey { get; init; }
    public required string RewardedAdUnitId { get; init; }
    public required string InterstitialAdUnitId { get; init; }
    /// <summary>Whether the consent form is shown; where the law does not ask for it, it is not.</summary>
    public bool ConsentRequired { get; init; }
    public required string InstallTrackerHost { get; init; }
    public required IReadOnlyList<string> BundleMirrors { get; init; }
    public required LocalizedLink TermsPages { get; init; }
    public required LocalizedLink PrivacyPages { get; init; }
    public required string MoreGamesPage { get; init; }
    public required string StorePackageId { get; init; }
    /// <summary>Where the store's page of the game leads on a machine without the phone's store.</summary>
    public required string StorePage { get; init; }
    public required IReadOnlyList<string> AchievementIds { get; init; }
    public GrantedStates Grants { get; init; } = new();

    /// <summary>The settings in a text; a damaged or incomplete file fails here, naming what is wrong.</summary>
    public static BuildSettings Parse(string json)
    {
        BuildSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(json, BuildSettingsJson.Default.BuildSettings);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The build settings cannot be read: {e.Message}", e);
        }
        if (settings is null) throw new InvalidDataException("The build settings are empty");
        settings.Validate();
        return settings;
    }

    /// <summary>The shipped settings from the resource store.</summary>
    public static BuildSettings Load(IResourceStore resources)
    {
        var bytes = resources.Read(ResourcePath) ?? throw new FileNotFoundException("The build settings are missing", ResourcePath + ".json");
        return Parse(System.Text.Encoding.UTF8.GetString(bytes));
    }

    void Validate()
    {
        if (!SdkKeyPattern().IsMatch(AdvertSdkKey)) throw Invalid(nameof(AdvertSdkKey), "86 letters, digits, '_' or '-'");
        if (!UnitIdPattern().IsMatch(RewardedAdUnitId)) throw Invalid(nameof(RewardedAdUnitId), "16 hexadecimal digits");
        if (!UnitIdPattern().IsMatch(InterstitialAdUnitId)) throw Invalid(nameof(InterstitialAdUnitId), "16 hexadecimal digits");
        if (BundleMirrors.Count != 2) throw Invalid(nameof(BundleMirrors), "two addresses");
        if (AchievementIds.Count != 5) throw Invalid(nameof(AchievementIds), "five ids");
    }

    static InvalidDataException Invalid(string name, string expected) =>
        new($"The build setting {JsonNamingPolicy.CamelCase.ConvertName(name)} must be {expected}");

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex SdkKeyPattern();

    [GeneratedRegex("^[0-9a-fA-F]{16}$")]
    private static partial Regex UnitIdPattern();
}

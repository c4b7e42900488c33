using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Services;

namespace Menagerie.Game.Popups;

/// <summary>The pages the popups lead to, from the build's settings, opened outside the game. Nothing is reported back.</summary>
public static class GameLinks
{
    /// <summary>The phone store's link to a game's page; the host maps it to whatever store it has.</summary>
    public const string StoreLinkPrefix = "market://details?id=";

    public static BuildSettings? Settings => World.Current.Platform.Service<BuildSettings>();

    public static void Open(string? address)
    {
        if (string.IsNullOrEmpty(address)) return;
        World.Current.Platform.Service<ILinkOpener>()?.Open(address);
    }

    /// <summary>The Korean or Japanese version of a page for those languages, the default page for every other.</summary>
    public static string? For(LocalizedLink? link, SupportLanguage language) => language switch
    {
        SupportLanguage.kKorean => link?.Korean,
        SupportLanguage.kJapanese => link?.Japanese,
        _ => link?.Default,
    };

    public static string? StoreLink => Settings is { } settings ? StoreLinkPrefix + settings.StorePackageId : null;
}

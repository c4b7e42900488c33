using System.Text.RegularExpressions;
using Menagerie.Engine.Platform;
using static SDL.SDL3;

namespace Menagerie.Desktop.Services;

/// <summary>
/// Opens the game's links in the system's browser. Only web addresses and the pages shipped in the assets'
/// Pages folder are opened; the phone store's link becomes the configured store page. The system opens the
/// address itself, never through a shell.
/// </summary>
public sealed partial class DesktopLinks(string assetsRoot, string storePage, Func<string, bool> launch) : ILinkOpener
{
    /// <summary>The scheme of the phone store's links, which a desktop has no app for.</summary>
    public const string StoreScheme = "market://";

    /// <summary>Links opened by the system's own handler.</summary>
    public static DesktopLinks System(string assetsRoot, string storePage) => new(assetsRoot, storePage, static url => SDL_OpenURL(url));

    public bool Open(string address) => Resolve(address) is { } target && launch(target);

    /// <summary>What the system is handed for <paramref name="address"/>, or none when it must not be opened.</summary>
    public string? Resolve(string address)
    {
        if (address.StartsWith(StoreScheme, StringComparison.OrdinalIgnoreCase)) address = storePage;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return uri.Scheme is "http" or "https" && uri.Host.Length > 0 ? uri.AbsoluteUri : null;
        if (!ShippedPagePattern().IsMatch(address)) return null;
        string file = Path.GetFullPath(Path.Combine(assetsRoot, address));
        return File.Exists(file) ? new Uri(file).AbsoluteUri : null;
    }

    // A plain name in the Pages folder: no other folder, no way out of it.
    [GeneratedRegex("^Pages/[A-Za-z0-9_-]+\\.html$")]
    private static partial Regex ShippedPagePattern();
}

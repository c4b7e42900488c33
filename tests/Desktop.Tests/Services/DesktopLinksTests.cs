/*
 * Checks which addresses DesktopLinks opens and which it refuses. The constructor builds a small
 * asset folder, Links wires a DesktopLinks to it with a launcher that only records, and the tests
 * compare Open's result with the launched list. The last test uses the real shipped assets and
 * settings instead.
 */
using Menagerie.Desktop.Platform;
using Menagerie.Desktop.Services;
using Menagerie.Game.Services;

namespace Menagerie.Desktop.Tests.Services;

public sealed class DesktopLinksTests : IDisposable
{
    readonly string assets = Directory.CreateTempSubdirectory("menagerie-links").FullName;
    readonly List<string> launched = [];

    public DesktopLinksTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "Pages"));
        File.WriteAllText(Path.Combine(assets, "Pages", "store.html"), "<p>store</p>");
        // Exists outside Pages, so refusing it, directly or through Pages/.., cannot be put down
        // to a missing file.
        File.WriteAllText(Path.Combine(assets, "settings.json"), "{}");
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    /// <summary>
    /// The launcher reports success each time, so a false from Open in these tests comes from the
    /// address check.
    /// </summary>
    DesktopLinks Links(string storePage = "Pages/store.html") => new(assets, storePage, url =>
    {
        launched.Add(url);
        return true;
    });

    [Theory]
    [InlineData("https://example.org/terms?lang=ko", "https://example.org/terms?lang=ko")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("market://details?id=org.menagerie.game", "store")]
    [InlineData("Pages/store.html", "store")]
    public void Web_addresses_shipped_pages_and_the_store_link_open(string address, string expected)
    {
        Assert.True(Links().Open(address));
        string url = Assert.Single(launched);
        if (expected == "store") Assert.Equal(new Uri(Path.Combine(assets, "Pages", "store.html")).AbsoluteUri, url);
        else Assert.Equal(expected, url);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("Pages/../settings.json")]
    [InlineData("Pages/missing.html")]
    [InlineData("Pages/sub/store.html")]
    [InlineData("settings.json")]
    [InlineData("https:///no-host")]
    [InlineData("")]
    public void Anything_else_is_refused_and_nothing_is_launched(string address)
    {
        Assert.False(Links().Open(address));
        Assert.Empty(launched);
    }

    [Fact]
    public void A_store_page_that_is_itself_a_store_link_is_refused()
    {
        // A store link leads to the configured store page; when that page is a store link too,
        // Open gives up and does not follow it round again.
        Assert.False(Links(storePage: "market://details?id=x").Open("market://details?id=org.menagerie.game"));
        Assert.Empty(launched);
    }

    [Fact]
    public void Every_address_the_shipped_settings_name_opens()
    {
        var settings = BuildSettings.Load(new FileResourceStore(FileResourceStore.DefaultRoot));
        var links = new DesktopLinks(FileResourceStore.DefaultRoot, settings.StorePage, _ => true);
        string[] addresses =
        [
            settings.TermsPages.Default, settings.TermsPages.Korean, settings.TermsPages.Japanese,
            settings.PrivacyPages.Default, settings.PrivacyPages.Korean, settings.PrivacyPages.Japanese,
            settings.MoreGamesPage, settings.StorePage, "market://details?id=" + settings.StorePackageId,
        ];
        // Resolve returns null for a refused address, so this needs no launcher call.
        Assert.All(addresses, address => Assert.NotNull(links.Resolve(address)));
    }
}

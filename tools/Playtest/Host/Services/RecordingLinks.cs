using Menagerie.Desktop.Platform;
using Menagerie.Desktop.Services;
using Menagerie.Engine.Platform;

namespace Menagerie.Playtest.Host.Services;

/// <summary>The desktop's links, kept instead of opened: what the game asked for, and what a desktop would have opened.</summary>
public sealed class RecordingLinks : ILinkOpener
{
    readonly DesktopLinks links;

    public RecordingLinks(string storePage) => links = new DesktopLinks(FileResourceStore.DefaultRoot, storePage, target =>
    {
        Opened.Add(target);
        return true;
    });

    public List<string> Requested { get; } = [];
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        Requested.Add(address);
        return links.Open(address);
    }
}

namespace Menagerie.Engine.Platform;

/// <summary>Opens a page in the system's browser or store, outside the game. A host offers it as a service.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="address"/>; false when the address is refused or nothing could open it.</summary>
    bool Open(string address);
}

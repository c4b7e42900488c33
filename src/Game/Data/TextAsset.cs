namespace Menagerie.Game.Data;

/// <summary>A shipped text file as read from the resource store.</summary>
public sealed record TextAsset(string Path, byte[] Bytes);

namespace Menagerie.Engine.Platform;

/// <summary>The files shipped with the game, by resource path without extension ("LogicData/Animal").</summary>
public interface IResourceStore
{
    /// <summary>The bytes of the file at the path, with whichever extension it has, or none.</summary>
    byte[]? Read(string path);
    /// <summary>The resource paths directly inside a folder.</summary>
    IReadOnlyList<string> List(string folder);
}

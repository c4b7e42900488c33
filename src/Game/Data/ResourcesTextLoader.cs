/*
 * Turns a table's file name into a store path, "Passive" into "LogicData/Passive", and holds the
 * bytes found there as m_textAsset, or null when there are none.
 */
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Data;

/// <summary>Reads tables from the resource store's "LogicData/" folder.</summary>
public sealed class ResourcesTextLoader : LogicDataTextLoader
{
    public const string Folder = "LogicData/";

    public override void LoadTextAsset(string fileName)
    {
        SourcePath = Folder + fileName;
        var bytes = World.Current.Resources.LoadBytes(SourcePath);
        m_textAsset = bytes is null ? null : new TextAsset(SourcePath, bytes);
    }
}

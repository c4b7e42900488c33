using System.Globalization;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Data;

/// <summary>
/// Reads tables from a downloaded bundle ("logicdata" unless told otherwise), each file an asset named after
/// it. The bundle must have been downloaded first; until then, or without the bundle loader, nothing is found.
/// </summary>
public sealed class AssetBundleTextLoader(string bundleName = AssetBundleTextLoader.DefaultBundleName) : LogicDataTextLoader
{
    public const string DefaultBundleName = "logicdata";

    public string bundleName { get; } = bundleName;

    public override void LoadTextAsset(string fileName)
    {
        string asset = string.Format(CultureInfo.InvariantCulture, "{0}", fileName);
        SourcePath = bundleName + "/" + asset;
        var bytes = AssetBundleDownLoader.Instance?.GetAsset<byte[]>(bundleName, asset);
        m_textAsset = bytes is null ? null : new TextAsset(SourcePath, bytes);
    }
}

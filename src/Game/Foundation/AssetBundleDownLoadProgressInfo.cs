namespace Menagerie.Game.Foundation;

/// <summary>How far a bundle download has come, handed to its progress action.</summary>
public readonly record struct AssetBundleDownLoadProgressInfo(int current, int total, float currentProgress, float currentSize, bool isNewVersion);

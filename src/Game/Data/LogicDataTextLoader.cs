namespace Menagerie.Game.Data;

/// <summary>Fetches the text of a table or string bag.</summary>
public abstract class LogicDataTextLoader
{
    /// <summary>The file found by <see cref="LoadTextAsset"/>, or none.</summary>
    public TextAsset? m_textAsset { get; protected set; }

    /// <summary>Where the last load looked, for error messages.</summary>
    public string SourcePath { get; protected set; } = "";

    public abstract void LoadTextAsset(string fileName);
}

namespace Menagerie.Desktop.Text;

/// <summary>A line of game text in one language, with the code and font the game would use for it.</summary>
public sealed record TextSample(string Language, string Name, string Font, string Line);

namespace Menagerie.Desktop.Window;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions(string? ProfileFolder, bool Debug);

namespace Menagerie.Desktop.Text;

/// <summary>What may happen before a character.</summary>
enum BreakKind : byte
{
    /// <summary>Inside a cluster: never split.</summary>
    Inside,
    /// <summary>Between clusters; a word too long for any line may be split here.</summary>
    Cluster,
    /// <summary>A line may start here.</summary>
    Allowed,
    /// <summary>A line starts here: the character before is a line feed.</summary>
    Mandatory,
}

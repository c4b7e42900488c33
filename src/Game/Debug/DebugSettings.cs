namespace Menagerie.Game.Debug;

/// <summary>Offered by the host when the developer asked for the debug panels; the lobby places them only then.</summary>
public sealed class DebugSettings;

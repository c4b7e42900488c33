namespace Menagerie.Game.Data;

/// <summary>
/// A table or string bag that cannot be read. The message names the file and, where there is one, the row
/// and the column, so start-up can tell exactly what to fix.
/// </summary>
public sealed class LogicDataException(string message, Exception? inner = null) : Exception(message, inner);

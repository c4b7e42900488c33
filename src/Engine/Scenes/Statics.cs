namespace Menagerie.Engine.Scenes;

/// <summary>
/// Static state that must not outlive a world. A class with such state registers its reset once, from its
/// static constructor; disposing the world runs every reset, so the next boot starts clean.
/// </summary>
public static class Statics
{
    static readonly List<Action> resets = [];

    public static void Register(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] all;
        lock (resets) all = [.. resets];
        foreach (var reset in all) reset();
    }
}

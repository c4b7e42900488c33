using Menagerie.Content;
using Menagerie.Game.Data;

namespace Menagerie.Desktop.Platform;

/// <summary>
/// Runs, once and on a worker thread while the window opens, the code that start-up runs next on the main thread,
/// so it finds that code compiled: the content's templates registered and a table read. Nothing made here is kept.
/// </summary>
public static class ContentWarmUp
{
    public static Task Start() => Task.Run(static () =>
    {
        _ = GameContent.Templates();
        string table = Path.Combine(FileResourceStore.DefaultRoot, "LogicData", "Animal.plist");
        if (File.Exists(table)) _ = PList.FromBytes(File.ReadAllBytes(table), table);
    });
}

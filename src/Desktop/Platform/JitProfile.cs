using System.Runtime;

namespace Menagerie.Desktop.Platform;

/// <summary>
/// Remembers, in the profile's folder, which methods the runtime compiled on the way to the lobby, so the next
/// launch compiles them on spare cores before the main thread needs them. A first launch, with no folder yet,
/// goes without; a missing or damaged file only costs the head start.
/// </summary>
public static class JitProfile
{
    public const string FileName = "startup.jit";

    public static void Begin(string folder)
    {
        if (!Directory.Exists(folder)) return;
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}

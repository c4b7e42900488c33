using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Platform;

/// <summary>
/// The C library's allocator on Linux, which the graphics driver and the text and image libraries allocate
/// through. Elsewhere, or on a C library without these calls, each call does nothing.
/// </summary>
static partial class NativeHeap
{
    const int ArenaMax = -8, MmapThreshold = -3;
    /// <summary>Two arenas: the software rasteriser's many threads each took one of their own, tens of megabytes that stay mapped.</summary>
    const int Arenas = 2;

    /// <summary>
    /// Blocks from this size up always get pages of their own, handed back the moment they are freed. Left to
    /// itself the allocator raises the bound to the largest block freed so far, after which big short-lived
    /// blocks (the driver's while it compiles shaders, pictures being rasterised) land in the shared heap
    /// and leave holes that no trim returns: about 7 MB in the lobby.
    /// </summary>
    const int OwnPagesFrom = 128 * 1024;

    static bool failed;

    /// <summary>Caps the allocator's arenas and fixes where its own pages start; call before the graphics driver starts its threads.</summary>
    public static void LimitArenas() => Call(() =>
    {
        mallopt(ArenaMax, Arenas);
        return mallopt(MmapThreshold, OwnPagesFrom);
    });

    /// <summary>Hands freed memory back to the system, such as what the driver used while compiling shaders.</summary>
    public static void Trim() => Call(() => malloc_trim(0));

    static void Call(Func<int> call)
    {
        if (failed || !OperatingSystem.IsLinux()) return;
        try
        {
            call();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            failed = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}

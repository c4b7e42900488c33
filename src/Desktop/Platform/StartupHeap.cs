using System.Runtime;

namespace Menagerie.Desktop.Platform;

/// <summary>
/// Holds off the garbage collector from launch until the first frame is on screen. The game keeps the young
/// generation small so that no collection holds a frame for long, but on the way to the logo the main thread and
/// the workers warming up beside it allocate about 70 MB: that came to 36 collections, 57 to 70 ms in which
/// every thread stood still. Until the first frame those megabytes are simply let be; the first
/// collection after it finds most of them already garbage.
/// </summary>
public static class StartupHeap
{
    /// <summary>Room for what start-up allocates on the way to its first frame, with margin; past it collections resume early.</summary>
    const long Room = 128L * 1024 * 1024;

    static bool holding;

    public static void Hold()
    {
        try
        {
            holding = GC.TryStartNoGCRegion(Room);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // A runtime that cannot promise that much room collects as usual.
            holding = false;
        }
    }

    public static void Release()
    {
        if (!holding) return;
        holding = false;
        // A start-up that outgrew the room has already ended the hold with a collection.
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Ended by a collection between the check and here: nothing is held any more.
        }
    }
}

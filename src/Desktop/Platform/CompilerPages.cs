using System.Globalization;
using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Platform;

/// <summary>
/// The graphics driver compiles its shaders with a large code-generation library, whose machine code (about
/// 50 MB once touched) runs only while a shader compiles; with the first screens' shaders made it lies idle.
/// On Linux the game lets go of those pages on a worker: the code stays mapped and in the system's file
/// cache, and the next compile maps the pages it needs again. Elsewhere, or where the system doesn't take the
/// advice, nothing happens.
/// </summary>
sealed partial class CompilerPages : IDisposable
{
    /// <summary>The kernel's advice to drop a range's pages now; a file's unwritten pages come back from the file when touched.</summary>
    const int DontNeed = 4;
    const string LibraryPrefix = "libLLVM";

    static bool failed;

    /// <summary>Made up front, so that asking for the work allocates nothing on the drawing thread.</summary>
    readonly Timer worker = new(static _ => LetGo(), null, Timeout.Infinite, Timeout.Infinite);

    /// <summary>Has the compiler's pages let go of on a worker, soon, where that can be done.</summary>
    public void HandBack()
    {
        if (!failed && OperatingSystem.IsLinux()) worker.Change(0, Timeout.Infinite);
    }

    public void Dispose() => worker.Dispose();

    /// <summary>Lets go of the compiler's pages now, on the calling thread.</summary>
    internal static void LetGo()
    {
        try
        {
            foreach (var (start, length) in Ranges(File.ReadLines("/proc/self/maps")))
                madvise((nint)start, (nuint)length, DontNeed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException)
        {
            failed = true;
        }
    }

    /// <summary>
    /// The compiler library's code in a memory map's lines (<c>start-end perms offset dev inode path</c>): only
    /// the executable, never written ranges, which the file holds exactly. Its other ranges include data the
    /// loader wrote (dropping those would lose it) and are left alone.
    /// </summary>
    internal static IEnumerable<(ulong Start, ulong Length)> Ranges(IEnumerable<string> mapLines)
    {
        foreach (var line in mapLines)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[1] != "r-xp") continue;
            if (!Path.GetFileName(fields[5].Trim()).StartsWith(LibraryPrefix, StringComparison.Ordinal)) continue;
            var bounds = fields[0].Split('-');
            if (bounds.Length != 2
                || !ulong.TryParse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
                || !ulong.TryParse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end)
                || end <= start) continue;
            yield return (start, end - start);
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int madvise(nint address, nuint length, int advice);
}

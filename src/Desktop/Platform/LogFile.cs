/*
 * Opens the log for appending, first moving one above 1,048,576 bytes to ".old" over any earlier
 * copy. An IOException yields null, so callers must cope without a log; they must also flush or
 * dispose the writer.
 */
namespace Menagerie.Desktop.Platform;

/// <summary>The log beside the profile, started afresh when it has grown too large.</summary>
public static class LogFile
{
    public const string Name = "menagerie.log";
    const long MaxBytes = 1 << 20;

    public static TextWriter? Open(string folder)
    {
        try
        {
            string path = Path.Combine(folder, Name);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxBytes)
            {
                File.Move(path, path + ".old", overwrite: true);
            }
            return new StreamWriter(path, append: true) { AutoFlush = false };
        }
        catch (IOException)
        {
            return null;
        }
    }
}

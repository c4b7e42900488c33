using System.IO.Compression;

namespace Menagerie.Engine.Bundles;

/// <summary>An asset read from its bundle in slices, one a step, for a routine to drive.</summary>
public sealed class AssetLoad
{
    const int SliceBytes = 256 * 1024;

    readonly Stream? stream;
    readonly MemoryStream? into;
    readonly long length;
    readonly Action<byte[]>? finished;

    public static AssetLoad Done { get; } = new();

    AssetLoad() => IsDone = true;

    internal AssetLoad(ZipArchiveEntry entry, Action<byte[]> finished)
    {
        length = Math.Max(1, entry.Length);
        stream = entry.Open();
        into = new MemoryStream();
        this.finished = finished;
    }

    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1 : Math.Clamp(into!.Length / (float)length, 0, 1);

    /// <summary>Reads the next slice; true once the whole asset is in.</summary>
    public bool Step()
    {
        if (IsDone) return true;
        var buffer = new byte[SliceBytes];
        int read;
        try
        {
            read = stream!.Read(buffer, 0, buffer.Length);
        }
        catch (InvalidDataException)
        {
            read = 0;
        }
        if (read > 0)
        {
            into!.Write(buffer, 0, read);
            return false;
        }
        stream!.Dispose();
        IsDone = true;
        finished!(into!.ToArray());
        return true;
    }
}

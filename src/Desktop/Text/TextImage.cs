namespace Menagerie.Desktop.Text;

/// <summary>Premultiplied RGBA pixels, rows from the top.</summary>
public sealed record TextImage(int Width, int Height, byte[] Rgba);

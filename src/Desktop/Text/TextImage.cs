namespace Menagerie.Desktop.Text;

/// <summary>Premultiplied RGBA pixels, rows from the top, packed without gaps.</summary>
public readonly record struct TextImage(int Width, int Height, ReadOnlyMemory<byte> Rgba);

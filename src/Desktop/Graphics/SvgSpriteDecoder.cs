using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Reads a vector sprite's size and slicing from its SVG root, without drawing it: the size comes from the
/// root's width and height (or its viewBox), in screen units; an optional <c>data-slice="left bottom right top"</c>
/// gives the nine-slice borders in the file's own units.
/// </summary>
public static class SvgSpriteDecoder
{
    static readonly char[] Separators = [' ', ',', '\t', '\n', '\r'];

    /// <summary>The sprite, or null when the bytes are not an SVG with a size.</summary>
    public static Sprite? Decode(string path, byte[] data)
    {
        XElement root;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            root = XDocument.Load(reader).Root!;
        }
        catch (XmlException)
        {
            return null;
        }
        if (root is null || root.Name.LocalName != "svg") return null;

        var viewBox = Numbers((string?)root.Attribute("viewBox"));
        float width = Length((string?)root.Attribute("width")), height = Length((string?)root.Attribute("height"));
        bool hasBox = viewBox is { Length: 4 } && viewBox[2] > 0 && viewBox[3] > 0;
        if (width <= 0 && hasBox) width = height > 0 ? height * viewBox![2] / viewBox[3] : viewBox![2];
        if (height <= 0 && hasBox) height = width * viewBox![3] / viewBox[2];
        if (width <= 0 || height <= 0) return null;

        var border = Vector4.Zero;
        if (Numbers((string?)root.Attribute("data-slice")) is { Length: 4 } slice)
        {
            // The borders are in the file's units; the sprite's are screen units.
            float kx = hasBox ? width / viewBox![2] : 1, ky = hasBox ? height / viewBox![3] : 1;
            border = new Vector4(slice[0] * kx, slice[1] * ky, slice[2] * kx, slice[3] * ky);
        }
        return new Sprite(path, SpriteSource.Vector, new Vector2(width, height), border, data);
    }

    static float[]? Numbers(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return null;
        return values;
    }

    /// <summary>A length in user units: plain or in px; percentages and other units say nothing about size.</summary>
    static float Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0;
        var t = text.Trim();
        if (t.EndsWith("px", StringComparison.Ordinal)) t = t[..^2];
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0;
    }
}

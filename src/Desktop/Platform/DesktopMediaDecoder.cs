using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Menagerie.Desktop.Audio;
using Menagerie.Engine.Audio;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Platform;

namespace Menagerie.Desktop.Platform;

/// <summary>Ogg Vorbis sounds to the mixer's format; vector pictures to sprites that know their size and slicing.</summary>
public sealed class DesktopMediaDecoder : IMediaDecoder
{
    public AudioClip? DecodeClip(string name, byte[] data) => ClipDecoder.Decode(name, data);

    public Sprite? DecodeSprite(string path, byte[] data)
    {
        try
        {
            var root = XDocument.Parse(System.Text.Encoding.UTF8.GetString(data)).Root;
            if (root is null) return null;
            var viewBox = Numbers(root.Attribute("viewBox")?.Value);
            float width = Length(root.Attribute("width")?.Value) ?? (viewBox.Length == 4 ? viewBox[2] : 100);
            float height = Length(root.Attribute("height")?.Value) ?? (viewBox.Length == 4 ? viewBox[3] : 100);
            var slice = Numbers(root.Attribute("data-slice")?.Value);
            // Slicing borders are given in the picture's own units; the sprite's units are its natural size.
            float kx = viewBox.Length == 4 && viewBox[2] > 0 ? width / viewBox[2] : 1;
            float ky = viewBox.Length == 4 && viewBox[3] > 0 ? height / viewBox[3] : 1;
            var border = slice.Length == 4 ? new Vector4(slice[0] * kx, slice[1] * ky, slice[2] * kx, slice[3] * ky) : Vector4.Zero;
            return new Sprite(path, SpriteSource.Vector, new Vector2(width, height), border, data);
        }
        catch (System.Xml.XmlException)
        {
            return null;
        }
    }

    static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.EndsWith('%')) return null;
        var trimmed = text.Trim().TrimEnd('p', 'x');
        return float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : null;
    }

    static float[] Numbers(string? text) => text is null ? [] : text
        .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(s => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0)
        .ToArray();
}

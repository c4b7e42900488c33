/*
 * Keeps colour channels as unclamped floats through arithmetic, so values above 1 survive until
 * ToRgba32 or ToHex rounds and clamps them to bytes.
 */
using System.Globalization;
using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>A colour as red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var h = hex.TrimStart('#');
        float C(int i) => int.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        // Alpha is read only when at least eight digits are present, otherwise it is 1; fewer than
        // six digits make the slice throw.
        return new Color(C(0), C(2), C(4), h.Length >= 8 ? C(6) : 1);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales red, green and blue only: alpha is kept, unlike in the colour product above.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    public uint ToRgba32()
    {
        static uint U(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
        // Red sits in the lowest byte: (1, 0.5, 0, 1) gives bytes 255, 128, 0, 255, packed as
        // 0xFF0080FF.
        return U(R) | U(G) << 8 | U(B) << 16 | U(A) << 24;
    }

    public string ToHex()
    {
        static int I(float v) => Math.Clamp((int)MathF.Round(v * 255), 0, 255);
        return A >= 1 ? $"#{I(R):X2}{I(G):X2}{I(B):X2}" : $"#{I(R):X2}{I(G):X2}{I(B):X2}{I(A):X2}";
    }
}

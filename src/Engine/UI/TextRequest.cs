using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Engine.UI;

/// <summary>What to lay out: the text with its colour tags, the font, the box and how to fit it.</summary>
public readonly record struct TextRequest(
    string Text,
    string Font,
    float FontSize,
    Vector2 Box,
    TextAnchor Alignment,
    bool Wrap,
    float MinFontSize,
    Color Color,
    Color OutlineColor,
    float OutlineWidth,
    float LineSpacing,
    bool RichText,
    string Language);

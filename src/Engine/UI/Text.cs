using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>
/// A text in its rectangle: colour tags, an outline, wrapping and shrinking to fit. Laid out by the
/// platform's text engine when something about it changes.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The font every text uses unless it names another; the game sets it from the language.</summary>
    public const string DefaultFont = "NotoSansCJKjp-Black";

    string value = "";
    string font = DefaultFont;
    float fontSize = 30;
    float minFontSize = 14;
    TextAnchor alignment = TextAnchor.MiddleCenter;
    bool wrap = true, shrink = true, richText = true;
    Color outlineColor = Color.Clear;
    float outlineWidth;
    float lineSpacing = 1;
    string language = "en";
    TextLayout? layout;
    Vector2 layoutBox;
    Color layoutColor;

    public Text() => RaycastTarget = false;

    public string Value { get => value; set { if (this.value != value) { this.value = value ?? ""; Invalidate(); } } }
    public string Font { get => font; set { if (font != value) { font = value; Invalidate(); } } }
    public float FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; Invalidate(); } } }
    /// <summary>The smallest size a text shrinks to before it is allowed to overflow.</summary>
    public float MinFontSize { get => minFontSize; set { minFontSize = value; Invalidate(); } }
    public TextAnchor Alignment { get => alignment; set { alignment = value; Invalidate(); } }
    public bool Wrap { get => wrap; set { wrap = value; Invalidate(); } }
    public bool ShrinkToFit { get => shrink; set { shrink = value; Invalidate(); } }
    public bool RichText { get => richText; set { richText = value; Invalidate(); } }
    public Color OutlineColor { get => outlineColor; set { outlineColor = value; Invalidate(); } }
    /// <summary>In canvas units; 0 for none.</summary>
    public float OutlineWidth { get => outlineWidth; set { outlineWidth = value; Invalidate(); } }
    public float LineSpacing { get => lineSpacing; set { lineSpacing = value; Invalidate(); } }
    /// <summary>The language code, which decides line breaking and glyph forms.</summary>
    public string Language { get => language; set { if (language != value) { language = value; Invalidate(); } } }

    void Invalidate() => layout = null;

    /// <summary>The current layout, made again when the text, its style or its box changed.</summary>
    public TextLayout? Layout
    {
        get
        {
            if (!IsAttached || Node.World is null) return layout;
            var box = Rect.Rect.Size;
            if (layout is null || box != layoutBox || Color != layoutColor)
            {
                layoutBox = box;
                layoutColor = Color;
                layout = Node.World.Platform.Text.Layout(Request(box));
            }
            return layout;
        }
    }

    TextRequest Request(Vector2 box) => new(value, font, fontSize, box, alignment, wrap, shrink ? MathF.Min(minFontSize, fontSize) : fontSize,
        Color.WithAlpha(1), outlineColor, outlineWidth, lineSpacing, richText, language);

    public override Vector2? PreferredSize
    {
        get
        {
            if (Node.World is null) return null;
            var unbounded = Node.World.Platform.Text.Layout(Request(new Vector2(wrap ? Rect.Rect.Width : 100000, 100000)));
            return unbounded.Size;
        }
    }

    protected internal override void Emit(UiEmitter emit)
    {
        if (value.Length == 0) return;
        var l = Layout;
        if (l is null) return;
        emit.Rect(this, Rect.Rect, Vector2.Zero, Vector2.One, Color.White.WithAlpha(Color.A), QuadKind.Text, l);
    }
}

/*
 * Supplies the text tests with a shared engine and a short way to build requests; xUnit creates
 * the fixture once per test class and disposes it afterwards.
 */
using System.Numerics;
using Menagerie.Desktop.Text;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.UI;

namespace Menagerie.Desktop.Tests.Text;

/// <summary>One text engine over the game's real fonts, shared by the text tests.</summary>
public sealed class TextEngineFixture : IDisposable
{
    public SkiaTextEngine Engine { get; } = new(SkiaTextEngine.DefaultFontsFolder);

    /// <summary>
    /// Size and minSize are both 30 by default, so text shrinks only when a test passes a smaller
    /// minSize.
    /// </summary>
    public static TextRequest Request(string text, Vector2 box, float size = 30, string font = Menagerie.Engine.UI.Text.DefaultFont,
        string language = "en", TextAnchor alignment = TextAnchor.UpperLeft, bool wrap = true, float minSize = 30) =>
        new(text, font, size, box, alignment, wrap, minSize, Color.White, Color.Clear, 0, 1, RichText: true, language);

    public void Dispose() => Engine.Dispose();
}

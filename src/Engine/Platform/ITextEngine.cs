using Menagerie.Engine.UI;

namespace Menagerie.Engine.Platform;

/// <summary>Shapes and measures text; the renderer draws it from the same layout.</summary>
public interface ITextEngine
{
    /// <summary>Lays a text out in a box: wrapping, shrinking to fit and font fallback included.</summary>
    TextLayout Layout(in TextRequest request);
}

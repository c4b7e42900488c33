using Menagerie.Engine.UI;

namespace Menagerie.Desktop.Text;

/// <summary>Draws a layout made by the text engine into pixels, for the renderer to upload.</summary>
public interface ITextRaster
{
    /// <summary>
    /// The layout's box at <paramref name="pixelsPerUnit"/>: premultiplied RGBA, rows from the top, the
    /// text aligned in the box as the layout says.
    /// </summary>
    TextImage Rasterize(TextLayout layout, float pixelsPerUnit);
}

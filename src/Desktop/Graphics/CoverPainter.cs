using Menagerie.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Paints rectangles of a 3D pass flat black at the near plane, where the UI will hide the view anyway, so the
/// depth test turns every mesh, the sea and the sky away there before a pixel of them is shaded.
/// </summary>
sealed class CoverPainter : IDisposable
{
    const string Fragment = """
        out vec4 fragColor;
        void main() { fragColor = vec4(0.0, 0.0, 0.0, 1.0); }
        """;

    readonly GL gl;
    readonly GlProgram program;
    readonly int viewportAt;
    readonly PixelRects rects;

    public CoverPainter(GL gl)
    {
        this.gl = gl;
        program = new GlProgram(gl, "cover", PixelRects.Vertex("-1.0"), Fragment);
        viewportAt = program.Uniform("uViewport");
        rects = new PixelRects(gl);
    }

    /// <summary>Paints <paramref name="hidden"/>, in the bound target's pixels, into a pass drawn over <paramref name="viewport"/>.</summary>
    public void Paint(ReadOnlySpan<RectF> hidden, RectF viewport, RenderStats stats)
    {
        if (hidden.IsEmpty) return;
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Always);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        program.Use();
        rects.Set(hidden);
        rects.Draw(viewportAt, viewport, stats);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public void Dispose()
    {
        program.Dispose();
        rects.Dispose();
    }
}

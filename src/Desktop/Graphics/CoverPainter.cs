using Menagerie.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Paints rectangles of a 3D pass flat black at the near plane, where the UI will hide the view anyway, so the
/// depth test turns every mesh, the sea and the sky away there before a pixel of them is shaded.
/// </summary>
sealed unsafe class CoverPainter : IDisposable
{
    const string Vertex = """
        layout(location = 0) in vec2 aPosition;
        uniform vec4 uViewport;
        void main()
        {
            gl_Position = vec4((aPosition - uViewport.xy) / uViewport.zw * 2.0 - 1.0, -1.0, 1.0);
        }
        """;

    const string Fragment = """
        out vec4 fragColor;
        void main() { fragColor = vec4(0.0, 0.0, 0.0, 1.0); }
        """;

    readonly GL gl;
    readonly GlProgram program;
    readonly int viewportAt;
    readonly uint vao, vbo;
    float[] corners = new float[12 * 8];
    int capacity;

    public CoverPainter(GL gl)
    {
        this.gl = gl;
        program = new GlProgram(gl, "cover", Vertex, Fragment);
        viewportAt = program.Uniform("uViewport");
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), (void*)0);
        gl.BindVertexArray(0);
    }

    /// <summary>Paints <paramref name="rects"/>, in the bound target's pixels, into a pass drawn over <paramref name="viewport"/>.</summary>
    public void Paint(ReadOnlySpan<RectF> rects, RectF viewport, RenderStats stats)
    {
        if (rects.IsEmpty) return;
        int floats = rects.Length * 12;
        if (corners.Length < floats) corners = new float[floats * 2];
        for (int i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            // Two triangles a rectangle.
            ReadOnlySpan<float> corner = [r.X, r.Y, r.XMax, r.Y, r.XMax, r.YMax, r.X, r.Y, r.XMax, r.YMax, r.X, r.YMax];
            corner.CopyTo(corners.AsSpan(i * 12));
        }
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Always);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        program.Use();
        gl.Uniform4(viewportAt, viewport.X, viewport.Y, viewport.Width, viewport.Height);
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        int bytes = floats * sizeof(float);
        if (bytes > capacity)
        {
            capacity = Math.Max(bytes * 2, 1024);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)capacity, null, BufferUsageARB.StreamDraw);
        }
        fixed (float* p = corners) gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)bytes, p);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(rects.Length * 6));
        gl.BindVertexArray(0);
        gl.DepthFunc(DepthFunction.Lequal);
        stats.DrawCalls++;
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}

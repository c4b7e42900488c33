using Menagerie.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Rectangles of the bound target's pixels as triangles in one buffer, drawn in one call by a program whose vertex
/// shader starts with <see cref="Vertex"/>'s position input and places them with <c>uViewport</c>.
/// </summary>
sealed unsafe class PixelRects : IDisposable
{
    /// <summary>A vertex shader that places the pixel corners at the given depth in clip space.</summary>
    public static string Vertex(string depth) => $$"""
        layout(location = 0) in vec2 aPosition;
        uniform vec4 uViewport;
        void main()
        {
            gl_Position = vec4((aPosition - uViewport.xy) / uViewport.zw * 2.0 - 1.0, {{depth}}, 1.0);
        }
        """;

    readonly GL gl;
    readonly uint vao, vbo;
    float[] corners = new float[12 * 8];
    int capacity, count;

    public PixelRects(GL gl)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), (void*)0);
        gl.BindVertexArray(0);
    }

    /// <summary>Takes the rectangles the next draws show.</summary>
    public void Set(ReadOnlySpan<RectF> rects)
    {
        count = rects.Length;
        if (count == 0) return;
        int floats = count * 12;
        if (corners.Length < floats) corners = new float[floats * 2];
        for (int i = 0; i < count; i++)
        {
            var r = rects[i];
            // Two triangles a rectangle.
            ReadOnlySpan<float> corner = [r.X, r.Y, r.XMax, r.Y, r.XMax, r.YMax, r.X, r.Y, r.XMax, r.YMax, r.X, r.YMax];
            corner.CopyTo(corners.AsSpan(i * 12));
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        int bytes = floats * sizeof(float);
        if (bytes > capacity)
        {
            capacity = Math.Max(bytes * 2, 1024);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)capacity, null, BufferUsageARB.StreamDraw);
        }
        fixed (float* p = corners) gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)bytes, p);
    }

    /// <summary>Draws the rectangles with the program in use, its <c>uViewport</c> at <paramref name="viewportAt"/>.</summary>
    public void Draw(int viewportAt, RectF viewport, RenderStats stats)
    {
        if (count == 0) return;
        gl.Uniform4(viewportAt, viewport.X, viewport.Y, viewport.Width, viewport.Height);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(count * 6));
        gl.BindVertexArray(0);
        stats.DrawCalls++;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}

/*
 * Draws the sky as one full-viewport triangle, coloured by a program built in the constructor.
 * Paint belongs after the opaque scene, because the depth test then leaves it just the pixels
 * nothing has covered. It sets the depth, blend and cull state it needs and does not restore it,
 * so later passes must set their own.
 */
using Menagerie.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Fills what is still empty of the viewport with the sky's vertical gradient, from the horizon colour at the
/// bottom to the top colour.
/// </summary>
sealed class SkyPainter : IDisposable
{
    /// <summary>
    /// Vertices 0, 1 and 2 give p = (0,0), (2,0) and (0,2), so clip corners (-1,-1), (3,-1) and
    /// (-1,3); vHeight runs from 0 at the viewport's bottom to 1 at its top.
    /// </summary>
    const string Vertex = """
        out float vHeight;
        void main()
        {
            // A triangle that covers the viewport, made from the vertex number alone.
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vHeight = p.y;
            // On the far plane, so the depth test keeps it behind everything drawn before it.
            gl_Position = vec4(p * 2.0 - 1.0, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Halfway up, t = 1 - 0.5^1.6, about 0.67, already two thirds of the way to uTop.
    /// </summary>
    const string Fragment = """
        in float vHeight;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        out vec4 fragColor;
        void main()
        {
            // Eased so the pale horizon band stays low and the blue fills most of the sky.
            float t = 1.0 - pow(1.0 - clamp(vHeight, 0.0, 1.0), 1.6);
            fragColor = vec4(mix(uHorizon, uTop, t), 1.0);
        }
        """;

    readonly GL gl;
    readonly GlProgram program;
    readonly int top, horizon;
    readonly uint vao;

    public SkyPainter(GL gl)
    {
        this.gl = gl;
        program = new GlProgram(gl, "sky", Vertex, Fragment);
        top = program.Uniform("uTop");
        horizon = program.Uniform("uHorizon");
        vao = gl.GenVertexArray();
    }

    public void Paint(Color skyTop, Color skyHorizon, RenderStats stats)
    {
        gl.Enable(EnableCap.DepthTest);
        // The triangle lies at depth 1, equal to a depth buffer cleared to 1; a strict Less would
        // reject it there.
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(false);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        program.Use();
        gl.Uniform3(top, skyTop.R, skyTop.G, skyTop.B);
        gl.Uniform3(horizon, skyHorizon.R, skyHorizon.G, skyHorizon.B);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        stats.DrawCalls++;
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vao);
    }
}

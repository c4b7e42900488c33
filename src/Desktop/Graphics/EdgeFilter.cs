using Menagerie.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Copies a drawn 3D frame onto the bound target and smooths its stair-stepped edges on the way: where the
/// brightness around a pixel changes sharply, the filter finds which way the edge runs and how far the step
/// reaches, and blends the pixel with its neighbour across the edge by how near the step's end it is. Flat areas
/// pass untouched. On a software rasteriser this costs a fraction of what multisampling the same frame does.
/// </summary>
sealed class EdgeFilter : IDisposable
{
    const string Vertex = """
        void main()
        {
            // A triangle that covers the viewport, made from the vertex number alone.
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string Fragment = """
        uniform sampler2D uFrame;
        uniform vec2 uTexel;
        out vec4 fragColor;

        // How far each step of the walk along an edge goes, in pixels: fine near the pixel, coarse far off.
        const float Stride[7] = float[](1.0, 1.0, 1.5, 2.0, 2.0, 4.0, 8.0);

        float luma(vec4 c) { return dot(c.rgb, vec3(0.299, 0.587, 0.114)); }
        float lumaAt(vec2 uv) { return luma(textureLod(uFrame, uv, 0.0)); }
        float lumaAt(ivec2 p) { return luma(texelFetch(uFrame, p, 0)); }

        void main()
        {
            vec2 uv = gl_FragCoord.xy * uTexel;
            // The neighbourhood is read pixel by pixel, which a software rasteriser does far faster than filtering.
            ivec2 at = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(uFrame, 0) - 1;
            vec4 centre = texelFetch(uFrame, at, 0);
            float m = luma(centre);
            float n = lumaAt(min(at + ivec2(0, 1), last));
            float s = lumaAt(max(at - ivec2(0, 1), ivec2(0)));
            float e = lumaAt(min(at + ivec2(1, 0), last));
            float w = lumaAt(max(at - ivec2(1, 0), ivec2(0)));
            float lo = min(m, min(min(n, s), min(e, w)));
            float hi = max(m, max(max(n, s), max(e, w)));
            float range = hi - lo;
            if (range < max(0.05, hi * 0.1))
            {
                fragColor = centre;
                return;
            }
            float nw = lumaAt(clamp(at + ivec2(-1, 1), ivec2(0), last));
            float ne = lumaAt(min(at + ivec2(1, 1), last));
            float sw = lumaAt(max(at - ivec2(1, 1), ivec2(0)));
            float se = lumaAt(clamp(at + ivec2(1, -1), ivec2(0), last));

            // The edge runs along rows when the brightness changes more from row to row than from column to column.
            bool rows = abs(nw + sw - 2.0 * w) + 2.0 * abs(n + s - 2.0 * m) + abs(ne + se - 2.0 * e)
                >= abs(nw + ne - 2.0 * n) + 2.0 * abs(w + e - 2.0 * m) + abs(sw + se - 2.0 * s);
            vec2 across = rows ? vec2(0.0, uTexel.y) : vec2(uTexel.x, 0.0);
            vec2 along = rows ? vec2(uTexel.x, 0.0) : vec2(0.0, uTexel.y);
            float before = rows ? s : w, after = rows ? n : e;
            bool towardsBefore = abs(before - m) >= abs(after - m);
            float side = towardsBefore ? -1.0 : 1.0;
            float edgeLuma = 0.5 * (m + (towardsBefore ? before : after));
            float gradient = 0.25 * max(abs(before - m), abs(after - m));

            // Walk both ways along the edge, half a pixel over it, until the brightness there is no longer the edge's.
            vec2 start = uv + across * (0.5 * side);
            vec2 p1 = start - along, p2 = start + along;
            float d1 = lumaAt(p1) - edgeLuma, d2 = lumaAt(p2) - edgeLuma;
            bool end1 = abs(d1) >= gradient, end2 = abs(d2) >= gradient;
            for (int i = 1; i < 7 && !(end1 && end2); i++)
            {
                if (!end1)
                {
                    p1 -= along * Stride[i];
                    d1 = lumaAt(p1) - edgeLuma;
                    end1 = abs(d1) >= gradient;
                }
                if (!end2)
                {
                    p2 += along * Stride[i];
                    d2 = lumaAt(p2) - edgeLuma;
                    end2 = abs(d2) >= gradient;
                }
            }
            float to1 = rows ? uv.x - p1.x : uv.y - p1.y;
            float to2 = rows ? p2.x - uv.x : p2.y - uv.y;
            // Only the stretch of the staircase next to this pixel's side of the edge is blended, by how near its end is.
            bool nearer1 = to1 < to2;
            bool turnsHere = ((nearer1 ? d1 : d2) < 0.0) != (m - edgeLuma < 0.0);
            float offset = turnsHere ? 0.5 - min(to1, to2) / (to1 + to2) : 0.0;
            // A detail smaller than a pixel is softened by how much it stands out from its neighbourhood.
            float around = (2.0 * (n + s + e + w) + nw + ne + sw + se) / 12.0;
            float lone = smoothstep(0.0, 1.0, clamp(abs(around - m) / range, 0.0, 1.0));
            offset = max(offset, lone * lone * 0.75);
            fragColor = textureLod(uFrame, uv + across * (offset * side), 0.0);
        }
        """;

    readonly GL gl;
    readonly GlProgram program;
    readonly int texel;
    readonly uint vao;

    public EdgeFilter(GL gl)
    {
        this.gl = gl;
        program = new GlProgram(gl, "edge filter", Vertex, Fragment);
        program.BindSamplers("uFrame", 1);
        texel = program.Uniform("uTexel");
        vao = gl.GenVertexArray();
    }

    /// <summary>Draws <paramref name="frame"/>'s colour onto the bound target, the same size, inside each of <paramref name="areas"/> (its pixels).</summary>
    public void Apply(Framebuffer frame, ReadOnlySpan<RectF> areas, RenderStats stats)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.ScissorTest);
        program.Use();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, frame.Texture);
        gl.Uniform2(texel, 1f / frame.Width, 1f / frame.Height);
        gl.BindVertexArray(vao);
        foreach (var a in areas)
        {
            gl.Scissor((int)a.X, (int)a.Y, (uint)a.Width, (uint)a.Height);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            stats.DrawCalls++;
        }
        gl.BindVertexArray(0);
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vao);
    }
}

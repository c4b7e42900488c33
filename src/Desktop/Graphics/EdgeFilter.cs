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
    /// <summary>The pixel and its four neighbours, read once for both passes, and whether they differ enough to make an edge.</summary>
    const string Neighbourhood = """
        uniform sampler2D uFrame;
        uniform vec2 uTexel;
        out vec4 fragColor;

        float luma(vec4 c) { return dot(c.rgb, vec3(0.299, 0.587, 0.114)); }
        float lumaAt(vec2 uv) { return luma(textureLod(uFrame, uv, 0.0)); }
        float lumaAt(ivec2 p) { return luma(texelFetch(uFrame, p, 0)); }

        ivec2 at, last;
        vec4 centre;
        float m, n, s, e, w, range;

        bool isFlat()
        {
            // The neighbourhood is read pixel by pixel, which a software rasteriser does far faster than filtering.
            at = ivec2(gl_FragCoord.xy);
            last = textureSize(uFrame, 0) - 1;
            centre = texelFetch(uFrame, at, 0);
            m = luma(centre);
            n = lumaAt(min(at + ivec2(0, 1), last));
            s = lumaAt(max(at - ivec2(0, 1), ivec2(0)));
            e = lumaAt(min(at + ivec2(1, 0), last));
            w = lumaAt(max(at - ivec2(1, 0), ivec2(0)));
            float lo = min(m, min(min(n, s), min(e, w)));
            float hi = max(m, max(max(n, s), max(e, w)));
            range = hi - lo;
            return range < max(0.05, hi * 0.1);
        }
        """;

    /// <summary>Copies the flat pixels and leaves the rest, marked in the stencil as not yet drawn, to the edge pass.</summary>
    const string FlatPass = """
        void main()
        {
            if (!isFlat()) discard;
            fragColor = centre;
        }
        """;

    const string EdgePass = """
        // How far each step of the walk along an edge goes, in pixels: fine near the pixel, coarse far off.
        const float Stride[7] = float[](1.0, 1.0, 1.5, 2.0, 2.0, 4.0, 8.0);

        void main()
        {
            if (isFlat())
            {
                fragColor = centre;
                return;
            }
            vec2 uv = gl_FragCoord.xy * uTexel;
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
    readonly GlProgram flatPass, edgePass;
    readonly int flatTexel, flatViewport, edgeTexel, edgeViewport;
    readonly PixelRects rects;
    bool? targetHasStencil;

    public EdgeFilter(GL gl)
    {
        this.gl = gl;
        string vertex = PixelRects.Vertex("0.0");
        flatPass = new GlProgram(gl, "edge filter, flat pixels", vertex, Neighbourhood + FlatPass);
        flatPass.BindSamplers("uFrame", 1);
        flatTexel = flatPass.Uniform("uTexel");
        flatViewport = flatPass.Uniform("uViewport");
        edgePass = new GlProgram(gl, "edge filter", vertex, Neighbourhood + EdgePass);
        edgePass.BindSamplers("uFrame", 1);
        edgeTexel = edgePass.Uniform("uTexel");
        edgeViewport = edgePass.Uniform("uViewport");
        rects = new PixelRects(gl);
    }

    /// <summary>
    /// Draws <paramref name="frame"/>'s colour onto the bound target, the same size, inside each of <paramref name="areas"/>
    /// (its pixels). Where the target has a stencil, a cheap pass copies the flat pixels first and marks them, so
    /// the edge pass skips whole blocks of them: a software rasteriser runs every branch of a shader, early
    /// return or not, but it does skip blocks the stencil test turns away before shading.
    /// </summary>
    public void Apply(Framebuffer frame, ReadOnlySpan<RectF> areas, RenderStats stats)
    {
        targetHasStencil ??= HasStencil();
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, frame.Texture);
        var viewport = new RectF(0, 0, frame.Width, frame.Height);
        rects.Set(areas);
        if (targetHasStencil == true)
        {
            gl.StencilMask(0xFF);
            gl.ClearStencil(0);
            // The depth goes too: nothing drawn onto this target tests it, and where the two share their texels,
            // clearing both is a plain write while the stencil alone must keep the depth beside it.
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.StencilBufferBit | ClearBufferMask.DepthBufferBit);
            gl.Enable(EnableCap.StencilTest);
            gl.StencilFunc(StencilFunction.Always, 1, 0xFF);
            gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
            flatPass.Use();
            gl.Uniform2(flatTexel, 1f / frame.Width, 1f / frame.Height);
            rects.Draw(flatViewport, viewport, stats);
            gl.StencilFunc(StencilFunction.Notequal, 1, 0xFF);
            gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        }
        edgePass.Use();
        gl.Uniform2(edgeTexel, 1f / frame.Width, 1f / frame.Height);
        rects.Draw(edgeViewport, viewport, stats);
        gl.Disable(EnableCap.StencilTest);
    }

    bool HasStencil()
    {
        gl.GetFramebufferAttachmentParameter(FramebufferTarget.DrawFramebuffer, (FramebufferAttachment)GLEnum.Stencil,
            FramebufferAttachmentParameterName.StencilSize, out int bits);
        // A target without a stencil may answer with an error rather than a size of none.
        for (int i = 0; i < 4 && gl.GetError() != GLEnum.NoError; i++) { }
        return bits > 0;
    }

    public void Dispose()
    {
        flatPass.Dispose();
        edgePass.Dispose();
        rects.Dispose();
    }
}

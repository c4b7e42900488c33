using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Renders a model portrait once into its atlas picture: the model's 3D pass, smoothed by multisampling, then
/// ringed by an ink outline grown from its shape.
/// </summary>
sealed unsafe class PortraitRenderer : IDisposable
{
    const string Vertex = """
        out vec2 vUv;
        void main()
        {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vUv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string Fragment = """
        in vec2 vUv;
        uniform sampler2D uSource;
        uniform vec2 uTexel;
        uniform float uRadius;
        uniform vec4 uInk;
        uniform vec2 uExtent;
        out vec4 fragColor;
        void main()
        {
            // Atlas rows run top first, so the picture is written upside down from the render.
            vec2 uv = vec2(vUv.x, 1.0 - vUv.y) * uExtent;
            vec4 src = texture(uSource, uv);
            float grown = src.a;
            if (uRadius > 0.0)
            {
                for (int i = 0; i < 24; i++)
                {
                    float a = float(i) * 0.261799;
                    vec2 d = vec2(cos(a), sin(a)) * uTexel;
                    grown = max(grown, texture(uSource, uv + d * uRadius).a);
                    grown = max(grown, texture(uSource, uv + d * uRadius * 0.5).a);
                }
            }
            float ink = smoothstep(0.05, 0.6, grown) * uInk.a;
            fragColor = src + vec4(uInk.rgb * ink, ink) * (1.0 - src.a);
        }
        """;

    static readonly Color Ink = Color.Hex("#5A3E2B");

    readonly GL gl;
    readonly Func<Sprite, SceneDraw?> resolve;
    readonly Func<Sprite, Task>? prepare;
    readonly Framebuffer multisampled, resolved;
    readonly GlProgram outline;
    readonly int source, texel, radius, ink, extent;
    readonly uint vao, pageFbo;

    public PortraitRenderer(GL gl, Func<Sprite, SceneDraw?> resolve, Func<Sprite, Task>? prepare, int samples)
    {
        this.gl = gl;
        this.resolve = resolve;
        this.prepare = prepare;
        multisampled = new Framebuffer(gl, samples);
        resolved = new Framebuffer(gl, 0, textured: true);
        outline = new GlProgram(gl, "portrait outline", Vertex, Fragment);
        outline.BindSamplers("uSource", 1);
        texel = outline.Uniform("uTexel");
        radius = outline.Uniform("uRadius");
        ink = outline.Uniform("uInk");
        source = outline.Uniform("uSource");
        extent = outline.Uniform("uExtent");
        vao = gl.GenVertexArray();
        pageFbo = gl.GenFramebuffer();
    }

    /// <summary>Set by the renderer once its 3D pass exists, since the two are made together.</summary>
    public SceneRenderer? Scene { get; set; }
    public long Frame { get; set; }

    /// <summary>Begins building the sprite's model off the frame; it can be drawn quickly once this is complete.</summary>
    public Task Prepare(Sprite sprite) => prepare?.Invoke(sprite) ?? Task.CompletedTask;

    /// <summary>Draws the sprite's model into the entry, at <paramref name="scale"/> pixels per sprite unit.</summary>
    public bool Render(Sprite sprite, AtlasEntry entry, float scale)
    {
        if (Scene is null) return false;
        var pass = resolve(sprite);
        if (pass is null) return false;
        int w = entry.Width, h = entry.Height;
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int previous);

        var target = multisampled.Samples > 0 && multisampled.Ensure(w, h, grow: true) ? multisampled : null;
        if (!resolved.Ensure(w, h, grow: true)) return false;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target?.Handle ?? resolved.Handle);
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)w, (uint)h);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        pass.Viewport = new RectF(0, 0, w, h);
        pass.Clip = pass.Viewport;
        pass.Clear = ClearMode.Nothing;
        if (sprite.Portrait is { Silhouette: true } && pass.Silhouette.A <= 0) pass.Silhouette = Color.Black;
        if (pass.Light.SunDirection == default) pass.Light = LightingData.From(null, 0);
        Scene.Draw(pass, Frame);

        if (target is not null)
        {
            // Cleared whole, so the outline never picks up an older portrait beyond this one's corner.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved.Handle);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target.Handle);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved.Handle);
            gl.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }

        // Into the atlas page: clear the picture with its border, then the picture with its outline.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, pageFbo);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, entry.Page.Texture, 0);
        int pad = AtlasCache<int>.Padding;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(entry.X - pad, entry.Y - pad, (uint)(w + 2 * pad), (uint)(h + 2 * pad));
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(entry.X, entry.Y, (uint)w, (uint)h);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        outline.Use();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, resolved.Texture);
        gl.Uniform1(source, 0);
        // The render may sit in the corner of a larger target, so the picture spans only part of it.
        gl.Uniform2(texel, 1f / resolved.Width, 1f / resolved.Height);
        gl.Uniform2(extent, (float)w / resolved.Width, (float)h / resolved.Height);
        var portrait = sprite.Portrait;
        gl.Uniform1(radius, portrait is null ? 0 : portrait.OutlineWidth * scale);
        var color = portrait is { OutlineColor.A: > 0 } ? portrait.OutlineColor : Ink;
        gl.Uniform4(ink, color.R, color.G, color.B, color.A);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, 0, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)previous);
        return true;
    }

    /// <summary>Frees the portrait targets once no portrait has been drawn for <paramref name="frames"/> frames.</summary>
    public void ReleaseIdleTargets(int frames)
    {
        multisampled.ReleaseIfIdle(frames);
        resolved.ReleaseIfIdle(frames);
    }

    public void Dispose()
    {
        multisampled.Dispose();
        resolved.Dispose();
        outline.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteFramebuffer(pageFbo);
    }
}

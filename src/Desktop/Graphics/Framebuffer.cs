using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// An offscreen colour and depth target, multisampled or not. With <c>textured</c> its colour is a texture that
/// can be sampled; otherwise renderbuffers, resolved by blitting.
/// </summary>
sealed unsafe class Framebuffer : IDisposable
{
    readonly GL gl;
    readonly bool textured;
    uint fbo, color, depth;
    int idle;

    public Framebuffer(GL gl, int samples, bool textured = false)
    {
        this.gl = gl;
        this.textured = textured;
        Samples = textured ? 0 : samples;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Samples { get; }
    public uint Handle => fbo;
    /// <summary>The colour texture, for a textured target.</summary>
    public uint Texture => textured ? color : 0;

    /// <summary>Makes sure the target is at least this large (exactly this large unless <paramref name="grow"/>); false if the driver refuses it.</summary>
    public bool Ensure(int width, int height, bool grow = false)
    {
        idle = 0;
        if (fbo != 0 && (grow ? width <= Width && height <= Height : width == Width && height == Height)) return true;
        if (grow && fbo != 0)
        {
            width = Math.Max(width, Width);
            height = Math.Max(height, Height);
        }
        Release();
        Width = width;
        Height = height;
        fbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        if (textured)
        {
            color = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, color);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, color, 0);
        }
        else
        {
            color = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, color);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, InternalFormat.Rgba8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, color);
        }
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, InternalFormat.DepthComponent24, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
        bool ok = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) == GLEnum.FramebufferComplete;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (!ok) Release();
        return ok;
    }

    /// <summary>
    /// Called once a frame, after any use: frees the target's memory once <paramref name="frames"/> frames have gone by without one.
    /// The driver keeps every sample of it, 16 MB for a 4× target at 540 × 960 and four times that at twice the
    /// size. The next <see cref="Ensure"/> makes it again.
    /// </summary>
    public void ReleaseIfIdle(int frames)
    {
        if (fbo != 0 && ++idle > frames) Release();
    }

    void Release()
    {
        if (fbo == 0) return;
        gl.DeleteFramebuffer(fbo);
        if (textured) gl.DeleteTexture(color);
        else gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
        fbo = color = depth = 0;
        Width = Height = 0;
    }

    public void Dispose() => Release();
}

using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>One texture of an atlas and the packing of the pictures in it. Rows are stored top first.</summary>
sealed unsafe class AtlasPage : IDisposable
{
    readonly GL gl;

    public AtlasPage(GL gl, int size)
    {
        this.gl = gl;
        Size = size;
        Packer = new ShelfPacker(size, size);
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)size, (uint)size, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    public int Size { get; }
    public uint Texture { get; }
    public ShelfPacker Packer { get; }
    /// <summary>Pictures on the page still in use; at 0 the page is emptied and packed afresh.</summary>
    public int Live { get; set; }

    /// <summary>Writes premultiplied RGBA rows, top first, at a texel position.</summary>
    public void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* p = rgba)
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
    }

    public void Dispose() => gl.DeleteTexture(Texture);
}

using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>Indices for runs of quads (two triangles of four corners each), shared by the 2D pass and the particles.</summary>
sealed class QuadIndexBuffer(GL gl) : IDisposable
{
    readonly uint buffer = gl.GenBuffer();

    public int Capacity { get; private set; }

    /// <summary>Binds the buffer to the current vertex array, growing it first if <paramref name="quads"/> would not fit.</summary>
    public void Bind(int quads)
    {
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffer);
        if (quads <= Capacity) return;
        int capacity = Math.Max(1024, Capacity);
        while (capacity < quads) capacity *= 2;
        var indices = new uint[capacity * 6];
        for (uint q = 0, i = 0; q < capacity; q++)
        {
            uint v = q * 4;
            indices[i++] = v;
            indices[i++] = v + 1;
            indices[i++] = v + 2;
            indices[i++] = v;
            indices[i++] = v + 2;
            indices[i++] = v + 3;
        }
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        Capacity = capacity;
    }

    public void Dispose() => gl.DeleteBuffer(buffer);
}

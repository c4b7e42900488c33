using System.Numerics;
using System.Runtime.InteropServices;
using Menagerie.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// A mesh on the graphics card: its vertices and indices in buffers, with a vertex array whose per-instance
/// attributes (world matrix and tint) are pointed into the shared instance buffer before each draw.
/// </summary>
sealed unsafe class GpuMesh : IDisposable
{
    public const uint InstanceStride = 20 * sizeof(float);
    const uint FirstInstanceAttribute = 4;

    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public uint Color;
        public uint Bone;
    }

    readonly GL gl;
    readonly uint vao, vbo, ebo;
    nint boundInstanceOffset = -1;
    uint boundInstanceBuffer;

    public GpuMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        IndexCount = (uint)mesh.Indices.Length;
        var vertices = new Vertex[mesh.VertexCount];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex { Position = mesh.Positions[i], Normal = mesh.Normals[i], Color = mesh.Colors[i], Bone = mesh.Bones[i] };

        vao = gl.GenVertexArray();
        gl.BindVertexArray(vao);
        vbo = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        ebo = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);

        uint stride = (uint)sizeof(Vertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)24);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 1, VertexAttribPointerType.UnsignedByte, false, stride, (void*)28);
        for (uint a = 0; a < 5; a++)
        {
            gl.EnableVertexAttribArray(FirstInstanceAttribute + a);
            gl.VertexAttribDivisor(FirstInstanceAttribute + a, 1);
        }
        gl.BindVertexArray(0);
    }

    public uint IndexCount { get; }
    /// <summary>The renderer's frame number when this was last drawn, so unused meshes can be let go.</summary>
    public long LastUsedFrame { get; set; }

    /// <summary>Binds the vertex array with its instance attributes reading from <paramref name="offset"/> bytes on.</summary>
    public void Bind(uint instanceBuffer, nint offset)
    {
        gl.BindVertexArray(vao);
        if (offset == boundInstanceOffset && instanceBuffer == boundInstanceBuffer) return;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint a = 0; a < 5; a++)
            gl.VertexAttribPointer(FirstInstanceAttribute + a, 4, VertexAttribPointerType.Float, false, InstanceStride, (void*)(offset + a * 16));
        boundInstanceOffset = offset;
        boundInstanceBuffer = instanceBuffer;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
    }
}

using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>
/// Triangles with a colour per vertex and the bone each vertex follows. A mesh is built once and then only
/// read, so the renderer can keep it on the graphics card.
/// </summary>
public sealed class Mesh
{
    static int nextId;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, uint[] colors, byte[] bones, int[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length || bones.Length != positions.Length)
            throw new ArgumentException("Every vertex needs a normal, a colour and a bone");
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Bones = bones;
        Indices = indices;
        Bounds = Bounds.Of(positions);
    }

    public int Id { get; }
    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    /// <summary>RGBA, 8 bits each, red lowest.</summary>
    public uint[] Colors { get; }
    public byte[] Bones { get; }
    public int[] Indices { get; }
    public Bounds Bounds { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}

using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>One mesh to draw in a 3D pass. A rigged mesh's bone matrices sit in the pass's bone list.</summary>
public struct MeshDraw
{
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;
    public Color Tint;
    public int BoneOffset;
    public int BoneCount;
    /// <summary>Distance from the camera, for ordering transparent meshes.</summary>
    public float Distance;
}

using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>A rotation, offset and scale for every bone of a rig, each about the bone's pivot.</summary>
public sealed class Pose
{
    public Pose(int bones)
    {
        Rotations = new Quaternion[bones];
        Offsets = new Vector3[bones];
        Scales = new Vector3[bones];
        Reset();
    }

    public Quaternion[] Rotations { get; }
    public Vector3[] Offsets { get; }
    public Vector3[] Scales { get; }

    public void Reset()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Fill(Offsets, Vector3.Zero);
        Array.Fill(Scales, Vector3.One);
    }
}

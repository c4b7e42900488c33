using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>
/// The bones of a model: each has a parent (−1 for the root) and a pivot in model space. A pose turns,
/// moves and scales each bone about its pivot; children follow their parent.
/// </summary>
public sealed class Rig
{
    public const int MaxBones = 32;

    public Rig(string[] names, int[] parents, Vector3[] pivots)
    {
        if (names.Length > MaxBones) throw new ArgumentException($"At most {MaxBones} bones");
        for (int i = 0; i < parents.Length; i++)
            if (parents[i] >= i) throw new ArgumentException("A bone's parent must come before it");
        Names = names;
        Parents = parents;
        Pivots = pivots;
    }

    public string[] Names { get; }
    public int[] Parents { get; }
    public Vector3[] Pivots { get; }
    public int Count => Names.Length;

    public int IndexOf(string name) => Array.IndexOf(Names, name);

    /// <summary>Model-space matrices of a pose, parents first.</summary>
    public void Skin(Pose pose, Span<Matrix4x4> into)
    {
        for (int i = 0; i < Count; i++)
        {
            var p = Pivots[i];
            var local = Matrix4x4.CreateTranslation(-p)
                * Matrix4x4.CreateScale(pose.Scales[i])
                * Matrix4x4.CreateFromQuaternion(pose.Rotations[i])
                * Matrix4x4.CreateTranslation(p + pose.Offsets[i]);
            into[i] = Parents[i] < 0 ? local : local * into[Parents[i]];
        }
    }
}

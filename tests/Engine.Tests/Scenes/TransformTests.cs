/*
 * Checks that a node's world rotation, position and matrix follow from its own local values and
 * those of its ancestors. One test uses a two-node chain with angles worked out by hand. The other
 * moves a random tree and compares world matrices with a product computed afresh, so a matrix left
 * stale after a move shows up.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Tests.Scenes;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_turns_by_its_own_rotation_then_its_parents_in_direction_and_in_position_alike()
    {
        var parent = new Node("Parent") { LocalEulerAngles = new Vector3(0, 90, 0) };
        var child = parent.AddChild(new Node("Child") { LocalEulerAngles = new Vector3(40, 0, 0), LocalPosition = new Vector3(0, 0, 1) });

        // Looking down 40 degrees, then the whole turned a quarter towards +x.
        Near(new Vector3(MathF.Cos(40 * MathX.Deg2Rad), -MathF.Sin(40 * MathX.Deg2Rad), 0), child.Forward);
        // The child sits one unit along its parent's +z, and the parent's quarter turn carries
        // that onto +x.
        Near(new Vector3(1, 0, 0), child.Position);
        Near(new Vector3(40, 90, 0), child.EulerAngles);

        var world = MathX.Euler(10, 200, 0);
        child.Rotation = world;
        // A quaternion and its negation are the same rotation, so only the size of the dot product
        // counts.
        Assert.True(MathF.Abs(Quaternion.Dot(world, child.Rotation)) > 0.99999f);
    }

    [Fact]
    public void A_move_anywhere_reaches_every_matrix_below_however_few_were_read_in_between()
    {
        // A small tree, moved and re-parented at random, with only a few matrices read between the moves.
        var random = new Random(5);
        var nodes = new List<Node> { new("Root") };
        // Each parent is drawn from the nodes already made, so all twelve hang below the root.
        for (int i = 1; i < 12; i++) nodes.Add(nodes[random.Next(i)].AddChild(new Node($"N{i}")));

        // Multiplies from the node up to the root, local matrix on the left, without reading
        // WorldMatrix.
        static Matrix4x4 Fresh(Node n) => n.Parent is null ? n.LocalMatrix : n.LocalMatrix * Fresh(n.Parent);
        for (int step = 0; step < 2000; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(4))
            {
                case 0: node.LocalPosition = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 4; break;
                case 1: node.LocalEulerAngles = new Vector3(0, random.NextSingle() * 360, 0); break;
                case 2: _ = node.WorldMatrix; break;
                default:
                    var parent = nodes[random.Next(nodes.Count)];
                    // Never under itself or under one of its own.
                    for (var up = parent; up is not null; up = up.Parent) if (up == node) { parent = null!; break; }
                    if (parent is not null) node.SetParent(parent, worldPositionStays: random.Next(2) == 0);
                    break;
            }
            var read = nodes[random.Next(nodes.Count)];
            Assert.True(Matrix4x4Near(Fresh(read), read.WorldMatrix), $"{read.Name} at step {step}");
        }
        foreach (var n in nodes) Assert.True(Matrix4x4Near(Fresh(n), n.WorldMatrix), n.Name);
    }

    static bool Matrix4x4Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-3f) return false;
        return true;
    }
}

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
        Near(new Vector3(1, 0, 0), child.Position);
        Near(new Vector3(40, 90, 0), child.EulerAngles);

        var world = MathX.Euler(10, 200, 0);
        child.Rotation = world;
        Assert.True(MathF.Abs(Quaternion.Dot(world, child.Rotation)) > 0.99999f);
    }
}

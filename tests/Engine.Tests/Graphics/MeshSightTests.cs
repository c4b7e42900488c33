/*
 * Checks MeshSight.Crosses with lines between two world points, against a rock whose node is moved
 * and turned, so a test made in the mesh's own space without the node's placing would give wrong
 * answers.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.Tests.Support;

namespace Menagerie.Engine.Tests.Graphics;

public class MeshSightTests
{
    /// <summary>Lines of sight past a rock: a box one unit across, stood at x = 3 and turned a quarter round.</summary>
    public static TheoryData<Vector3, Vector3, bool> Sights => new()
    {
        { new(3, 0, -5), new(3, 0, 5), true },
        { new(3, 0, 5), new(3, 0, -5), true },
        { new(3, 5, -5), new(3, -5, 5), true },
        { new(3, 0, -5), new(3, 0, -1.5f), false },
        { new(4.2f, 0, -5), new(4.2f, 0, 5), false },
        { new(0, 0, -5), new(0, 0, 5), false },
        { new(3, 2, -5), new(3, 2, 5), false },
    };

    [Theory]
    [MemberData(nameof(Sights))]
    public void A_line_of_sight_is_blocked_only_where_it_passes_through_the_mesh_where_it_stands(Vector3 from, Vector3 to, bool blocked)
    {
        using var t = new TestWorld();
        // The box reaches from 2.5 to 3.5 in x and from -0.5 to 0.5 in z: a line ending at z =
        // -1.5 stops one unit short, and one at x = 4.2 passes 0.7 to the side.
        var rock = new Node("Rock") { Position = new Vector3(3, 0, 0), EulerAngles = new Vector3(0, 90, 0) };
        var renderer = rock.Add(new MeshRenderer { Mesh = new MeshBuilder().RoundedBox(Vector3.Zero, Vector3.One, 0.1f).Build("Rock") });
        t.Scene.Add(rock);

        Assert.Equal(blocked, MeshSight.Crosses(renderer, from, to));
    }
}

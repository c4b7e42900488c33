/*
 * Builds each solid of MeshBuilder by name and checks that its triangles wind to the side their
 * vertex normals point to. Shapes feeds the names to the test, Build turns a name into builder
 * calls, and the test compares each triangle's cross product with the sum of its corners' normals.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Tests.Graphics;

/// <summary>The renderer culls back faces, so every solid must wind its triangles the same way seen from outside.</summary>
public sealed class MeshWindingTests
{
    /// <summary>
    /// Each name needs its own case in Build, apart from terrain: an unmatched name falls to the
    /// default there and would test the terrain again.
    /// </summary>
    public static TheoryData<string> Shapes => ["sphere", "egg", "capsule", "slanted capsule", "cylinder", "cone", "rounded box", "torus", "disc", "terrain"];

    static void Build(MeshBuilder b, string shape)
    {
        switch (shape)
        {
            case "sphere": b.Sphere(Vector3.Zero, 1); break;
            case "egg": b.Ellipsoid(Vector3.Zero, new Vector3(1, 2, 0.5f), squash: 0.3f); break;
            case "capsule": b.Capsule(Vector3.Zero, Vector3.UnitY, 0.5f, 0.3f); break;
            case "slanted capsule": b.Capsule(Vector3.One, new Vector3(2, 1.2f, 0.3f), 0.3f, 0.5f); break;
            case "cylinder": b.Cylinder(Vector3.Zero, Vector3.UnitY, 0.5f, 0.3f); break;
            case "cone": b.Cylinder(Vector3.Zero, Vector3.UnitY, 0.5f, 0); break;
            case "rounded box": b.RoundedBox(Vector3.Zero, new Vector3(1, 2, 3), 0.2f); break;
            case "torus": b.Torus(Vector3.Zero, 1, 0.3f); break;
            case "disc": b.Disc(Vector3.Zero, 1); break;
            default: b.Terrain(4, 4, 8, 8, (x, z) => (MathF.Sin(x) * 0.3f, Color.White)); break;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point(string shape)
    {
        var b = new MeshBuilder();
        // Turned and stretched, as a model's parts are.
        b.Transform = Matrix4x4.CreateScale(1, 1.5f, 0.8f) * Matrix4x4.CreateRotationY(0.7f);
        Build(b, shape);
        var mesh = b.Build(shape);
        int wrong = 0, faces = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, c, d) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var face = Vector3.Cross(mesh.Positions[c] - mesh.Positions[a], mesh.Positions[d] - mesh.Positions[a]);
            // A triangle squeezed to almost no area has no dependable direction, so it is neither
            // counted nor judged.
            if (face.LengthSquared() < 1e-12f) continue;
            faces++;
            // The sum stands for the triangle's average normal. Zero counts as wrong too, since a
            // face at right angles to its normals points neither way.
            if (Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[c] + mesh.Normals[d]) <= 0) wrong++;
        }
        // Without this, a shape that built no usable triangles would pass with no wrong ones.
        Assert.True(faces > 0);
        Assert.Equal(0, wrong);
    }
}

using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Tests.Graphics;

public sealed class MeshBuilderTests
{
    [Fact]
    public void Building_joins_vertices_alike_in_every_attribute_and_drops_triangles_left_without_area()
    {
        var mesh = Square(new MeshBuilder());

        Assert.Equal(7, mesh.VertexCount);
        Assert.Equal(4, mesh.TriangleCount);
        var corners = Enumerable.Range(0, mesh.TriangleCount)
            .Select(t => string.Join(", ", Enumerable.Range(0, 3).Select(k => Describe(mesh, mesh.Indices[t * 3 + k]))));
        Assert.Equal(
        [
            "0 0 0/0/FFFFFFFF, 0 0 1/0/FFFFFFFF, 1 0 1/0/FFFFFFFF",
            "0 0 0/0/FFFFFFFF, 1 0 1/0/FFFFFFFF, 1 0 0/0/FFFFFFFF",
            "0 0 0/0/FF0000FF, 0 0 1/0/FFFFFFFF, 1 0 0/0/FFFFFFFF",
            "0 0 0/0/FFFFFFFF, 0 0 0/1/FFFFFFFF, 1 0 0/0/FFFFFFFF",
        ], corners);
        Assert.NotEqual(mesh.Normals[mesh.Indices[9]], mesh.Normals[mesh.Indices[10]]);
    }

    [Fact]
    public void A_builder_given_back_is_rented_again_empty_and_set_as_a_new_one_and_builds_the_same_mesh()
    {
        var fresh = Square(new MeshBuilder());
        var used = MeshBuilder.Rent(detail: 2);
        Square(used.Sphere(new Vector3(0, 0, 1), 1));
        (used.Color, used.Bone, used.Transform) = (new Color(0, 0, 1, 1), 3, Matrix4x4.CreateScale(5));
        MeshBuilder.Return(used);

        // More than are kept, so the one given back is among them unless another build took it meanwhile.
        var rented = Enumerable.Range(0, 4).Select(_ => MeshBuilder.Rent()).ToList();
        foreach (var b in rented)
        {
            Assert.Equal((0, 1f, 0), (b.VertexCount, b.Detail, (int)b.Bone));
            Assert.Equal((Matrix4x4.Identity, Color.White), (b.Transform, b.Color));
            var mesh = Square(b);
            Assert.Equal(fresh.Positions, mesh.Positions);
            Assert.Equal(fresh.Colors, mesh.Colors);
            Assert.Equal(fresh.Bones, mesh.Bones);
            Assert.Equal(fresh.Indices, mesh.Indices);
        }
        foreach (var b in rented) MeshBuilder.Return(b);
    }

    /// <summary>Two triangles of a square, each with its own copies of the corners, and corners that are other vertices.</summary>
    static Mesh Square(MeshBuilder b)
    {
        var (o, x, z, xz) = (Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, new Vector3(1, 0, 1));
        // Two triangles of a square, each with its own copies of the shared corners.
        b.Triangle(b.Vertex(o, Vector3.UnitY), b.Vertex(z, Vector3.UnitY), b.Vertex(xz, Vector3.UnitY));
        b.Triangle(b.Vertex(o, Vector3.UnitY), b.Vertex(xz, Vector3.UnitY), b.Vertex(x, Vector3.UnitY));
        // The same corner in another colour, with another normal and on another bone is another vertex each.
        int red = b.Vertex(o, Vector3.UnitY, new Color(1, 0, 0, 1));
        int tilted = b.Vertex(o, Vector3.Normalize(Vector3.One));
        b.Bone = 1;
        int boned = b.Vertex(o, Vector3.UnitY);
        b.Bone = 0;
        b.Triangle(red, b.Vertex(z, Vector3.UnitY), b.Vertex(x, Vector3.UnitY));
        b.Triangle(tilted, boned, b.Vertex(x, Vector3.UnitY));
        // Corners that join into one vertex leave a triangle with no area.
        b.Triangle(b.Vertex(o, Vector3.UnitY), b.Vertex(-Vector3.Zero, Vector3.UnitY), b.Vertex(x, Vector3.UnitY));
        return b.Build("square");
    }

    static string Describe(Mesh mesh, int i)
    {
        var p = mesh.Positions[i];
        return FormattableString.Invariant($"{p.X} {p.Y} {p.Z}/{mesh.Bones[i]}/{mesh.Colors[i]:X8}");
    }
}

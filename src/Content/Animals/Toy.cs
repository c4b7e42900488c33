using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>
/// A mesh builder that speaks in toy parts: each part names its bone and how fine it is, so the big masses
/// stay smooth at crowd detail while eyes and claws spend only the triangles they need.
/// </summary>
public sealed class Toy
{
    // How finely each kind of part is cut, relative to the builder's detail.
    public const float Fine = 1f;
    public const float Medium = 0.75f;
    public const float Coarse = 0.5f;
    public const float Tiny = 0.3f;
    /// <summary>
    /// How finely the finest parts are cut in the crowd: a creature there is a few dozen pixels tall, and its head
    /// reads as round with fewer facets than a close-up needs.
    /// </summary>
    const float CrowdFine = 0.85f;

    readonly MeshBuilder mesh;
    readonly float detail;
    readonly float size;
    readonly Vector3[] pivots = new Vector3[Bone.Count];

    /// <summary>A toy drawing into <paramref name="mesh"/>, set to this toy's detail and size.</summary>
    public Toy(MeshBuilder mesh, float detail, float size)
    {
        this.detail = detail;
        this.size = size;
        this.mesh = mesh;
        mesh.Detail = detail;
        mesh.Transform = Matrix4x4.CreateScale(size);
    }

    public float Detail => detail;
    public int TriangleCount => mesh.TriangleCount;

    /// <summary>Sets where a bone turns, in the plan's units.</summary>
    public void Pivot(byte bone, Vector3 at) => pivots[bone] = at * size;

    public Vector3 PivotOf(byte bone) => pivots[bone] / size;

    /// <summary>True when the builder cuts for the crowd, where specks smaller than a pixel are left out.</summary>
    public bool Crowd => detail < 0.75f;

    public Toy Ball(byte bone, Color color, Vector3 center, Vector3 radii, float fine = Fine, float squash = 0) =>
        Draw(bone, color, null, () => Ellipsoid(center, radii, fine, squash));

    /// <summary>
    /// An ellipsoid with a patch of a second colour (a belly, a bib) centred where <paramref name="toward"/> points
    /// from its middle. The sphere is cut with its pole in the patch, so the patch's edge is one ring of the mesh:
    /// crisp at every detail, with no second skin to show through the first and no triangle of its own.
    /// </summary>
    public Toy Patched(byte bone, Color coat, Color patch, Vector3 center, Vector3 radii, Vector3 toward, float patchDegrees,
        float fine = Medium, float squash = 0)
    {
        int rings = Math.Max(4, Rings(fine)), sectors = Sectors(fine);
        float edge = patchDegrees * MathF.PI / 180;
        int capRings = Math.Clamp((int)MathF.Round(rings * edge / MathF.PI), 1, rings - 1);
        var frame = MeshBuilder.Align(Vector3.Zero, toward);
        var rows = new List<(float Phi, Color Color)>();
        for (int k = 0; k <= capRings; k++) rows.Add((edge * k / capRings, patch));
        for (int k = 0; k <= rings - capRings; k++) rows.Add((edge + (MathF.PI - edge) * k / (rings - capRings), coat));
        mesh.With(bone: bone, build: m =>
        {
            int start = m.VertexCount;
            foreach (var (phi, color) in rows)
                for (int s = 0; s <= sectors; s++)
                {
                    float theta = MeshBuilder.Turn(s, sectors);
                    // The far pole is one point, whatever rounding leaves of the sine of a half turn.
                    float ring = MathF.PI - phi < 1e-6f ? 0 : MathF.Sin(phi);
                    var local = new Vector3(ring * MathF.Sin(theta), MathF.Cos(phi), ring * MathF.Cos(theta));
                    var u = Vector3.TransformNormal(local, frame);
                    float widen = 1 - squash * u.Y;
                    var q = new Vector3(u.X * widen, u.Y, u.Z * widen);
                    m.Vertex(center + q * radii, q / radii, color);
                }
            int stride = sectors + 1;
            for (int r = 0; r < rows.Count - 1; r++)
            {
                // The edge ring is there twice, once in each colour; the strip between the copies has no area.
                if (r == capRings) continue;
                bool pointAbove = r == 0, pointBelow = r == rows.Count - 2;
                for (int s = 0; s < sectors; s++)
                {
                    int a = start + r * stride + s, b = a + stride;
                    if (!pointAbove) m.Triangle(a, b, a + 1);
                    if (!pointBelow) m.Triangle(a + 1, b, b + 1);
                }
            }
        });
        return this;
    }

    /// <summary>An ellipsoid turned so its z radius lies along <paramref name="facing"/>.</summary>
    public Toy Ball(byte bone, Color color, Vector3 center, Vector3 radii, Vector3 facing, float fine = Fine) =>
        Draw(bone, color, Facing(center, facing), () => Ellipsoid(Vector3.Zero, radii, fine, 0));

    /// <summary>
    /// The outer half of an ellipsoid turned along <paramref name="facing"/>: eyes, spots and patches whose other
    /// half is sunk in the head or body, where no one would see the triangles.
    /// </summary>
    public Toy Dome(byte bone, Color color, Vector3 center, Vector3 radii, Vector3 facing, float fine = Tiny)
    {
        int rings = Math.Max(2, (Rings(fine) + 1) / 2);
        return Dome(bone, color, center, radii, facing, rings, Sectors(fine));
    }

    /// <summary>
    /// An eye: a dome close up. In the crowd an eye is a few pixels of black, where a low six-sided fan shows the
    /// same round dot for a third of the triangles.
    /// </summary>
    public Toy Eye(byte bone, Color color, Vector3 center, Vector3 radii, Vector3 facing) =>
        Crowd ? Dome(bone, color, center, radii, facing, 1, 6) : Dome(bone, color, center, radii, facing, Coarse);

    Toy Dome(byte bone, Color color, Vector3 center, Vector3 radii, Vector3 facing, int rings, int sectors)
    {
        var rows = new List<(Vector2, Vector2)>(rings + 1);
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI / 2 * r / rings;
            rows.Add((new Vector2(MathF.Sin(phi), MathF.Cos(phi)), new Vector2(MathF.Sin(phi), MathF.Cos(phi))));
        }
        // Revolved about y, then tipped so that y, the dome's top, points along the facing's z.
        var tip = Matrix4x4.CreateRotationX(MathF.PI / 2) * Facing(center, facing);
        return Draw(bone, color, tip, () => Revolve(rows, sectors, new Vector3(radii.X, radii.Z, radii.Y)));
    }

    /// <summary>
    /// A tapering capsule from a to b. <paramref name="sunk"/> leaves out the cap at a, which is buried in the body;
    /// <paramref name="shod"/> the cap at b, which a foot or hand covers.
    /// </summary>
    public Toy Limb(byte bone, Color color, Vector3 a, Vector3 b, float ra, float rb, float fine = Coarse, bool sunk = false, bool shod = false)
    {
        var axis = b - a;
        float length = axis.Length();
        if (length < 1e-5f) return Ball(bone, color, a, new Vector3(MathF.Max(ra, rb)), fine);
        int cap = Math.Max(1, (int)MathF.Round(5 * detail * fine));
        // The side meets each cap where it is tangent to both spheres.
        float angle = MathF.Asin(Math.Clamp((ra - rb) / length, -0.99f, 0.99f));
        var rows = new List<(Vector2 At, Vector2 Normal)>();
        for (int i = shod ? cap : 0; i <= cap; i++)
        {
            float t = MathF.PI / 2 - (MathF.PI / 2 - angle) * i / cap;
            rows.Add((new Vector2(rb * MathF.Cos(t), length + rb * MathF.Sin(t)), new Vector2(MathF.Cos(t), MathF.Sin(t))));
        }
        for (int i = 0; i <= (sunk ? 0 : cap); i++)
        {
            float t = angle - (MathF.PI / 2 + angle) * i / cap;
            rows.Add((new Vector2(ra * MathF.Cos(t), ra * MathF.Sin(t)), new Vector2(MathF.Cos(t), MathF.Sin(t))));
        }
        return Draw(bone, color, MeshBuilder.Align(a, axis / length), () => Revolve(rows, Sectors(fine), Vector3.One));
    }

    /// <summary>
    /// A limb pressed flat across <paramref name="face"/> to <paramref name="thickness"/> of its width: a soft leaf
    /// for an ear that folds or a fin.
    /// </summary>
    public Toy Flap(byte bone, Color color, Vector3 a, Vector3 b, float ra, float rb, Vector3 face, float thickness, float fine = Tiny)
    {
        var axis = b - a;
        float length = axis.Length();
        if (length < 1e-5f) return this;
        var y = axis / length;
        var z = face - y * Vector3.Dot(face, y);
        z = z.LengthSquared() < 1e-8f ? Vector3.Normalize(Vector3.Cross(y, Vector3.UnitX)) : Vector3.Normalize(z);
        var x = Vector3.Cross(y, z);
        var frame = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, a.X, a.Y, a.Z, 1);
        var press = Matrix4x4.CreateScale(1, 1, thickness) * frame;
        // Built along +y at the origin, then pressed and placed.
        mesh.With(transform: press, build: _ => Limb(bone, color, Vector3.Zero, new Vector3(0, length, 0), ra, rb, fine));
        return this;
    }

    /// <summary>
    /// A spine from <paramref name="root"/> to <paramref name="tip"/>: a cone with a rounded point, open at its
    /// root because the root is sunk in the body. The crowd gets the plain cone.
    /// </summary>
    public Toy Spine(byte bone, Color color, Vector3 root, Vector3 tip, float radius)
    {
        var axis = tip - root;
        float length = axis.Length();
        if (length < 1e-5f) return this;
        var side = Vector2.Normalize(new Vector2(length, radius));
        var rows = new List<(Vector2, Vector2)> { (new Vector2(0, length), Vector2.UnitY) };
        if (!Crowd)
        {
            float round = radius * 0.35f;
            rows.Add((new Vector2(round * 0.8f, length - round * 0.9f), Vector2.Normalize(side + Vector2.UnitY)));
        }
        rows.Add((new Vector2(radius, 0), side));
        return Draw(bone, color, MeshBuilder.Align(root, axis / length), () => Revolve(rows, Sectors(Tiny), Vector3.One));
    }

    /// <summary>A cone or cylinder from a to b, closed where its radius is above 0.</summary>
    public Toy Cone(byte bone, Color color, Vector3 a, Vector3 b, float ra, float rb, float fine = Coarse)
    {
        var axis = b - a;
        float length = axis.Length();
        if (length < 1e-5f) return this;
        var side = Vector2.Normalize(new Vector2(length, ra - rb));
        var rows = new List<(Vector2, Vector2)>();
        if (rb > 0) rows.Add((new Vector2(0, length), Vector2.UnitY));
        rows.Add((new Vector2(rb, length), rb > 0 ? Vector2.UnitY : side));
        if (rb > 0) rows.Add((new Vector2(rb, length), side));
        if (ra > 0) rows.Add((new Vector2(ra, 0), side));
        rows.Add((new Vector2(ra, 0), ra > 0 ? -Vector2.UnitY : side));
        if (ra > 0) rows.Add((Vector2.Zero, -Vector2.UnitY));
        return Draw(bone, color, MeshBuilder.Align(a, axis / length), () => Revolve(rows, Sectors(fine), Vector3.One));
    }

    /// <summary>A ring around <paramref name="axis"/>.</summary>
    public Toy Ring(byte bone, Color color, Vector3 center, Vector3 axis, float major, float minor, float fine = Coarse) =>
        Draw(bone, color, fine, MeshBuilder.Align(center, axis), m => m.Torus(Vector3.Zero, major, minor));

    /// <summary>A solid of revolution along <paramref name="axis"/>: (radius, distance) pairs from the base.</summary>
    public Toy Lathe(byte bone, Color color, Vector3 origin, Vector3 axis, IReadOnlyList<Vector2> profile, float fine = Medium)
    {
        var rows = new List<(Vector2, Vector2)>();
        int n = profile.Count;
        for (int i = n - 1; i >= 0; i--)
        {
            var tangent = profile[Math.Min(n - 1, i + 1)] - profile[Math.Max(0, i - 1)];
            var normal = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X) + new Vector2(1e-6f, 0));
            if (profile[i].X < 1e-4f) normal = i == 0 ? -Vector2.UnitY : Vector2.UnitY;
            rows.Add((profile[i], normal));
        }
        return Draw(bone, color, MeshBuilder.Align(origin, axis), () => Revolve(rows, Sectors(fine), Vector3.One));
    }

    /// <summary>
    /// An ellipsoid whose surface is pushed out in rounded lobes, for a fleece. It keeps the sphere's normals, so it
    /// shades as softly as a ball while its outline is ruffled.
    /// </summary>
    public Toy Bumpy(byte bone, Color color, Vector3 center, Vector3 radii, float bump, int lobes = 4, float fine = Medium)
    {
        float d = detail * fine;
        int rings = Math.Max(4, (int)MathF.Round(12 * d)), sectors = Math.Max(6, (int)MathF.Round(20 * d));
        mesh.With(color, bone, build: m =>
        {
            int start = m.VertexCount;
            for (int r = 0; r <= rings; r++)
            {
                var (ring, y) = MeshBuilder.PoleToPole(r, rings);
                for (int s = 0; s <= sectors; s++)
                {
                    float theta = MeshBuilder.Turn(s, sectors);
                    var unit = new Vector3(ring * MathF.Sin(theta), y, ring * MathF.Cos(theta));
                    // Lobes fade towards the poles, where the rings are too small to carry them without folding.
                    float push = bump * MathF.Abs(MathF.Sin(lobes * theta) * MathF.Sin(lobes * MathF.PI * r / rings)) * ring;
                    m.Vertex(center + unit * radii * (1 + push), unit / radii);
                }
            }
            int stride = sectors + 1;
            for (int r = 0; r < rings; r++)
                for (int s = 0; s < sectors; s++)
                {
                    int a = start + r * stride + s, b = a + stride;
                    m.QuadIndices(a, b, b + 1, a + 1);
                }
        });
        return this;
    }

    /// <summary>
    /// A foot: a ball in close-ups; in the crowd, which is only ever seen from above, the half above the ground,
    /// standing on it and as tall as the ball.
    /// </summary>
    public Toy Foot(byte bone, Color color, Vector3 center, Vector3 radii)
    {
        if (!Crowd) return Ball(bone, color, center, radii, Tiny);
        var top = radii.Y + MathF.Max(0, center.Y);
        return Dome(bone, color, center with { Y = 0 }, new Vector3(radii.X, radii.Z, top), Vector3.UnitY, Tiny);
    }

    /// <summary>Calls <paramref name="side"/> with −1 for the left and +1 for the right.</summary>
    public static void Both(Action<float> side)
    {
        side(-1);
        side(1);
    }

    /// <summary>A transform whose z axis runs along <paramref name="facing"/>, with y kept as upright as it can be.</summary>
    public static Matrix4x4 Facing(Vector3 origin, Vector3 facing)
    {
        var z = Vector3.Normalize(facing);
        var up = MathF.Abs(z.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        return new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, origin.X, origin.Y, origin.Z, 1);
    }

    Toy Draw(byte bone, Color color, float fine, Matrix4x4? transform, Action<MeshBuilder> build)
    {
        mesh.Detail = detail * fine;
        mesh.With(color, bone, transform, build);
        mesh.Detail = detail;
        return this;
    }

    Toy Draw(byte bone, Color color, Matrix4x4? transform, Action build) =>
        Draw(bone, color, 1, transform, _ => build());

    float Cut(float fine) => Crowd ? MathF.Min(fine, CrowdFine) : fine;

    int Sectors(float fine) => Math.Max(detail * fine < 0.3f ? 4 : 5, (int)MathF.Round(20 * detail * Cut(fine)));

    int Rings(float fine) => Math.Max(3, (int)MathF.Round(12 * detail * Cut(fine)));

    void Ellipsoid(Vector3 center, Vector3 radii, float fine, float squash)
    {
        int rings = Rings(fine);
        var rows = new List<(Vector2, Vector2)>(rings + 1);
        for (int r = 0; r <= rings; r++)
        {
            var (sin, y) = MeshBuilder.PoleToPole(r, rings);
            float ring = sin * (1 - squash * y);
            rows.Add((new Vector2(ring, y), new Vector2(ring, y)));
        }
        mesh.With(transform: Matrix4x4.CreateTranslation(center), build: _ => Revolve(rows, Sectors(fine), radii));
    }

    /// <summary>
    /// Turns a profile, given top row first as (radius, height) with its outward normal, about the y axis.
    /// Rows of radius 0 close the solid with a fan, so it spends no triangle on a point. It winds as the
    /// builder's own solids do.
    /// </summary>
    void Revolve(List<(Vector2 At, Vector2 Normal)> rows, int sectors, Vector3 scale)
    {
        int start = mesh.VertexCount;
        foreach (var row in rows)
        {
            // A point row is one point with one normal along the axis, rounding aside, so its copies join.
            var at = row.At.X < 1e-5f ? row.At with { X = 0 } : row.At;
            var normal = MathF.Abs(row.Normal.X) < 1e-5f ? row.Normal with { X = 0 } : row.Normal;
            for (int s = 0; s <= sectors; s++)
            {
                float theta = MeshBuilder.Turn(s, sectors);
                float sin = MathF.Sin(theta), cos = MathF.Cos(theta);
                var p = new Vector3(sin * at.X, at.Y, cos * at.X) * scale;
                var n = new Vector3(sin * normal.X, normal.Y, cos * normal.X) / scale;
                mesh.Vertex(p, n);
            }
        }
        int stride = sectors + 1;
        for (int r = 0; r < rows.Count - 1; r++)
        {
            // Rows repeated to give an edge two normals bound a strip with no area.
            if (Vector2.DistanceSquared(rows[r].At, rows[r + 1].At) < 1e-12f) continue;
            bool pointAbove = rows[r].At.X < 1e-5f, pointBelow = rows[r + 1].At.X < 1e-5f;
            for (int s = 0; s < sectors; s++)
            {
                int a = start + r * stride + s, b = a + stride;
                if (!pointAbove) mesh.Triangle(a, b, a + 1);
                if (!pointBelow) mesh.Triangle(a + 1, b, b + 1);
            }
        }
    }

    public (Mesh Mesh, Rig Rig) Build(string name) =>
        (mesh.Build(name), new Rig(Bone.Names, Bone.Parents, (Vector3[])pivots.Clone()));
}

using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>
/// Builds a mesh from smooth rounded solids. Each shape takes the builder's current transform, colour and
/// bone; <see cref="Detail"/> scales every shape's segment count, fine for close-ups and coarse for crowds.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<uint> colors = [];
    readonly List<byte> bones = [];
    readonly List<int> indices = [];
    // What joining vertices needs while a mesh is built; a rented builder keeps it for its next mesh.
    Dictionary<(Vector3, Vector3, uint, byte), int>? weld;
    List<int>? weldSources;
    int[] remap = [];
    bool pooled;

    // A builder for each build that may run at once (two creatures on workers and one on the game's thread). A
    // builder whose mesh had more vertices than this (an island's ground) is let go rather than kept.
    const int KeptCount = 3;
    const int LargestKept = 16_384;
    static readonly Stack<MeshBuilder> Spare = [];

    public MeshBuilder(float detail = 1) => Detail = detail;

    public float Detail { get; set; }
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;
    public Color Color { get; set; } = Color.White;
    public byte Bone { get; set; }
    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>
    /// The angle of step <paramref name="step"/> of <paramref name="steps"/> round a full turn. The last step lands
    /// exactly on the first, so the seam's vertices are the same and <see cref="Build"/> joins them.
    /// </summary>
    public static float Turn(int step, int steps) => MathF.Tau * (step % steps) / steps;

    /// <summary>
    /// The sine and cosine of step <paramref name="step"/> of <paramref name="steps"/> from pole to pole. At the
    /// poles the sine is exactly 0, so a pole's ring of vertices is one point that <see cref="Build"/> joins.
    /// </summary>
    public static (float Sin, float Cos) PoleToPole(int step, int steps)
    {
        if (step <= 0) return (0, 1);
        if (step >= steps) return (0, -1);
        float phi = MathF.PI * step / steps;
        return (MathF.Sin(phi), MathF.Cos(phi));
    }

    int Segments(int baseCount, int minimum = 3) => Math.Max(minimum, (int)MathF.Round(baseCount * Detail));

    /// <summary>Runs <paramref name="build"/> with a colour, bone or transform set, then restores the previous ones.</summary>
    public MeshBuilder With(Color? color = null, byte? bone = null, Matrix4x4? transform = null, Action<MeshBuilder>? build = null)
    {
        var (c, b, t) = (Color, Bone, Transform);
        if (color is { } cc) Color = cc;
        if (bone is { } bb) Bone = bb;
        if (transform is { } tt) Transform = tt * t;
        build?.Invoke(this);
        (Color, Bone, Transform) = (c, b, t);
        return this;
    }

    // ---- raw -----------------------------------------------------------------------------------

    /// <summary>Adds a vertex in the builder's space; returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Color? color = null)
    {
        var t = Transform;
        positions.Add(Vector3.Transform(position, t));
        var n = Vector3.TransformNormal(normal, NormalMatrix(t));
        normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        colors.Add((color ?? Color).ToRgba32());
        bones.Add(Bone);
        return positions.Count - 1;
    }

    static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.Translation = Vector3.Zero;
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
    }

    public void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void QuadIndices(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    // ---- solids --------------------------------------------------------------------------------

    public MeshBuilder Sphere(Vector3 center, float radius, Color? color = null) => Ellipsoid(center, new Vector3(radius), color);

    /// <summary>An ellipsoid; <paramref name="squash"/> bends it into an egg (positive widens the bottom).</summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, Color? color = null, float squash = 0)
    {
        int rings = Segments(12, 4), sectors = Segments(20, 6);
        int start = positions.Count;
        for (int r = 0; r <= rings; r++)
        {
            var (ring, y) = PoleToPole(r, rings);
            float widen = 1 - squash * y;
            for (int s = 0; s <= sectors; s++)
            {
                float theta = Turn(s, sectors);
                var unit = new Vector3(ring * MathF.Sin(theta), y, ring * MathF.Cos(theta));
                var scaled = new Vector3(radii.X * widen, radii.Y, radii.Z * widen);
                var p = center + unit * scaled;
                var n = unit / scaled;
                Vertex(p, n, color);
            }
        }
        Grid(start, rings, sectors);
        return this;
    }

    /// <summary>
    /// Triangles over a grid of rows of vertices. Every solid winds the same way seen from outside, so the
    /// renderer can cull back faces; rows that run upwards (a lathe's profile) need the other order.
    /// </summary>
    void Grid(int start, int rows, int columns, bool rowsRunUp = false)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < columns; s++)
            {
                int a = start + r * stride + s;
                int b = a + stride;
                if (rowsRunUp) QuadIndices(a, a + 1, b + 1, b);
                else QuadIndices(a, b, b + 1, a + 1);
            }
    }

    /// <summary>
    /// A solid of revolution about the y axis of the current transform: the profile gives (radius, height)
    /// pairs from bottom to top. Ends with radius 0 close smoothly.
    /// </summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, Color? color = null, Func<float, Color>? colorAt = null)
    {
        int sectors = Segments(20, 6);
        int start = positions.Count;
        int n = profile.Count;
        for (int i = 0; i < n; i++)
        {
            var prev = profile[Math.Max(0, i - 1)];
            var next = profile[Math.Min(n - 1, i + 1)];
            var tangent = Vector2.Normalize(next - prev + new Vector2(0, 1e-6f));
            var outward = new Vector2(tangent.Y, -tangent.X);
            if (i == 0 && profile[0].X < 1e-4f) outward = new Vector2(0, -1);
            if (i == n - 1 && profile[i].X < 1e-4f) outward = new Vector2(0, 1);
            var c = colorAt?.Invoke(i / (float)(n - 1)) ?? color;
            for (int s = 0; s <= sectors; s++)
            {
                float theta = Turn(s, sectors);
                var dir = new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta));
                var p = dir * profile[i].X + new Vector3(0, profile[i].Y, 0);
                var nn = dir * outward.X + new Vector3(0, outward.Y, 0);
                Vertex(p, nn, c);
            }
        }
        Grid(start, n - 1, sectors, rowsRunUp: true);
        return this;
    }

    /// <summary>A tapered capsule from <paramref name="a"/> (radius ra) to <paramref name="b"/> (radius rb), with round ends.</summary>
    public MeshBuilder Capsule(Vector3 a, Vector3 b, float ra, float rb, Color? color = null)
    {
        var axis = b - a;
        float length = axis.Length();
        if (length < 1e-5f) return Sphere(a, MathF.Max(ra, rb), color);
        int cap = Segments(5, 2);
        var profile = new List<Vector2>();
        // The side meets each cap where it is tangent to both spheres.
        float slope = Math.Clamp((ra - rb) / length, -0.99f, 0.99f);
        float angle = MathF.Asin(slope);
        for (int i = 0; i <= cap; i++)
        {
            float t = -MathF.PI / 2 + (MathF.PI / 2 + angle) * i / cap;
            profile.Add(new Vector2(ra * MathF.Cos(t), ra * MathF.Sin(t)));
        }
        for (int i = 0; i <= cap; i++)
        {
            float t = angle + (MathF.PI / 2 - angle) * i / cap;
            profile.Add(new Vector2(rb * MathF.Cos(t), length + rb * MathF.Sin(t)));
        }
        profile[0] = new Vector2(0, -ra);
        profile[^1] = new Vector2(0, length + rb);
        return With(transform: Align(a, axis / length), build: m => m.Lathe(profile, color));
    }

    /// <summary>A cone or cylinder from a to b, closed at both ends when the radius there is above 0.</summary>
    public MeshBuilder Cylinder(Vector3 a, Vector3 b, float ra, float rb, Color? color = null)
    {
        var axis = b - a;
        float length = axis.Length();
        if (length < 1e-5f) return this;
        var profile = new List<Vector2>();
        if (ra > 0) { profile.Add(new Vector2(0, 0)); profile.Add(new Vector2(ra * 0.98f, 0)); }
        profile.Add(new Vector2(ra, 0.001f * length));
        profile.Add(new Vector2(rb, length * 0.999f));
        if (rb > 0) { profile.Add(new Vector2(rb * 0.98f, length)); profile.Add(new Vector2(0, length)); }
        return With(transform: Align(a, axis / length), build: m => m.Lathe(profile, color));
    }

    /// <summary>A box with rounded edges and corners.</summary>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float radius, Color? color = null)
    {
        var half = size / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        int n = Segments(6, 2);
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            int start = positions.Count;
            for (int i = 0; i <= n; i++)
                for (int j = 0; j <= n; j++)
                {
                    // Samples bunch towards the edges, where the surface bends.
                    float s = Bunch(i / (float)n), t = Bunch(j / (float)n);
                    var q = normal + u * s + v * t;
                    var onBox = q * half;
                    var core = Vector3.Clamp(onBox, -inner, inner);
                    var dir = onBox - core;
                    var nn = dir.LengthSquared() > 1e-10f ? Vector3.Normalize(dir) : normal;
                    Vertex(center + core + nn * radius, nn, color);
                }
            for (int i = 0; i < n; i++)
                for (int j = 0; j < n; j++)
                {
                    int a = start + i * (n + 1) + j;
                    QuadIndices(a, a + n + 1, a + n + 2, a + 1);
                }
        }
        return this;
    }

    static float Bunch(float x)
    {
        float t = x * 2 - 1;
        return MathF.Sin(t * MathF.PI / 2);
    }

    /// <summary>A ring around the y axis of the current transform.</summary>
    public MeshBuilder Torus(Vector3 center, float majorRadius, float minorRadius, Color? color = null)
    {
        int major = Segments(24, 8), minor = Segments(10, 4);
        int start = positions.Count;
        for (int i = 0; i <= major; i++)
        {
            float a = Turn(i, major);
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            for (int j = 0; j <= minor; j++)
            {
                float b = Turn(j, minor);
                var n = dir * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                Vertex(center + dir * majorRadius + n * minorRadius, n, color);
            }
        }
        Grid(start, major, minor);
        return this;
    }

    /// <summary>A flat disc facing up (+y) in the current transform; alpha fades to <paramref name="edge"/> at the rim.</summary>
    public MeshBuilder Disc(Vector3 center, float radius, Color? color = null, Color? edge = null)
    {
        int sectors = Segments(24, 8);
        int mid = Vertex(center, Vector3.UnitY, color);
        int start = positions.Count;
        for (int s = 0; s <= sectors; s++)
        {
            float a = Turn(s, sectors);
            Vertex(center + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * radius, Vector3.UnitY, edge ?? color);
        }
        for (int s = 0; s < sectors; s++) Triangle(mid, start + s, start + s + 1);
        return this;
    }

    /// <summary>A height field over x and z; <paramref name="at"/> gives each point's height and colour.</summary>
    public MeshBuilder Terrain(float width, float depth, int columns, int rows, Func<float, float, (float Height, Color Color)> at)
    {
        int start = positions.Count;
        float dx = width / columns, dz = depth / rows;
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
            {
                float x = -width / 2 + c * dx, z = -depth / 2 + r * dz;
                var (h, col) = at(x, z);
                float hx = at(x + dx * 0.5f, z).Height - at(x - dx * 0.5f, z).Height;
                float hz = at(x, z + dz * 0.5f).Height - at(x, z - dz * 0.5f).Height;
                var n = Vector3.Normalize(new Vector3(-hx / dx, 1, -hz / dz));
                Vertex(new Vector3(x, h, z), n, col);
            }
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int a = start + r * (columns + 1) + c;
                QuadIndices(a, a + columns + 1, a + columns + 2, a + 1);
            }
        return this;
    }

    /// <summary>Copies another mesh in, under the current transform, colour tint and bone.</summary>
    public MeshBuilder Append(Mesh mesh, Color? tint = null)
    {
        int start = positions.Count;
        var t = tint ?? Color.White;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            uint c = mesh.Colors[i];
            var col = new Color((c & 0xFF) / 255f, (c >> 8 & 0xFF) / 255f, (c >> 16 & 0xFF) / 255f, (c >> 24) / 255f) * t;
            Vertex(mesh.Positions[i], mesh.Normals[i], col);
        }
        foreach (int i in mesh.Indices) indices.Add(start + i);
        return this;
    }

    /// <summary>A transform whose y axis runs along <paramref name="direction"/>, placed at <paramref name="origin"/>.</summary>
    public static Matrix4x4 Align(Vector3 origin, Vector3 direction)
    {
        var y = Vector3.Normalize(direction);
        var helper = MathF.Abs(y.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(helper, y));
        var z = Vector3.Cross(x, y);
        return new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, origin.X, origin.Y, origin.Z, 1);
    }

    /// <summary>
    /// The mesh, with vertices that are the same in every attribute joined into one (a pole's ring, a seam) and
    /// triangles left with no area by that dropped: the card then shades each point once and sets up no
    /// triangle that cannot cover a pixel. The picture is unchanged.
    /// </summary>
    public Mesh Build(string name)
    {
        // Each vertex's first twin, then the kept vertices and triangles straight into arrays of their size: the
        // builders of a screen of new creatures run on worker threads, and whatever they hold when a collection
        // comes is copied while the game's frame waits.
        var first = weld ??= new(positions.Count);
        var sources = weldSources ??= new(positions.Count);
        if (remap.Length < positions.Count) remap = new int[positions.Count];
        first.Clear();
        sources.Clear();
        for (int i = 0; i < positions.Count; i++)
        {
            // Adding zero turns −0 into +0, so the two are one key.
            var key = (positions[i] + Vector3.Zero, normals[i] + Vector3.Zero, colors[i], bones[i]);
            if (!first.TryGetValue(key, out int at))
            {
                first.Add(key, at = sources.Count);
                sources.Add(i);
            }
            remap[i] = at;
        }
        int count = sources.Count;
        var p = new Vector3[count];
        var n = new Vector3[count];
        var c = new uint[count];
        var b = new byte[count];
        for (int k = 0; k < count; k++)
        {
            int i = sources[k];
            (p[k], n[k], c[k], b[k]) = (positions[i], normals[i], colors[i], bones[i]);
        }
        int triangles = 0;
        for (int i = 0; i + 2 < indices.Count; i += 3)
            if (HasArea(i)) triangles++;
        var kept = new int[triangles * 3];
        for (int i = 0, k = 0; i + 2 < indices.Count; i += 3)
            if (HasArea(i))
            {
                kept[k++] = remap[indices[i]];
                kept[k++] = remap[indices[i + 1]];
                kept[k++] = remap[indices[i + 2]];
            }
        if (!pooled) (weld, weldSources, remap) = (null, null, []);
        return new Mesh(name, p, n, c, b, kept);
    }

    bool HasArea(int i)
    {
        int x = remap[indices[i]], y = remap[indices[i + 1]], z = remap[indices[i + 2]];
        return x != y && y != z && z != x;
    }

    // ---- reuse ---------------------------------------------------------------------------------

    /// <summary>
    /// A builder from the few kept for reuse, empty and set as a new one is. Its lists keep the room they grew to,
    /// so a mesh built with it makes little more than the mesh itself. Give it back with <see cref="Return"/>
    /// once the mesh is built, and use it no more.
    /// </summary>
    public static MeshBuilder Rent(float detail = 1)
    {
        MeshBuilder? builder;
        lock (Spare) Spare.TryPop(out builder);
        builder ??= new MeshBuilder { pooled = true };
        builder.Detail = detail;
        return builder;
    }

    /// <summary>
    /// Keeps a rented builder for the next <see cref="Rent"/>, unless enough are kept or it grew huge. Giving one back
    /// twice keeps it once.
    /// </summary>
    public static void Return(MeshBuilder builder)
    {
        if (!builder.pooled || builder.positions.Capacity > LargestKept) return;
        builder.positions.Clear();
        builder.normals.Clear();
        builder.colors.Clear();
        builder.bones.Clear();
        builder.indices.Clear();
        (builder.Transform, builder.Color, builder.Bone) = (Matrix4x4.Identity, Color.White, 0);
        lock (Spare)
            if (Spare.Count < KeptCount && !Spare.Contains(builder)) Spare.Push(builder);
    }
}

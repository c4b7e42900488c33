using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;

namespace Menagerie.Content.Islands;

/// <summary>
/// One island while it is being modelled. Everything is drawn in world units, as the island looks once its
/// root is scaled, so the seven islands share sizes; <see cref="Finish"/> turns it into the island's node in
/// its own units. The walkable ground is a flat plateau; ponds, hills and scenery are obstacles on it.
/// </summary>
internal sealed class IslandSketch
{
    /// <summary>Where, as a share of the coast's radius, the plateau starts to slope down to the beach.</summary>
    public const float PlateauEdge = 0.88f;
    /// <summary>Where the walkable outline runs, as a share of the coast's radius: over the dry beach, short of the wet sand.</summary>
    public const float BeachWalkEdge = 0.9f;
    /// <summary>No animal is first placed this close to the middle, where the present box opens.</summary>
    public const float BoxClearance = 0.75f;

    const float SlopeEnd = 1.22f;
    static readonly float[] Rings =
        [0, 0.12f, 0.24f, 0.36f, 0.47f, 0.57f, 0.65f, 0.71f, 0.76f, 0.8f, 0.84f, 0.88f, 0.92f, 0.96f, 1, 1.05f, 1.14f, 1.32f];

    readonly List<Pool> pools = [];
    readonly List<Part> parts = [];
    readonly List<Obstacle> obstacles = [];
    readonly List<(string Name, Vector3 Position)> anchors = [];
    readonly float seabedDepth;

    public IslandSketch(int number, float detail)
    {
        Number = number;
        WorldScale = IslandModels.WorldScale(number);
        Detail = detail;
        Scenery = NewBuilder(0.5f);
        seabedDepth = Plateau / Smooth(PlateauEdge, SlopeEnd, 1) - Plateau;
    }

    public int Number { get; }
    public float WorldScale { get; }
    public float Detail { get; }
    /// <summary>The coast's distance from the middle at an angle (radians, from +x towards +z), in world units.</summary>
    public Func<float, float> Coast { get; set; } = _ => 4;
    /// <summary>Height of the walkable ground above the sea, in world units.</summary>
    public float Plateau { get; } = 0.22f;
    /// <summary>The colour of the land away from the beach.</summary>
    public Func<float, float, Color> Land { get; set; } = DefaultLand;
    public Color Beach { get; set; } = IslandPalette.Sand;
    /// <summary>Where the beach begins, as a share of the coast's radius.</summary>
    public float BeachFrom { get; set; } = 0.74f;
    /// <summary>
    /// Where the walkable outline runs, as a share of the coast's radius. An island ringed by scenery near its beach
    /// keeps its animals inside the ring, where a strip of sand behind it would be too narrow to walk out of.
    /// </summary>
    public float WalkEdge { get; set; } = BeachWalkEdge;
    /// <summary>Extra height for hills beyond or under obstacles, in world units; zero where animals walk.</summary>
    public Func<float, float, float>? Relief { get; set; }
    /// <summary>The colour of raised ground, by height above the plateau.</summary>
    public Func<float, float, float, Color>? ReliefColor { get; set; }
    /// <summary>Static scenery, merged into one mesh. Its coordinates are world units.</summary>
    public MeshBuilder Scenery { get; }

    public MeshBuilder NewBuilder(float detailShare) =>
        new(Detail * detailShare) { Transform = Matrix4x4.CreateScale(1 / WorldScale) };

    /// <summary>A separately drawn piece (a different material, or something that moves) placed at a pivot.</summary>
    public MeshBuilder AddPart(string name, Material material, Vector3 pivot, Action<Node>? setup = null, float detailShare = 0.5f)
    {
        var builder = new MeshBuilder(Detail * detailShare)
        {
            Transform = Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateScale(1 / WorldScale),
        };
        parts.Add(new Part(name, builder, material, pivot, setup));
        return builder;
    }

    /// <summary>Keeps animals away from a round thing on the ground, standing up unless its height is given.</summary>
    public void Block(float x, float z, float radius, float height = float.PositiveInfinity) =>
        obstacles.Add(new Obstacle(new Vector2(x, z), radius, height));

    public void Anchor(string name, Vector3 position) => anchors.Add((name, position));

    /// <summary>A pond: the ground dips into a bowl holding still water, which animals walk around.</summary>
    public void AddPool(float x, float z, float radius, float depth = 0.3f, Color? bed = null)
    {
        pools.Add(new Pool(new Vector2(x, z), radius, depth, bed ?? Color.Hex("#7CCFC1")));
        Block(x, z, radius * 1.08f, height: 0);
    }

    public IReadOnlyList<(Vector2 Center, float Radius, float Level)> Pools =>
        pools.Select(p => (p.Center, p.Radius, PoolLevel(p))).ToList();

    // ---- the ground ----------------------------------------------------------------------------

    /// <summary>The ground's height at a point, in world units, sea level 0.</summary>
    public float Height(float x, float z)
    {
        float r = MathF.Sqrt(x * x + z * z);
        float coast = Coast(MathF.Atan2(z, x));
        float d = r / coast;
        float h = Plateau - (Plateau + seabedDepth) * Smooth(PlateauEdge, SlopeEnd, d);
        if (Relief is { } relief) h += relief(x, z) * (1 - Smooth(0.86f, 1.02f, d));
        foreach (var p in pools)
        {
            float q = Vector2.Distance(new Vector2(x, z), p.Center) / (p.Radius * 1.3f);
            if (q < 1) h -= p.Depth * Bell(q);
        }
        return h;
    }

    Color GroundColor(float x, float z, float h)
    {
        float r = MathF.Sqrt(x * x + z * z);
        float d = r / Coast(MathF.Atan2(z, x));
        var land = Land(x, z);
        if (ReliefColor is { } rc && h > Plateau + 0.02f) land = rc(x, z, h - Plateau);
        var c = Color.Lerp(land, Beach, Smooth(BeachFrom, BeachFrom + 0.07f, d));
        c = Color.Lerp(c, Beach * new Color(0.94f, 0.9f, 0.84f), Smooth(0.93f, 1.0f, d));
        c = Color.Lerp(c, IslandPalette.Seabed, Smooth(1.0f, 1.12f, d));
        foreach (var p in pools)
        {
            float dist = Vector2.Distance(new Vector2(x, z), p.Center);
            float level = PoolLevel(p);
            if (dist < p.Radius * 1.25f)
            {
                // A sandy lip around the water, then the pond bed below it.
                c = Color.Lerp(c, Beach, Smooth(p.Radius * 1.25f, p.Radius * 1.08f, dist));
                if (h < level + 0.01f) c = Color.Lerp(Beach, p.Bed, Smooth(level, level - 0.08f, h));
            }
        }
        return c;
    }

    static Color DefaultLand(float x, float z)
    {
        float n = Noise(x, z);
        return n > 0 ? Color.Lerp(IslandPalette.Grass, IslandPalette.GrassLight, n) : Color.Lerp(IslandPalette.Grass, IslandPalette.GrassDeep, -n);
    }

    /// <summary>A soft, cheap, repeatable pattern in −1 to 1 for patches of colour.</summary>
    public static float Noise(float x, float z)
    {
        float n = MathF.Sin(x * 1.3f + 0.7f) * MathF.Cos(z * 1.1f - 0.4f) * 0.55f
            + MathF.Sin(x * 2.9f - z * 2.3f + 1.9f) * 0.3f
            + MathF.Sin(z * 3.7f + x * 0.6f) * 0.15f;
        return Math.Clamp(n, -1, 1);
    }

    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    static float Bell(float q) => (1 - q * q) * (1 - q * q);

    float PoolLevel(Pool p) => Plateau - p.Depth * Bell(1 / 1.3f);

    Mesh BuildGround()
    {
        var b = NewBuilder(1);
        int sectors = Math.Max(24, (int)MathF.Round(72 * Detail));
        const float e = 0.02f;
        var index = new int[Rings.Length, sectors];
        for (int s = 0; s < sectors; s++)
        {
            float a = MathF.Tau * s / sectors;
            float coast = Coast(a);
            for (int ring = 0; ring < Rings.Length; ring++)
            {
                if (ring == 0 && s > 0) { index[0, s] = index[0, 0]; continue; }
                float rr = Rings[ring] * coast;
                float x = MathF.Cos(a) * rr, z = MathF.Sin(a) * rr;
                float h = Height(x, z);
                float hx = Height(x + e, z) - Height(x - e, z);
                float hz = Height(x, z + e) - Height(x, z - e);
                var n = Vector3.Normalize(new Vector3(-hx / (2 * e), 1, -hz / (2 * e)));
                index[ring, s] = b.Vertex(new Vector3(x, h, z), n, GroundColor(x, z, h));
            }
        }
        for (int s = 0; s < sectors; s++)
        {
            int t = (s + 1) % sectors;
            b.Triangle(index[0, 0], index[1, t], index[1, s]);
            for (int ring = 1; ring < Rings.Length - 1; ring++)
                b.QuadIndices(index[ring, s], index[ring, t], index[ring + 1, t], index[ring + 1, s]);
        }
        return b.Build($"Island{Number}.Ground");
    }

    Mesh? BuildPools()
    {
        if (pools.Count == 0) return null;
        var b = NewBuilder(1);
        foreach (var p in pools)
        {
            float level = PoolLevel(p);
            int sectors = Math.Max(12, (int)(36 * Detail));
            int center = b.Vertex(new Vector3(p.Center.X, level, p.Center.Y), Vector3.UnitY, IslandPalette.Sea);
            float[] rings = [0.45f, 0.75f, 0.92f, 1.04f];
            int first = b.VertexCount;
            foreach (float ring in rings)
                for (int s = 0; s < sectors; s++)
                {
                    float a = MathF.Tau * s / sectors;
                    var at = p.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * p.Radius * ring;
                    // Alpha is depth: the rim foams, the middle is clear and deep.
                    float depth = Smooth(1.0f, 0.4f, ring);
                    var c = Color.Lerp(IslandPalette.Shallows, IslandPalette.Sea, depth).WithAlpha(depth);
                    b.Vertex(new Vector3(at.X, level, at.Y), Vector3.UnitY, c);
                }
            for (int s = 0; s < sectors; s++)
            {
                int t = (s + 1) % sectors;
                b.Triangle(center, first + t, first + s);
                for (int ring = 0; ring < rings.Length - 1; ring++)
                {
                    int r0 = first + ring * sectors, r1 = r0 + sectors;
                    b.QuadIndices(r0 + s, r0 + t, r1 + t, r1 + s);
                }
            }
        }
        return b.Build($"Island{Number}.Ponds");
    }

    /// <summary>Where creatures may walk: inside the plateau's rim, outside everything that stands on it.</summary>
    public WalkableArea WalkableArea()
    {
        const int points = 72;
        var outline = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float a = MathF.Tau * i / points;
            outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Coast(a) * WalkEdge / WorldScale;
        }
        var own = obstacles.Select(o => new Obstacle(o.Center / WorldScale, o.Radius / WorldScale, o.Height / WorldScale)).ToArray();
        return new WalkableArea(outline, own, Plateau / WorldScale);
    }

    /// <summary>
    /// Points for the animals, spread evenly over the land, clear of scenery, the shore and each other. Drawn
    /// from a sunflower spiral, so they are the same on every build.
    /// </summary>
    List<Vector2> SpawnPoints(WalkableArea area, int wanted)
    {
        float margin = 0.18f / WorldScale;
        float spacing = 0.42f;
        while (true)
        {
            var chosen = new List<Vector2>();
            float reach = 4.6f;
            const int candidates = 3000;
            float golden = MathF.PI * (3 - MathF.Sqrt(5));
            for (int i = 0; i < candidates; i++)
            {
                float r = reach * MathF.Sqrt((i + 0.5f) / candidates);
                var p = new Vector2(MathF.Cos(i * golden), MathF.Sin(i * golden)) * r;
                if (r < BoxClearance) continue;
                var own = p / WorldScale;
                if (!area.Contains(own, margin)) continue;
                if (chosen.Any(c => Vector2.Distance(c, own) < spacing / WorldScale)) continue;
                chosen.Add(own);
            }
            if (chosen.Count >= wanted || spacing < 0.15f) return Interleave(chosen);
            spacing *= 0.92f;
        }
    }

    /// <summary>
    /// The spiral finds points from the middle outwards, but the animals take them in turn: in golden-ratio
    /// order every run of points, however short, reaches from the middle to the shore.
    /// </summary>
    static List<Vector2> Interleave(List<Vector2> points)
    {
        float golden = (MathF.Sqrt(5) - 1) / 2;
        return points.Select((p, i) => (p, Key: i * golden % 1)).OrderBy(x => x.Key).Select(x => x.p).ToList();
    }

    // ---- the node ------------------------------------------------------------------------------

    public Node Finish()
    {
        var root = new Node($"Island{Number}");
        var island = root.Add<IslandComponent>();
        var area = WalkableArea();

        var ground = root.AddChild(new Node("Ground"));
        ground.Add(new MeshRenderer { Mesh = BuildGround(), Material = IslandMaterials.Ground });
        ground.Add(new NavSurface { Area = area, PreparedRadius = CreatureFit.WidestRadius });

        if (Scenery.TriangleCount > 0)
            root.AddChild(new Node("Scenery")).Add(new MeshRenderer { Mesh = Scenery.Build($"Island{Number}.Scenery") });
        if (BuildPools() is { } ponds)
            root.AddChild(new Node("Ponds")).Add(new MeshRenderer { Mesh = ponds, Material = Material.Water });
        foreach (var part in parts)
        {
            var node = root.AddChild(new Node(part.Name) { LocalPosition = part.Pivot / WorldScale });
            node.Add(new MeshRenderer { Mesh = part.Builder.Build($"Island{Number}.{part.Name}"), Material = part.Material });
            part.Setup?.Invoke(node);
        }

        var spawnParent = root.AddChild(new Node("SpawnPoints"));
        var points = SpawnPoints(area, IslandModels.SpawnPointCount);
        for (int i = 0; i < points.Count; i++)
        {
            var point = spawnParent.AddChild(new Node($"Spawn{i:D3}"));
            point.LocalPosition = new Vector3(points[i].X, area.GroundHeight, points[i].Y);
            island.spawnPoints.Add(point);
        }

        root.AddChild(new Node("Center") { LocalPosition = new Vector3(0, area.GroundHeight, 0) });
        foreach (var (name, position) in anchors)
            root.AddChild(new Node(name) { LocalPosition = position / WorldScale });
        return root;
    }

    sealed record Pool(Vector2 Center, float Radius, float Depth, Color Bed);

    sealed record Part(string Name, MeshBuilder Builder, Material Material, Vector3 Pivot, Action<Node>? Setup);
}

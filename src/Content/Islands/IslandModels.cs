using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>
/// The seven island dioramas, the sea and the clouds. An island is built in its own units: scaled by its
/// world scale it spans about 4 world units of radius, so every island fills the lobby camera's view.
/// </summary>
public static class IslandModels
{
    public const int Count = 7;
    /// <summary>Each island offers at least this many points for its animals.</summary>
    public const int SpawnPointCount = 96;

    // The scale each island's root is given in the lobby; the models are drawn to fill the view at it.
    static readonly float[] WorldScales = [0.5f, 0.52f, 0.32f, 0.185f, 0.109f, 0.065f, 0.044f];

    public static float WorldScale(int island) => WorldScales[Check(island) - 1];

    /// <summary>
    /// Island 1 to 7: a root with an <c>IslandComponent</c> and its spawn points, the "Ground" with the
    /// walkable <c>NavSurface</c>, the scenery, and the anchors "Center", "BoxPoint" and "FairyPoint".
    /// Lower <paramref name="detail"/> for fewer triangles.
    /// </summary>
    public static Node Build(int island, float detail = 1)
    {
        var sketch = new IslandSketch(Check(island), detail);
        Sketch(sketch);
        sketch.Anchor("BoxPoint", new(0, sketch.Plateau, 0));
        sketch.Anchor("FairyPoint", new(0, sketch.Plateau + 1.2f, 0));
        return sketch.Finish();
    }

    /// <summary>The sea in world units, its shallows and foam fitted to the island's coast (0 for a plain round one).</summary>
    public static Node BuildSea(int island = 0, float detail = 1)
    {
        return SeaModel.Build(island == 0 ? _ => 4 : Coast(island), detail);
    }

    /// <summary>Two slowly turning rings of clouds around the island, in world units.</summary>
    public static Node BuildClouds(float detail = 1) => CloudModel.Build(detail);

    /// <summary>The tiny islets far out to either side, which only a wide window sees, in world units.</summary>
    public static Node BuildIslets(float detail = 1) => SeaIslets.Build(detail);

    /// <summary>The island's coast: its distance from the middle at an angle (radians from +x towards +z), in world units.</summary>
    internal static Func<float, float> Coast(int island) => Check(island) switch
    {
        1 => Sandbar.Coast,
        2 => Meadow.Coast,
        3 => OrchardFarm.Coast,
        4 => PineWoods.Coast,
        5 => Savanna.Coast,
        6 => SnowyPeaks.Coast,
        _ => FlowerVolcano.Coast,
    };

    static void Sketch(IslandSketch s)
    {
        switch (s.Number)
        {
            case 1: Sandbar.Sketch(s); break;
            case 2: Meadow.Sketch(s); break;
            case 3: OrchardFarm.Sketch(s); break;
            case 4: PineWoods.Sketch(s); break;
            case 5: Savanna.Sketch(s); break;
            case 6: SnowyPeaks.Sketch(s); break;
            default: FlowerVolcano.Sketch(s); break;
        }
    }

    static int Check(int island) =>
        island is >= 1 and <= Count ? island : throw new ArgumentOutOfRangeException(nameof(island), island, "Islands are numbered 1 to 7");
}

/*
 * Keeps the islands' colours in one place, so ground, ponds and scenery match from island to
 * island. IslandSketch blends several of them by distance from the coast, height or noise, and the
 * island classes pick others for their models. Changing a value therefore recolours every place
 * that reads it, including the blends between it and its neighbours.
 */
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>The colours the islands are painted with: the game's grass, sand and sea, and their neighbours.</summary>
internal static class IslandPalette
{
    /// <summary>
    /// The base that the default land noise shifts towards GrassLight when positive and GrassDeep
    /// when negative, so all three need to stay close in tone.
    /// </summary>
    public static readonly Color Grass = Color.Hex("#8FD65A");
    public static readonly Color GrassLight = Color.Hex("#A8E36E");
    public static readonly Color GrassDeep = Color.Hex("#72C24A");
    /// <summary>
    /// The default beach colour; IslandSketch darkens it by multiplication near the waterline.
    /// </summary>
    public static readonly Color Sand = Color.Hex("#F7E3A1");
    public static readonly Color SandWet = Color.Hex("#E8CB8C");
    /// <summary>
    /// Ground fades to this between 1.0 and 1.12 of the coast's radius.
    /// </summary>
    public static readonly Color Seabed = Color.Hex("#9FDCCB");
    public static readonly Color Sea = Color.Hex("#2FB5D9");
    /// <summary>
    /// Pond rims start from this and blend to Sea towards the middle, with alpha rising alongside.
    /// </summary>
    public static readonly Color Shallows = Color.Hex("#8DE8E4");

    public static readonly Color Bark = Color.Hex("#A8744E");
    public static readonly Color BarkDark = Color.Hex("#86593A");
    public static readonly Color Leaf = Color.Hex("#63C454");
    public static readonly Color LeafDark = Color.Hex("#47A84B");
    public static readonly Color LeafLight = Color.Hex("#8EDB62");
    public static readonly Color Pine = Color.Hex("#3FA063");
    public static readonly Color PineDark = Color.Hex("#2F8556");
    public static readonly Color Rock = Color.Hex("#C4BDB1");
    public static readonly Color RockDark = Color.Hex("#9C968D");
    public static readonly Color Wood = Color.Hex("#D09A63");
    public static readonly Color Cream = Color.Hex("#FFF4DC");
    public static readonly Color Roof = Color.Hex("#E8604F");
    public static readonly Color Snow = Color.Hex("#F6FBFF");
    public static readonly Color SnowShade = Color.Hex("#D9EAF7");
    public static readonly Color Savanna = Color.Hex("#EBC86A");
    public static readonly Color SavannaDry = Color.Hex("#E0B45A");
    public static readonly Color Terracotta = Color.Hex("#DE8A5F");
    public static readonly Color TerracottaDeep = Color.Hex("#C86F4B");
    public static readonly Color Clay = Color.Hex("#F0B27A");
    public static readonly Color Basalt = Color.Hex("#7E6F72");
    public static readonly Color Lava = Color.Hex("#FF8A2B");
    /// <summary>
    /// FlowerVolcano alternates this with BlossomDeep from tree to tree.
    /// </summary>
    public static readonly Color Blossom = Color.Hex("#FFB8D6");
    public static readonly Color BlossomDeep = Color.Hex("#FF8FBF");
    public static readonly Color Coin = Color.Hex("#FFC93C");
    public static readonly Color Red = Color.Hex("#F2594B");
    public static readonly Color White = Color.Hex("#FFFFFF");
    public static readonly Color Cloud = Color.Hex("#FFFFFF");

    /// <summary>Flower heads, picked in turn so neighbours differ.</summary>
    public static readonly Color[] Flowers =
    [
        Color.Hex("#FF6F91"), Color.Hex("#FFD23F"), Color.Hex("#FFFFFF"), Color.Hex("#B58BFF"), Color.Hex("#FF9F45"),
        Color.Hex("#6FD3FF"),
    ];
}

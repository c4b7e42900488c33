using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>The few materials the islands share, so the renderer can batch them.</summary>
internal static class IslandMaterials
{
    /// <summary>Matte ground: no highlight, a faint rim.</summary>
    public static readonly Material Ground = Material.Toon with { Gloss = 0, Rim = 0.15f };
    /// <summary>Soft clouds and steam.</summary>
    public static readonly Material Cloud = Material.Toon with { Gloss = 0, Rim = 0.6f };
    /// <summary>Lava and the rainbow light themselves.</summary>
    public static readonly Material Glow = Material.Unlit;
    public static readonly Material Rainbow = Material.Unlit with { Transparent = true, DoubleSided = true };
    /// <summary>Pale water laid over the sea around the far islets, fading out at its rim.</summary>
    public static readonly Material Shallows = Material.Unlit with { Transparent = true, DoubleSided = true };
    public static readonly Material Falls = Material.Toon with { Gloss = 0.5f, Rim = 0.5f, Emission = new Color(0.12f, 0.16f, 0.2f, 0) };
}

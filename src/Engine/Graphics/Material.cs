namespace Menagerie.Engine.Graphics;

/// <summary>How a mesh is shaded. Materials are shared, and the renderer batches by them.</summary>
public sealed record Material
{
    public static readonly Material Toon = new();
    public static readonly Material Unlit = new() { Shader = Shader.Unlit };
    public static readonly Material Water = new() { Shader = Shader.Water };
    public static readonly Material Shadow = new() { Shader = Shader.Shadow, Transparent = true };

    public Shader Shader { get; init; } = Shader.Toon;
    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; init; } = Color.White;
    /// <summary>Added light, for things that glow.</summary>
    public Color Emission { get; init; } = Color.Clear;
    /// <summary>Strength of the rim light, 0 to 1.</summary>
    public float Rim { get; init; } = 0.35f;
    /// <summary>Strength of the glossy highlight, 0 to 1.</summary>
    public float Gloss { get; init; } = 0.25f;
    public bool Transparent { get; init; }
    public bool DoubleSided { get; init; }
    /// <summary>Drawn after everything else and over it, for effects that must not hide in scenery.</summary>
    public bool Overlay { get; init; }
}

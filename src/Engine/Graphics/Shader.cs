namespace Menagerie.Engine.Graphics;

/// <summary>The looks the renderer knows.</summary>
public enum Shader
{
    /// <summary>Soft two-tone light from the sun and sky, with a warm rim and a glossy highlight.</summary>
    Toon,
    /// <summary>Vertex colour as it is, no light: glows, sky domes, effects.</summary>
    Unlit,
    /// <summary>The sea: waves move the vertices; vertex alpha is depth (0 shore, 1 deep), foam gathers at the shore.</summary>
    Water,
    /// <summary>A soft round shadow: vertex alpha is darkness, drawn over the ground without writing depth.</summary>
    Shadow,
}

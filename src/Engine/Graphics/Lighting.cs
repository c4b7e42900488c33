using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Graphics;

/// <summary>A scene's light: a sun, the sky and ground light it bounces, and the warm rim around every model.</summary>
public sealed class Lighting : Component
{
    /// <summary>The direction the sunlight travels, in world space.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));
    public Color Sun { get; set; } = new(1f, 0.96f, 0.88f);
    public Color SkyLight { get; set; } = new(0.62f, 0.72f, 0.86f);
    public Color GroundLight { get; set; } = new(0.55f, 0.47f, 0.38f);
    public Color Rim { get; set; } = new(1f, 0.85f, 0.6f);
    /// <summary>How far the shade side is lifted towards the lit side: 0 hard, 1 flat.</summary>
    public float Softness { get; set; } = 0.45f;
    /// <summary>Whether models cast their shadows on the ground, and how crisply their shade falls.</summary>
    public LightShadows Shadows { get; set; } = LightShadows.Soft;
    public Color Fog { get; set; } = Color.Hex("#D6F4FF");
    /// <summary>Distance at which fog starts, and where it is full; 0 for none.</summary>
    public Vector2 FogRange { get; set; }

    protected internal override void OnEnable() => World.Cameras.Lighting = this;

    protected internal override void OnDisable()
    {
        if (World.Cameras.Lighting == this) World.Cameras.Lighting = null;
    }
}

using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>A 3D pass's light, copied from the scene's <see cref="Lighting"/>.</summary>
public struct LightingData
{
    public Vector3 SunDirection;
    public Color Sun, SkyLight, GroundLight, Rim, Fog;
    public float Softness;
    public Vector2 FogRange;
    /// <summary>The light casts no shadows: the ground shadows are left out.</summary>
    public bool NoShadows;
    /// <summary>Seconds, for the sea's waves.</summary>
    public float Time;

    public static LightingData From(Lighting? l, float time) => l is null
        ? new LightingData
        {
            SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f)),
            Sun = new Color(1, 0.96f, 0.88f),
            SkyLight = new Color(0.62f, 0.72f, 0.86f),
            GroundLight = new Color(0.55f, 0.47f, 0.38f),
            Rim = new Color(1, 0.85f, 0.6f),
            Softness = 0.45f,
            Time = time,
        }
        : new LightingData
        {
            SunDirection = Vector3.Normalize(l.SunDirection),
            Sun = l.Sun,
            SkyLight = l.SkyLight,
            GroundLight = l.GroundLight,
            Rim = l.Rim,
            Softness = l.Softness,
            Fog = l.Fog,
            FogRange = l.FogRange,
            NoShadows = l.Shadows == LightShadows.None,
            Time = time,
        };
}

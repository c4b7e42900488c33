using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>The light over the islands at one time of day: the sky's gradient, the sun, the bounce and the haze.</summary>
public sealed record IslandMood
{
    public static readonly IslandMood Day = new()
    {
        SkyTop = Color.Hex("#5EC4F5"),
        SkyHorizon = Color.Hex("#D6F4FF"),
        SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.55f)),
        Sun = new Color(1f, 0.96f, 0.88f),
        SkyLight = new Color(0.64f, 0.74f, 0.88f),
        GroundLight = new Color(0.58f, 0.5f, 0.4f),
        Rim = new Color(1f, 0.86f, 0.62f),
        Softness = 0.5f,
        Fog = Color.Hex("#CFF0FF"),
        FogRange = new Vector2(26, 75),
    };

    /// <summary>Low sun from the left, a warm rim and a rosy haze under an indigo sky.</summary>
    public static readonly IslandMood Evening = new()
    {
        SkyTop = Color.Hex("#3B3F8F"),
        SkyHorizon = Color.Hex("#F7A98B"),
        SunDirection = Vector3.Normalize(new Vector3(0.8f, -0.5f, 0.35f)),
        Sun = new Color(1f, 0.74f, 0.52f),
        SkyLight = new Color(0.5f, 0.46f, 0.74f),
        GroundLight = new Color(0.6f, 0.4f, 0.36f),
        Rim = new Color(1f, 0.62f, 0.46f),
        Softness = 0.55f,
        Fog = Color.Hex("#E9A7A0"),
        FogRange = new Vector2(22, 70),
    };

    public Color SkyTop { get; init; }
    public Color SkyHorizon { get; init; }
    /// <summary>The direction the sunlight travels.</summary>
    public Vector3 SunDirection { get; init; }
    public Color Sun { get; init; }
    public Color SkyLight { get; init; }
    public Color GroundLight { get; init; }
    public Color Rim { get; init; }
    public float Softness { get; init; }
    public Color Fog { get; init; }
    public Vector2 FogRange { get; init; }

    /// <summary>The day set from 07:00 to 18:59, the evening set otherwise.</summary>
    public static IslandMood ForHour(int hour) => hour < 7 || hour > 18 ? Evening : Day;

    public void ApplyTo(Camera camera)
    {
        camera.Clear = ClearMode.Sky;
        camera.SkyTop = SkyTop;
        camera.SkyHorizon = SkyHorizon;
        camera.Background = SkyHorizon;
    }

    public void ApplyTo(Lighting light)
    {
        light.SunDirection = SunDirection;
        light.Sun = Sun;
        light.SkyLight = SkyLight;
        light.GroundLight = GroundLight;
        light.Rim = Rim;
        light.Softness = Softness;
        light.Fog = Fog;
        light.FogRange = FogRange;
    }
}

using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>
/// Where the lobby camera stands so that any island, about 4 world units in radius, fills the band of the
/// portrait screen between the top bar and the boosters, centred and large.
/// </summary>
public static class IslandCamera
{
    public const float FieldOfView = 50;
    /// <summary>
    /// On a window wider than the portrait screen the island is drawn up to this much larger about its middle, so it
    /// fills more of a wide view without reaching under the top bar or the board.
    /// </summary>
    public const float WideZoom = 1.3f;
    /// <summary>Degrees the camera looks down.</summary>
    public const float Pitch = 40;
    /// <summary>Distance from the camera to the island's middle, in world units.</summary>
    public const float Distance = 17.5f;
    /// <summary>The island's middle sits this far up the screen (0 bottom, 1 top): the middle of the band 150 to 700 of 1334.</summary>
    public const float ScreenHeight = 1 - 425f / 1334;

    static readonly Vector3 Target = new(0, 0.25f, 0);

    /// <summary>The island's middle, about which the free view orbits.</summary>
    public static Vector3 Centre => Target;

    /// <summary>A mouse moves a few units by accident; beyond that a press on the island is a drag.</summary>
    public const float DragThresholdUnits = 8;

    /// <summary>How far below the horizon the island's middle is seen, once it is lifted off the screen's centre.</summary>
    static float Depression
    {
        get
        {
            float ndc = ScreenHeight * 2 - 1;
            float offset = MathF.Atan(ndc * MathF.Tan(FieldOfView / 2 * MathX.Deg2Rad)) * MathX.Rad2Deg;
            return Pitch - offset;
        }
    }

    public static Vector3 Position
    {
        get
        {
            float d = Depression * MathX.Deg2Rad;
            return Target + new Vector3(0, MathF.Sin(d), -MathF.Cos(d)) * Distance;
        }
    }

    public static Vector3 EulerAngles => new(Pitch, 0, 0);

    public static void ApplyTo(Camera camera)
    {
        camera.FieldOfView = FieldOfView;
        camera.WideZoom = WideZoom;
        camera.WideZoomCentre = ScreenHeight;
        camera.Near = 0.3f;
        camera.Far = 200;
        camera.Node.Position = Position;
        camera.Node.EulerAngles = EulerAngles;
    }
}

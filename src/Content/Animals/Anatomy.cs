using System.Numerics;

namespace Menagerie.Content.Animals;

/// <summary>Where a plan put the main masses, so marks and faces can be placed on them.</summary>
public sealed class Anatomy
{
    public Vector3 BodyCenter;
    public Vector3 BodyRadii;
    public Vector3 HeadCenter;
    public Vector3 HeadRadii;
    public Vector3 Neck;
    public Vector3 TailBase;
    /// <summary>Shoulder joints of the wings, left then right; zero when the plan has none.</summary>
    public Vector3 Shoulder;
    public float LegLength;

    /// <summary>A point on the head's surface and its normal, by yaw (right positive) and pitch (up positive).</summary>
    public (Vector3 Point, Vector3 Normal) OnHead(float yawDegrees, float pitchDegrees, float lift = 0) =>
        OnEllipsoid(HeadCenter, HeadRadii, yawDegrees, pitchDegrees, lift);

    public (Vector3 Point, Vector3 Normal) OnBody(float yawDegrees, float pitchDegrees, float lift = 0) =>
        OnEllipsoid(BodyCenter, BodyRadii, yawDegrees, pitchDegrees, lift);

    static (Vector3, Vector3) OnEllipsoid(Vector3 center, Vector3 radii, float yaw, float pitch, float lift)
    {
        float y = yaw * MathF.PI / 180, p = pitch * MathF.PI / 180;
        var dir = new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
        var normal = Vector3.Normalize(dir / radii);
        return (center + dir * radii + normal * lift, normal);
    }
}

using System.Numerics;

namespace Menagerie.Engine.Graphics;

public enum BillboardShape { Dot, Star, Spark, Heart }

/// <summary>A camera-facing particle in a 3D pass.</summary>
public struct Billboard
{
    public Vector3 Center;
    public float Size;
    public float Rotation;
    public Color Color;
    public BillboardShape Shape;
}

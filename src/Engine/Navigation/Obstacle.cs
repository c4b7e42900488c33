using System.Numerics;

namespace Menagerie.Engine.Navigation;

/// <summary>A round thing on the ground that creatures walk around.</summary>
public readonly record struct Obstacle(Vector2 Center, float Radius);

using System.Numerics;

namespace Menagerie.Engine.Navigation;

/// <summary>
/// A round thing on the ground that creatures walk around, rising <paramref name="Height"/> above it (a pond lies
/// flat; a rock or a tree stands up, however far unless told).
/// </summary>
public readonly record struct Obstacle(Vector2 Center, float Radius, float Height = float.PositiveInfinity);

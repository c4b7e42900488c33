/*
 * Finds points along a line, with distance counted in lengths of Direction.
 */
using System.Numerics;

namespace Menagerie.Engine.Graphics;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

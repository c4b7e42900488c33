namespace Menagerie.Engine.Graphics;

/// <summary>A run of 2D quads, drawn in order over what is there.</summary>
public sealed class QuadDraw : DrawCommand
{
    public readonly List<Quad> Quads = [];

    internal override void Reset() => Quads.Clear();
}

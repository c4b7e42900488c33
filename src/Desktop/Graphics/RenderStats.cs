namespace Menagerie.Desktop.Graphics;

/// <summary>What the last frame cost the graphics card, for benchmarks and the debug overlay.</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; internal set; }
    public int Triangles { get; internal set; }
    public int Quads { get; internal set; }
    public int Meshes { get; internal set; }
    /// <summary>Sprites, texts and portraits drawn into the atlases this frame.</summary>
    public int Rasterised { get; internal set; }
    /// <summary>New pictures left for a later frame because this one had spent its rasterising time.</summary>
    public int Deferred { get; internal set; }
    /// <summary>Pixels of the 3D view left undrawn because opaque UI covers them.</summary>
    public int HiddenPixels { get; internal set; }
    /// <summary>Pixels the 2D quads drew, each quad counted over its bounds after cutting: the UI's overdraw.</summary>
    public long QuadPixels { get; internal set; }
    public double CpuMilliseconds { get; internal set; }

    internal void Reset()
    {
        DrawCalls = Triangles = Quads = Meshes = Rasterised = Deferred = HiddenPixels = 0;
        QuadPixels = 0;
        CpuMilliseconds = 0;
    }

    public override string ToString() =>
        $"{DrawCalls} draws, {Triangles} triangles, {Meshes} meshes, {Quads} quads, {QuadPixels} quad pixels, {Rasterised} rasterised, {Deferred} deferred, {HiddenPixels} view pixels hidden, {CpuMilliseconds:0.00} ms";
}

using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Graphics;

/// <summary>A camera's view of the 3D scene, or a model shown inside the UI.</summary>
public sealed class SceneDraw : DrawCommand
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Vector3 Eye;
    /// <summary>In pixels, origin bottom left.</summary>
    public RectF Viewport;
    /// <summary>Pixels outside this rectangle are not drawn (a model inside a scrolled list).</summary>
    public RectF Clip;
    public ClearMode Clear;
    public Color Background, SkyTop, SkyHorizon;
    public LightingData Light;
    /// <summary>Draws every mesh as a flat silhouette of this colour, when its alpha is above 0.</summary>
    public Color Silhouette;
    public readonly List<MeshDraw> Meshes = [];
    public readonly List<Matrix4x4> Bones = [];
    public readonly List<Billboard> Billboards = [];

    internal override void Reset()
    {
        Meshes.Clear();
        Bones.Clear();
        Billboards.Clear();
        Silhouette = Color.Clear;
    }
}

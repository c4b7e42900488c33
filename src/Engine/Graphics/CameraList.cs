using System.Numerics;
using System.Runtime.InteropServices;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Engine.Graphics;

/// <summary>The enabled cameras, renderers and canvases, so a frame need not walk every scene.</summary>
public sealed class CameraList
{
    readonly List<Camera> cameras = [];
    readonly List<MeshRenderer> renderers = [];
    readonly List<Canvas> canvases = [];
    readonly List<IDrawable3D> drawables = [];
    readonly List<Vector3> places = [];
    long placesFrame = -1;

    public ListView<Camera> Cameras => new(cameras);
    public ListView<MeshRenderer> Renderers => new(renderers);
    public ListView<Canvas> Canvases => new(canvases);
    public ListView<IDrawable3D> Drawables => new(drawables);
    public Lighting? Lighting { get; internal set; }

    internal void Register(Camera c) => cameras.Add(c);
    internal void Unregister(Camera c) => cameras.Remove(c);
    internal void Register(MeshRenderer r) => renderers.Add(r);
    internal void Unregister(MeshRenderer r) => renderers.Remove(r);
    internal void Register(Canvas c) => canvases.Add(c);
    internal void Unregister(Canvas c) => canvases.Remove(c);
    public void Register(IDrawable3D d) => drawables.Add(d);
    public void Unregister(IDrawable3D d) => drawables.Remove(d);

    /// <summary>
    /// Where the active cameras stand in frame <paramref name="frame"/>, read once that frame however many ask:
    /// every creature on the island asks every frame how near the nearest camera is.
    /// </summary>
    public ReadOnlySpan<Vector3> Places(long frame)
    {
        if (frame != placesFrame)
        {
            places.Clear();
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled) places.Add(c.Node.Position);
            placesFrame = frame;
        }
        return CollectionsMarshal.AsSpan(places);
    }

    /// <summary>The first enabled camera, in order of enabling, that draws the layer.</summary>
    public Camera? ForLayer(int layer)
    {
        foreach (var c in cameras)
            if (c.IsActiveAndEnabled && c.Draws(layer)) return c;
        return null;
    }
}

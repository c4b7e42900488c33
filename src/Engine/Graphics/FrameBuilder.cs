/*
 * Fills one reused DrawList per Build, 3D first and UI after. Enabled cameras are sorted by depth,
 * and each gets a scene pass filled from the registry's renderers and drawables. The canvas walker
 * is then given EmitGraphic, which passes a graphic the shared emitter. The next Build resets the
 * returned list, so a frame must be consumed before then.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Engine.Graphics;

/// <summary>Turns the world into a frame's draw list: each camera's 3D pass by depth, then the canvases in order.</summary>
public sealed class FrameBuilder
{
    readonly DrawList list = new();
    readonly UiEmitter emitter = new();
    readonly CanvasWalker walker = new();
    readonly List<Camera> cameras = [];
    readonly Action<Graphic, CanvasWalker.State> emitGraphic;

    /// <summary>
    /// One delegate is kept so that walking the canvases needs no new one each frame.
    /// </summary>
    public FrameBuilder() => emitGraphic = EmitGraphic;

    public DrawList Build(World world)
    {
        var screen = world.Screen;
        list.Reset(screen.Width, screen.Height);
        float time = (float)world.Time.UnscaledNow;
        var registry = world.Cameras;

        cameras.Clear();
        foreach (var c in registry.Cameras)
            if (c.IsActiveAndEnabled) cameras.Add(c);
        // Lower depths come first in the list; Sort is unstable, so cameras of equal depth have no
        // guaranteed order.
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var camera in cameras) Scene(world, camera, time);

        emitter.List = list;
        emitter.World = world;
        walker.Walk(world, emitGraphic);
        return list;
    }

    void Scene(World world, Camera camera, float time)
    {
        var pass = list.NewScene();
        var rect = camera.PixelRect(world.Screen);
        pass.View = camera.View;
        // The floor of 1 keeps a zero-height viewport from dividing by zero.
        pass.Projection = camera.Projection(rect.Width / MathF.Max(1, rect.Height));
        pass.Eye = camera.Node.Position;
        pass.Viewport = rect;
        pass.Clip = rect;
        pass.Clear = camera.Clear;
        pass.Background = camera.Background;
        pass.SkyTop = camera.SkyTop;
        pass.SkyHorizon = camera.SkyHorizon;
        pass.Light = LightingData.From(world.Cameras.Lighting, time);
        foreach (var r in world.Cameras.Renderers)
            if (r.Visible && r.IsActiveAndEnabled && camera.Draws(r.Node.Layer)) AddMesh(pass, r, pass.Eye, 1);
        foreach (var d in world.Cameras.Drawables)
            if (camera.Draws(d.Node.Layer)) d.Draw(pass, camera);
    }

    /// <summary>Adds one renderer's mesh, posed now, to a pass.</summary>
    public static void AddMesh(SceneDraw pass, MeshRenderer r, Vector3 eye, float alpha)
    {
        if (r.Mesh is null) return;
        var bones = r.PoseNow();
        // Taken before the bones are appended, since the pass's meshes share one bone list: if the
        // first mesh adds 3 bones, the second gets offset 3.
        int offset = pass.Bones.Count;
        foreach (var b in bones) pass.Bones.Add(b);
        var world = r.Node.WorldMatrix;
        var tint = r.Tint;
        pass.Meshes.Add(new MeshDraw
        {
            Mesh = r.Mesh,
            Material = r.Material,
            World = world,
            Tint = alpha < 1 ? tint.WithAlpha(tint.A * alpha) : tint,
            BoneOffset = offset,
            BoneCount = bones.Length,
            Distance = Vector3.Distance(world.Translation, eye),
        });
    }

    void EmitGraphic(Graphic g, CanvasWalker.State state)
    {
        // The emitter is shared, so alpha, clip and scale are set afresh before each Emit.
        emitter.Alpha = state.Alpha;
        emitter.Clip = state.Clip;
        emitter.Scale = state.Scale;
        g.Emit(emitter);
    }
}

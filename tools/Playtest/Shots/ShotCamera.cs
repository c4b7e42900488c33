using Menagerie.Desktop.Graphics;
using Menagerie.Desktop.Platform;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Playtest.Shots;

/// <summary>The real renderer on a surface with no display, drawing a world's frame into a PNG file.</summary>
public sealed class ShotCamera : IDisposable
{
    readonly OffscreenSurface surface;
    readonly FrameBuilder frames = new();
    GlRenderer? renderer;
    World? rendererWorld;

    public ShotCamera(int width = 750, int height = 1334)
    {
        surface = new OffscreenSurface(width, height);
    }

    GlRenderer RendererFor(World world)
    {
        if (renderer is not null && rendererWorld == world) return renderer;
        renderer?.Dispose();
        surface.MakeCurrent();
        renderer = DesktopMedia.CreateRenderer(surface.Gl, world);
        rendererWorld = world;
        return renderer;
    }

    /// <summary>Draws the world as it is now and saves the picture.</summary>
    public void Capture(World world, string path)
    {
        var r = RendererFor(world);
        r.RenderComplete(frames.Build(world));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        r.SavePng(path);
    }

    /// <summary>The last frame's numbers: draw calls, triangles.</summary>
    public RenderStats? Stats => renderer?.Stats;

    public void Dispose()
    {
        renderer?.Dispose();
        surface.Dispose();
    }
}

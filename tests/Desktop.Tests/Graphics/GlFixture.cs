using Menagerie.Desktop.Graphics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Tests.Graphics;

/// <summary>A hidden GL context with one renderer, shared by the drawing tests and driven from its own thread.</summary>
public sealed class GlFixture : IDisposable
{
    public const int Width = 540, Height = 960;

    readonly GlThread thread = new();
    readonly OffscreenSurface surface;

    public GlFixture()
    {
        surface = thread.Run(() => new OffscreenSurface(Width, Height));
        Renderer = thread.Run(() => new GlRenderer(surface.Gl, Text, sprite => Portraits?.Invoke(sprite), null,
            sprite => PreparePortraits?.Invoke(sprite) ?? Task.CompletedTask));
    }

    internal GlRenderer Renderer { get; }
    internal Silk.NET.OpenGL.GL Gl => surface.Gl;
    internal FakeTextRaster Text { get; } = new();
    /// <summary>What a model portrait shows, set by the test that draws one.</summary>
    internal Func<Sprite, SceneDraw?>? Portraits { get; set; }
    /// <summary>The building of a portrait's model, set by the test that waits for one.</summary>
    internal Func<Sprite, Task>? PreparePortraits { get; set; }
    public string Description => thread.Run(() => $"{surface.Driver}: {surface.GlRenderer} {surface.GlVersion}");

    /// <summary>
    /// Renders the list, with every picture in, and reads the frame back. With MENAGERIE_SHOTS set to a folder, the frame is also saved
    /// there under <paramref name="name"/>, for a person to look at.
    /// </summary>
    internal Pixels Draw(DrawList list, string? name = null) => thread.Run(() =>
    {
        Renderer.RenderComplete(list);
        if (name is not null && Environment.GetEnvironmentVariable("MENAGERIE_SHOTS") is { Length: > 0 } dir)
            Renderer.SavePng(Path.Combine(dir, name + ".png"));
        return new Pixels(list.Width, list.Height, Renderer.ReadPixels());
    });

    internal T Run<T>(Func<T> job) => thread.Run(job);

    public void Dispose()
    {
        thread.Run(() =>
        {
            Renderer.Dispose();
            surface.Dispose();
        });
        thread.Dispose();
    }
}

using System.Diagnostics;
using Menagerie.Desktop.Platform;
using Menagerie.Desktop.Text;
using Menagerie.Engine.Graphics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Draws the engine's frame lists with OpenGL 3.3 into the current context's default framebuffer. A frame that
/// is one 3D view under the UI draws the view plainly, leaving out what opaque UI will cover, and smooths its
/// edges with a filter on the way to the screen, then the UI over it; any other frame goes through a 4×
/// multisampled target where the driver has one.
/// </summary>
public sealed unsafe class GlRenderer : IRenderer, IDisposable
{
    const int Samples = 4;
    /// <summary>
    /// Every half minute or so (and soon after starting, once the driver has compiled what the first screen
    /// needs), the memory the driver freed and its idle shader compiler are handed back to the system; it takes
    /// a millisecond or two.
    /// </summary>
    const long TrimEvery = 1800, FirstTrim = 60;
    /// <summary>An offscreen target no frame has drawn into for about ten seconds gives its memory back until it is needed again.</summary>
    const int IdleFrames = 600;

    readonly GL gl;
    readonly MeshCache meshes;
    readonly QuadIndexBuffer quadIndices;
    readonly SceneRenderer scene;
    readonly QuadRenderer quads;
    readonly PortraitRenderer portraits;
    readonly QuadTextures textures;
    readonly Framebuffer? multisampled;
    readonly Framebuffer readback;
    readonly Framebuffer view;
    readonly EdgeFilter edges;
    readonly UiCover cover = new();
    readonly CompilerPages compilerPages = new();
    readonly Func<double> clock;
    AtlasEntry?[] resolved = new AtlasEntry?[1024];
    long frame;
    int lastWidth, lastHeight;
    bool useMultisampling, lastMultisampled;

    /// <param name="seconds">
    /// The time the frames show, which the atlases age their pictures by; wall-clock time when left out. A run that
    /// plays faster than real time passes its own clock, so pictures are let go as they would be on screen.
    /// </param>
    /// <param name="preparePortrait">
    /// Begins building a portrait's model on a worker thread; the portrait is drawn once that is complete, and a
    /// portrait whose model is ready at once (or without this) is drawn as soon as it is asked for.
    /// </param>
    public GlRenderer(GL gl, ITextRaster text, Func<Sprite, SceneDraw?> portraitScene, Func<double>? seconds = null, Func<Sprite, Task>? preparePortrait = null)
    {
        this.gl = gl;
        if (seconds is null)
        {
            var wall = Stopwatch.StartNew();
            seconds = () => wall.Elapsed.TotalSeconds;
        }
        clock = seconds;
        gl.GetInteger(GLEnum.MaxSamples, out int maxSamples);
        int samples = Math.Min(Samples, maxSamples);
        meshes = new MeshCache(gl);
        quadIndices = new QuadIndexBuffer(gl);
        scene = new SceneRenderer(gl, meshes, quadIndices, Stats);
        quads = new QuadRenderer(gl, quadIndices);
        portraits = new PortraitRenderer(gl, portraitScene, preparePortrait, samples >= 2 ? samples : 0) { Scene = scene };
        textures = new QuadTextures(gl, text, portraits, Stats);
        if (samples >= 2) multisampled = new Framebuffer(gl, samples);
        readback = new Framebuffer(gl, 0);
        view = new Framebuffer(gl, 0, textured: true);
        edges = new EdgeFilter(gl);
        useMultisampling = multisampled is not null;
    }

    public RenderStats Stats { get; } = new();
    /// <summary>False when the driver gave no multisampled target, or it was turned off, so frames are drawn straight.</summary>
    public bool Multisampled => useMultisampling && AllowMultisampling;
    /// <summary>Smooth edges cost fill rate; a slow machine may turn them off.</summary>
    public bool AllowMultisampling { get; set; } = true;
    /// <summary>Atlas pages in use, sprites and portraits first, then text.</summary>
    public (int Sprites, int Text) AtlasPages => (textures.SpritePages, textures.TextPages);

    public void Render(DrawList list)
    {
        long start = Stopwatch.GetTimestamp();
        Stats.Reset();
        frame++;
        portraits.Frame = frame;
        double now = clock();
        int width = Math.Max(1, list.Width), height = Math.Max(1, list.Height);
        lastWidth = width;
        lastHeight = height;

        // Pictures first: a portrait renders into its own target, which must not interrupt the frame's.
        textures.BeginFrame(now, width, height);
        int total = 0;
        foreach (var c in list.Commands)
            if (c is QuadDraw q) total += q.Quads.Count;
        if (resolved.Length < total) resolved = new AtlasEntry?[total * 2];
        int at = 0;
        foreach (var c in list.Commands)
            if (c is QuadDraw q)
                foreach (var quad in q.Quads) resolved[at++] = textures.Resolve(quad, now, width, height);

        if (IsViewUnderUi(list, width, height) && view.Ensure(width, height)) DrawViewUnderUi(list, width, height, at);
        else DrawThroughMultisampling(list, width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        meshes.Sweep(frame);
        ReleaseIdleTargets();
        if (frame % TrimEvery == FirstTrim)
        {
            NativeHeap.Trim();
            compilerPages.HandBack();
        }
        Stats.CpuMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void ReleaseIdleTargets()
    {
        multisampled?.ReleaseIfIdle(IdleFrames);
        readback.ReleaseIfIdle(IdleFrames);
        view.ReleaseIfIdle(IdleFrames);
        portraits.ReleaseIdleTargets(IdleFrames);
    }

    /// <summary>The usual frame: the 3D view first, painting all of it, and nothing but 2D after.</summary>
    static bool IsViewUnderUi(DrawList list, int width, int height)
    {
        if (!PaintsWholeFrame(list, width, height)) return false;
        for (int i = 1; i < list.Commands.Count; i++)
            if (list.Commands[i] is SceneDraw) return false;
        return true;
    }

    /// <summary>The view is drawn and filtered only where no opaque part of the UI will cover it.</summary>
    void DrawViewUnderUi(DrawList list, int width, int height, int quadCount)
    {
        cover.Find(list, 1, resolved.AsSpan(0, quadCount), width, height);
        Stats.HiddenPixels = cover.HiddenPixels;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, view.Handle);
        BeginTarget(width, height);
        scene.Draw((SceneDraw)list.Commands[0], frame, cover.Hidden);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        edges.Apply(view, cover.Open, Stats);
        DrawCommands(list, 1, width, height);
        lastMultisampled = false;
    }

    void DrawThroughMultisampling(DrawList list, int width, int height)
    {
        // Only a 3D view has edges to smooth; pictures and text bring their own soft edges. A frame of nothing
        // else, such as the logo, goes straight to the screen and spares the multisampled target's fill rate.
        bool msaa = Multisampled && HasScene(list);
        if (msaa && !multisampled!.Ensure(width, height)) useMultisampling = msaa = false;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, msaa ? multisampled!.Handle : 0);
        BeginTarget(width, height);
        // A first pass that paints the whole frame clears it anyway; clearing a multisampled target costs fill rate.
        if (!PaintsWholeFrame(list, width, height))
        {
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        DrawCommands(list, 0, width, height);
        if (msaa)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, multisampled!.Handle);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
            gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }
        lastMultisampled = msaa;
    }

    void BeginTarget(int width, int height)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
    }

    /// <summary>Draws the list's commands from <paramref name="first"/> on; the quads' textures were resolved for the whole list.</summary>
    void DrawCommands(DrawList list, int first, int width, int height)
    {
        int at = 0;
        for (int i = 0; i < list.Commands.Count; i++)
        {
            var c = list.Commands[i];
            if (c is SceneDraw s)
            {
                if (i >= first) scene.Draw(s, frame);
            }
            else if (c is QuadDraw q)
            {
                if (i >= first) quads.Draw(q.Quads, resolved.AsSpan(at, q.Quads.Count), width, height, Stats);
                at += q.Quads.Count;
            }
        }
        Array.Clear(resolved, 0, at);
    }

    /// <summary>
    /// Renders the list, again as often as it takes for every picture to be drawn exactly rather than left for a
    /// later frame: for a still, where this frame is the only one.
    /// </summary>
    public void RenderComplete(DrawList list)
    {
        const int MostPasses = 500;
        Render(list);
        for (int i = 0; i < MostPasses && Stats.Deferred > 0; i++)
        {
            textures.WaitForPictures();
            Render(list);
        }
    }

    static bool HasScene(DrawList list)
    {
        foreach (var c in list.Commands)
            if (c is SceneDraw) return true;
        return false;
    }

    static bool PaintsWholeFrame(DrawList list, int width, int height) =>
        list.Commands.Count > 0 && list.Commands[0] is SceneDraw { Clear: ClearMode.Sky or ClearMode.SolidColor } s
        && s.Viewport.X <= 0 && s.Viewport.Y <= 0 && s.Viewport.XMax >= width && s.Viewport.YMax >= height
        && s.Clip.X <= 0 && s.Clip.Y <= 0 && s.Clip.XMax >= width && s.Clip.YMax >= height;

    /// <summary>Waits for the graphics card to finish the frame, for honest timings.</summary>
    public void Finish() => gl.Finish();

    /// <summary>The last frame as RGBA rows, top first. Read before the window swaps its buffers.</summary>
    public byte[] ReadPixels()
    {
        int w = lastWidth, h = lastHeight;
        var pixels = new byte[w * h * 4];
        if (w == 0 || h == 0) return pixels;
        if (lastMultisampled && readback.Ensure(w, h))
        {
            // The multisampled frame is still there; resolve it again into a plain target to read.
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, multisampled!.Handle);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, readback.Handle);
            gl.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, readback.Handle);
        }
        else gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        var bottomUp = new byte[pixels.Length];
        fixed (byte* p = bottomUp) gl.ReadPixels(0, 0, (uint)w, (uint)h, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        int row = w * 4;
        for (int y = 0; y < h; y++)
            bottomUp.AsSpan((h - 1 - y) * row, row).CopyTo(pixels.AsSpan(y * row, row));
        return pixels;
    }

    public void SavePng(string path)
    {
        var pixels = ReadPixels();
        // The picture is opaque: what the blending left in alpha is not part of it.
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        using var bitmap = new SKBitmap(new SKImageInfo(lastWidth, lastHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        fixed (byte* p = pixels) System.Buffer.MemoryCopy(p, (void*)bitmap.GetPixels(), pixels.Length, pixels.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        compilerPages.Dispose();
        textures.Dispose();
        portraits.Dispose();
        quads.Dispose();
        scene.Dispose();
        quadIndices.Dispose();
        meshes.Dispose();
        multisampled?.Dispose();
        readback.Dispose();
        view.Dispose();
        edges.Dispose();
    }
}

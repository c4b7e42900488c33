using Menagerie.Engine.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Draws vector sprites into premultiplied pixels at any size, on worker threads: a large picture (the logo takes
/// a good part of a second) then never stops a frame, and many new ones are drawn side by side. Each file is parsed
/// once. The pixels stay in the drawing library's own memory until they are uploaded, so a screen of new pictures
/// makes no garbage for the collector to stop a frame over. Used from the drawing thread only; the workers touch
/// nothing but their own picture.
/// </summary>
sealed class SvgRasterizer : IDisposable
{
    // Pixels drawn for a size nobody asked for again within this long are let go.
    const double KeepSeconds = 2;

    readonly Dictionary<int, Task<SKSvg?>> pictures = [];
    readonly Dictionary<(int Sprite, int Width, int Height), (Task<SKBitmap?> Pixels, double Asked)> drawing = [];
    readonly List<(int, int, int)> unclaimed = [];

    /// <summary>Pictures being drawn or drawn and not yet taken.</summary>
    public int Pending => drawing.Count;

    /// <summary>
    /// True once the sprite has been drawn at this size, with its premultiplied RGBA pixels for the caller to
    /// dispose (or none, when it has no picture); false while a worker draws it, which this call starts if none does yet.
    /// </summary>
    public bool TryTake(Sprite sprite, int width, int height, double now, out SKBitmap? pixels)
    {
        pixels = null;
        var key = (sprite.Id, width, height);
        if (!drawing.TryGetValue(key, out var job))
        {
            var picture = Picture(sprite);
            job = (picture.ContinueWith(p => Draw(p.Result, width, height), TaskScheduler.Default), now);
        }
        if (!job.Pixels.IsCompleted)
        {
            drawing[key] = (job.Pixels, now);
            return false;
        }
        drawing.Remove(key);
        pixels = job.Pixels.Result;
        return true;
    }

    /// <summary>Waits for every picture being drawn, for a still that must show them all.</summary>
    public void WaitForPending() => Task.WaitAll([.. drawing.Values.Select(static j => (Task)j.Pixels)]);

    public void Sweep(double now)
    {
        unclaimed.Clear();
        foreach (var (key, job) in drawing)
            if (job.Pixels.IsCompleted && now - job.Asked > KeepSeconds) unclaimed.Add(key);
        foreach (var key in unclaimed)
            if (drawing.Remove(key, out var job)) Release(job.Pixels);
    }

    Task<SKSvg?> Picture(Sprite sprite)
    {
        if (pictures.TryGetValue(sprite.Id, out var known)) return known;
        var data = sprite.Data;
        var parsed = Task.Run(() => Parse(data));
        pictures.Add(sprite.Id, parsed);
        return parsed;
    }

    static SKSvg? Parse(byte[]? data)
    {
        if (data is not { Length: > 0 }) return null;
        var svg = new SKSvg();
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            if (svg.Load(stream) is null) throw new InvalidDataException();
            return svg;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A broken file draws nothing rather than stopping the frame.
            svg.Dispose();
            return null;
        }
    }

    static void Release(Task<SKBitmap?> pixels)
    {
        if (pixels.IsCompletedSuccessfully) pixels.Result?.Dispose();
    }

    static SKBitmap? Draw(SKSvg? svg, int width, int height)
    {
        var picture = svg?.Picture;
        if (picture is null || width <= 0 || height <= 0) return null;
        var cull = picture.CullRect;
        if (cull.Width <= 0 || cull.Height <= 0) return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        try
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawPicture(picture, paint);
            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        try
        {
            WaitForPending();
            Task.WaitAll([.. pictures.Values]);
        }
        catch (AggregateException)
        {
            // A picture that failed has nothing to let go.
        }
        foreach (var p in pictures.Values)
            if (p.IsCompletedSuccessfully) p.Result?.Dispose();
        foreach (var job in drawing.Values) Release(job.Pixels);
        pictures.Clear();
        drawing.Clear();
    }
}

using System.Numerics;

namespace Menagerie.Engine.Scenes;

/// <summary>The drawing surface: its size in pixels, safe area and density. The host keeps it up to date.</summary>
public sealed class Screen
{
    public static readonly Vector2 ReferenceSize = new(750, 1334);

    public int Width { get; private set; } = 750;
    public int Height { get; private set; } = 1334;
    /// <summary>The part of the screen free of notches and bars, in pixels, origin bottom left.</summary>
    public RectF SafeArea { get; private set; } = new(0, 0, 750, 1334);
    public float Dpi { get; private set; } = 160;
    public bool NeverSleep { get; set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Pixels per unit of the reference screen, fitted so the whole reference fits.</summary>
    public float PixelsPerUnit => MathF.Min(Width / ReferenceSize.X, Height / ReferenceSize.Y);

    public event Action? Resized;

    public void Set(int width, int height, RectF? safeArea = null, float dpi = 160)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        bool changed = width != Width || height != Height;
        Width = width;
        Height = height;
        SafeArea = safeArea ?? new RectF(0, 0, width, height);
        Dpi = dpi;
        if (changed) Resized?.Invoke();
    }
}

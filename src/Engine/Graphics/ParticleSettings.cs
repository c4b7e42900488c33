using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>How an emitter sends out its particles.</summary>
public sealed record ParticleSettings
{
    /// <summary>Particles sent at once by <c>Burst</c>.</summary>
    public int BurstCount { get; init; } = 12;
    /// <summary>Particles a second while emitting continuously.</summary>
    public float Rate { get; init; }
    public Vector2 Lifetime { get; init; } = new(0.5f, 0.9f);
    public Vector2 Speed { get; init; } = new(150, 300);
    public Vector2 Size { get; init; } = new(16, 30);
    /// <summary>Size at the end of life, relative to the start.</summary>
    public float EndSize { get; init; } = 0.2f;
    public Vector3 Gravity { get; init; } = new(0, -300, 0);
    /// <summary>Direction the particles leave in; they spread around it by <see cref="Spread"/> degrees.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;
    public float Spread { get; init; } = 180;
    /// <summary>How far from the emitter's centre they start.</summary>
    public float Radius { get; init; }
    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.White.WithAlpha(0);
    /// <summary>Degrees a second each particle spins, at most.</summary>
    public float Spin { get; init; } = 180;
    public float Drag { get; init; } = 1.5f;
    public BillboardShape Shape { get; init; } = BillboardShape.Star;
    /// <summary>For UI particles: the sprite drawn for each, or a soft dot when none.</summary>
    public Sprite? Sprite { get; init; }
}

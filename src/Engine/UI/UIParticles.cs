/*
 * Runs one particle simulation and draws its particles as rotated square quads. Update steps it
 * with unscaled time, Burst feeds it directly without checking Emitting, and Emit only reads it.
 * Disabling clears it, so nothing from before reappears on enabling.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>Particles in a canvas: stars of a merge, coins that pop. Units are canvas units.</summary>
public sealed class UIParticles : Graphic
{
    readonly ParticleSim sim = new();

    public UIParticles() => RaycastTarget = false;

    public ParticleSettings Settings { get; set; } = new();
    public bool Emitting { get; set; }
    public int Count => sim.Count;

    public void Burst(int? count = null) => sim.Burst(Settings, World.Random, count);

    protected internal override void Update() => sim.Step(Settings, World.Time.UnscaledDeltaTime, Emitting, World.Random);

    protected internal override void OnDisable() => sim.Clear();

    protected internal override void Emit(UiEmitter emit)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        foreach (var p in sim.Particles)
        {
            var (size, color) = ParticleSim.Look(Settings, p);
            float half = size / 2, a = p.Rotation * MathX.Deg2Rad;
            var c = new Vector2(p.Position.X, p.Position.Y);
            // Half the square's side along its turned x axis; ay is the same vector turned a
            // quarter. Size 10 at rotation 0 gives (5, 0) and (0, 5), so the corners lie 5 from
            // the centre on each axis.
            var ax = new Vector2(MathF.Cos(a), MathF.Sin(a)) * half;
            var ay = new Vector2(-ax.Y, ax.X);
            // The corners go round in the same order as uv, which pairs them by index.
            corners[0] = c - ax - ay;
            corners[1] = c + ax - ay;
            corners[2] = c + ax + ay;
            corners[3] = c - ax + ay;
            var sprite = Settings.Sprite;
            float scale = sprite is { Size.X: > 0 } ? size / sprite.Size.X : 1;
            emit.Corners(this, corners, uv, Color * color, sprite is null ? QuadKind.Glow : QuadKind.Sprite, sprite, scale);
        }
    }
}

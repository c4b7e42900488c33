/*
 * Keeps one emitter's live particles in the emitter's own space and moves them by explicit time
 * steps. Burst and the timed emission in Step both go through Spawn, which draws each particle's
 * values from the settings' ranges. Step then ages, moves and removes them, and Look works out
 * size and colour from age when drawing.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Graphics;

/// <summary>The particles of one emitter, moved each frame.</summary>
public sealed class ParticleSim
{
    public struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin;
    }

    readonly List<Particle> particles = [];
    /// <summary>
    /// Fraction of a particle still owed by the rate, carried between steps.
    /// </summary>
    float rateCarry;

    public ListView<Particle> Particles => new(particles);
    public int Count => particles.Count;

    public void Burst(ParticleSettings s, Chance random, int? count = null)
    {
        for (int i = 0; i < (count ?? s.BurstCount); i++) Spawn(s, random);
    }

    void Spawn(ParticleSettings s, Chance random)
    {
        var dir = Spread(s, random);
        float speed = random.Range(s.Speed.X, s.Speed.Y);
        var offset = s.Radius > 0 ? new Vector3(random.InsideUnitCircle * s.Radius, 0) : Vector3.Zero;
        particles.Add(new Particle
        {
            Position = offset,
            Velocity = dir * speed,
            Life = random.Range(s.Lifetime.X, s.Lifetime.Y),
            Size = random.Range(s.Size.X, s.Size.Y),
            Rotation = random.Range(0f, 360f),
            Spin = random.Range(-s.Spin, s.Spin),
        });
    }

    static Vector3 Spread(ParticleSettings s, Chance random)
    {
        // A zero direction can't be normalised, so it falls back to up.
        var baseDir = s.Direction.LengthSquared() > 0 ? Vector3.Normalize(s.Direction) : Vector3.UnitY;
        float angle = random.Range(-s.Spread, s.Spread) * MathX.Deg2Rad;
        float tilt = random.Range(0f, MathF.Tau);
        // Turn the base direction by the spread angle about a random axis across it.
        var across = Vector3.Normalize(Vector3.Cross(baseDir, MathF.Abs(baseDir.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX));
        var axis = Vector3.Transform(across, Quaternion.CreateFromAxisAngle(baseDir, tilt));
        return Vector3.Transform(baseDir, Quaternion.CreateFromAxisAngle(axis, angle));
    }

    public void Step(ParticleSettings s, float dt, bool emitting, Chance random)
    {
        if (emitting && s.Rate > 0)
        {
            // At a rate of 10 and a dt of 0.25 this reaches 2.5: two particles spawn and 0.5
            // carries over, so the next step spawns three.
            rateCarry += s.Rate * dt;
            while (rateCarry >= 1) { rateCarry -= 1; Spawn(s, random); }
        }
        // Exponential decay slows particles equally over a second whatever the frame rate.
        float drag = MathF.Exp(-s.Drag * dt);
        // Runs backwards so that RemoveAt shifts only particles already stepped.
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { particles.RemoveAt(i); continue; }
            p.Velocity = p.Velocity * drag + s.Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            // The particle is a struct, so the changed copy must be written back.
            particles[i] = p;
        }
    }

    public void Clear() => particles.Clear();

    public static (float Size, Color Color) Look(ParticleSettings s, in Particle p)
    {
        float t = p.Age / p.Life;
        return (p.Size * MathX.LerpUnclamped(1, s.EndSize, t), Color.Lerp(s.StartColor, s.EndColor, t));
    }
}

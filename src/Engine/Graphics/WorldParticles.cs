/*
 * Ties a particle simulation to a node's life in the scene. While enabled it is registered with
 * the world's cameras; Update advances the simulation, and Draw turns each live particle into a
 * billboard in the given pass. Disabling unregisters it and drops its particles.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Graphics;

/// <summary>Particles in the 3D world, drawn as billboards by the cameras that see the node's layer.</summary>
public sealed class WorldParticles : Component, IDrawable3D
{
    readonly ParticleSim sim = new();

    public ParticleSettings Settings { get; set; } = new();
    public bool Emitting { get; set; }
    public int Count => sim.Count;

    public void Burst(int? count = null) => sim.Burst(Settings, World.Random, count);

    protected internal override void OnEnable() => World.Cameras.Register(this);

    protected internal override void OnDisable()
    {
        World.Cameras.Unregister(this);
        sim.Clear();
    }

    protected internal override void Update() => sim.Step(Settings, World.Time.DeltaTime, Emitting, World.Random);

    public void Draw(SceneDraw pass, Camera camera)
    {
        // Particles are stored relative to the node, so those already in flight move and turn with
        // it.
        var m = Node.WorldMatrix;
        // A billboard has a single size, so only the X scale counts.
        float scale = Node.LossyScale.X;
        foreach (var p in sim.Particles)
        {
            var (size, color) = ParticleSim.Look(Settings, p);
            pass.Billboards.Add(new Billboard
            {
                Center = Vector3.Transform(p.Position, m),
                Size = size * scale,
                Rotation = p.Rotation,
                Color = color,
                Shape = Settings.Shape,
            });
        }
    }
}

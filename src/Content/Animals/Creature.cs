/*
 * Runs the builder for a species' plan on a rented mesh builder and bakes the parts into one mesh
 * and rig, returned with the anatomy.
 */
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>Builds a species' one rigged mesh at a detail.</summary>
public static class Creature
{
    public static (Mesh Mesh, Rig Rig, Anatomy Anatomy) Build(Species species, float detail)
    {
        var look = species.Look;
        var builder = MeshBuilder.Rent();
        try
        {
            var t = new Toy(builder, detail, look.Size);
            var a = species.Plan switch
            {
                Plan.FourLegged => FourLegged.Build(t, look),
                Plan.Bird => Bird.Build(t, look),
                Plan.Upright => Upright.Build(t, look),
                Plan.LowAndLong => LowAndLong.Build(t, look),
                Plan.Swimmer => Swimmer.Build(t, look, species.Coils),
                Plan.Floater => Floater.Build(t, look),
                Plan.Sprite => FairyBody.Build(t, look),
                _ => throw new ArgumentOutOfRangeException(nameof(species)),
            };
            // Marks and keepsakes need the finished anatomy to find their places, and must be
            // added before the parts are baked.
            look.Marks?.Invoke(t, a);
            look.Keepsake?.Invoke(t, a);
            var (mesh, rig) = t.Build(species.Prefab);
            return (mesh, rig, a);
        }
        finally
        {
            // Runs on failure too, such as an unknown plan, so the rented builder goes back.
            MeshBuilder.Return(builder);
        }
    }
}

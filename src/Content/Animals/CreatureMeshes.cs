using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>
/// Each species' mesh, built once per detail and shared by every copy on the island, so the renderer
/// keeps one buffer per species.
/// </summary>
public sealed class CreatureMeshes
{
    readonly Dictionary<(string, int), (Mesh Mesh, Rig Rig, Anatomy Anatomy)> built = [];

    public (Mesh Mesh, Rig Rig, Anatomy Anatomy) Get(Species species, float detail)
    {
        // Details a hair apart give the same segment counts, so they share a mesh.
        var key = (species.Prefab, (int)MathF.Round(detail * 20));
        if (!built.TryGetValue(key, out var entry))
            built[key] = entry = Creature.Build(species, detail);
        return entry;
    }
}

using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>
/// Each species' mesh, built once per detail and shared by every copy on the island, so the renderer
/// keeps one buffer per species. A mesh may be begun on a worker thread ahead of its first use; one asked for
/// while it is being built there waits for that build rather than starting another.
/// </summary>
public sealed class CreatureMeshes
{
    readonly Dictionary<(string, int), Lazy<(Mesh Mesh, Rig Rig, Anatomy Anatomy)>> built = [];
    readonly Dictionary<(string, int), Task> preparing = [];
    readonly Lock gate = new();
    // Two builds at a time: a screen of new creatures (the album) asks for dozens at once, and what every build
    // under way holds is copied at each collection while the game's frame waits. Two keep up with the album.
    readonly TaskFactory workers = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 2).ConcurrentScheduler);

    public (Mesh Mesh, Rig Rig, Anatomy Anatomy) Get(Species species, float detail) => Entry(species, detail).Value;

    /// <summary>Begins building the species' meshes at these details on a worker thread; done once they are all built.</summary>
    public Task Prepare(Species species, params ReadOnlySpan<float> details)
    {
        Task? first = null;
        List<Task>? more = null;
        foreach (float detail in details)
        {
            var task = Prepare(species, detail);
            if (task.IsCompleted) continue;
            if (first is null) first = task;
            else (more ??= [first]).Add(task);
        }
        return more is not null ? Task.WhenAll(more) : first ?? Task.CompletedTask;
    }

    Task Prepare(Species species, float detail)
    {
        var entry = Entry(species, detail);
        var key = Key(species, detail);
        lock (gate)
        {
            if (entry.IsValueCreated)
            {
                preparing.Remove(key);
                return Task.CompletedTask;
            }
            if (!preparing.TryGetValue(key, out var task))
                preparing[key] = task = workers.StartNew(() => _ = entry.Value);
            return task;
        }
    }

    Lazy<(Mesh, Rig, Anatomy)> Entry(Species species, float detail)
    {
        var key = Key(species, detail);
        lock (gate)
        {
            if (!built.TryGetValue(key, out var entry))
                built[key] = entry = new(() => Creature.Build(species, detail), LazyThreadSafetyMode.ExecutionAndPublication);
            return entry;
        }
    }

    // Details a hair apart give the same segment counts, so they share a mesh.
    static (string, int) Key(Species species, float detail) => (species.Prefab, (int)MathF.Round(detail * 20));
}

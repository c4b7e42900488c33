using Menagerie.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>Meshes on the graphics card by id. Meshes never change, so each is uploaded once and kept while drawn.</summary>
sealed class MeshCache(GL gl) : IDisposable
{
    // A mesh not drawn for this many frames (about ten seconds) is released, so a left island frees its memory.
    const long KeepFrames = 600;

    readonly Dictionary<int, GpuMesh> meshes = [];

    public int Count => meshes.Count;

    public GpuMesh Get(Mesh mesh, long frame)
    {
        if (!meshes.TryGetValue(mesh.Id, out var gpu))
        {
            gpu = new GpuMesh(gl, mesh);
            meshes.Add(mesh.Id, gpu);
        }
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    public void Sweep(long frame)
    {
        if (frame % 120 != 0) return;
        // Removing while enumerating a dictionary is allowed, so a sweep of many stale meshes allocates no list of them.
        foreach (var (id, gpu) in meshes)
            if (frame - gpu.LastUsedFrame > KeepFrames)
            {
                gpu.Dispose();
                meshes.Remove(id);
            }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Dispose();
        meshes.Clear();
    }
}

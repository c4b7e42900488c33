using System.Numerics;
using System.Runtime.InteropServices;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Silk.NET.OpenGL;
using Shader = Menagerie.Engine.Graphics.Shader;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Draws one 3D pass: the clear, then opaque meshes grouped by look, material and mesh (unrigged copies of a mesh
/// go in one instanced draw), the sea, the ground shadows, transparent meshes far to near, particles, and last
/// the overlays over everything. A solid mesh faded by its tint (a creature stepping aside for a close-up) shows
/// only its nearest surface, as a ghost of itself, not the solids it is made of one through another. Meshes that
/// cannot reach an open pixel are not sent at all, and the rasteriser is flushed every few thousand triangles, so
/// that its threads shade what it has while the rest is sent.
/// </summary>
sealed unsafe class SceneRenderer : IDisposable
{
    enum Look { Toon, Unlit, Water, Shadow, Silhouette }

    enum Stage { Opaque, Water, Shadow, Transparent, Overlay }

    struct Run
    {
        public Look Look;
        public Stage Stage;
        public Material Material;
        public GpuMesh Mesh;
        public int Instance, Count, BoneOffset, BoneCount;
        /// <summary>A world matrix that mirrors turns the winding around, so the other faces are the front.</summary>
        public bool Mirrored;
        /// <summary>A solid faded by its tint: its depth goes down first, so only its nearest surface is blended.</summary>
        public bool Ghost;
    }

    const int FloatsPerInstance = (int)GpuMesh.InstanceStride / sizeof(float);
    /// <summary>
    /// Triangles sent between flushes. A software rasteriser holds a pass's triangles in bins until it is flushed and
    /// only then shades them on its threads; flushing now and then lets them shade what is sent while this thread
    /// prepares the rest.
    /// </summary>
    const int TrianglesPerFlush = 5000;

    readonly GL gl;
    readonly MeshCache meshes;
    readonly RenderStats stats;
    readonly MeshProgram[] programs;
    readonly SkyPainter sky;
    readonly CoverPainter cover;
    readonly BillboardBatch billboards;
    readonly uint instanceBuffer;
    readonly Dictionary<Material, int> materialIds = new(ReferenceEqualityComparer.Instance);
    readonly List<Run> runs = [];
    float[] instances = new float[FloatsPerInstance * 256];
    long[] keys = new long[256];
    int[] order = new int[256];
    int instanceCapacity;
    int unflushed;

    public SceneRenderer(GL gl, MeshCache meshes, QuadIndexBuffer quadIndices, RenderStats stats)
    {
        this.gl = gl;
        this.meshes = meshes;
        this.stats = stats;
        programs =
        [
            new MeshProgram(gl, "toon", "TOON"),
            new MeshProgram(gl, "unlit", "UNLIT"),
            new MeshProgram(gl, "water", "WATER"),
            new MeshProgram(gl, "shadow", "SHADOW"),
            new MeshProgram(gl, "silhouette", "SILHOUETTE"),
        ];
        sky = new SkyPainter(gl);
        cover = new CoverPainter(gl);
        billboards = new BillboardBatch(gl, quadIndices);
        instanceBuffer = gl.GenBuffer();
    }

    /// <summary>
    /// Draws the pass into the bound framebuffer; viewport and clip are in its pixels. Nothing is drawn inside
    /// <paramref name="hidden"/>, which something opaque drawn later covers, and that part is left black.
    /// </summary>
    public void Draw(SceneDraw pass, long frame, ReadOnlySpan<RectF> hidden = default)
    {
        var viewport = PixelRect(pass.Viewport);
        var clip = pass.Clip.Width > 0 || pass.Clip.Height > 0 || pass.Clip.X != 0 || pass.Clip.Y != 0
            ? PixelRect(pass.Clip.Intersect(pass.Viewport))
            : viewport;
        if (viewport.Width <= 0 || viewport.Height <= 0 || clip.Width <= 0 || clip.Height <= 0) return;
        gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)clip.X, (int)clip.Y, (uint)clip.Width, (uint)clip.Height);

        Clear(pass);
        cover.Paint(hidden, viewport, stats);
        runs.Clear();
        var viewProj = pass.View * pass.Projection;
        if (pass.Meshes.Count > 0) DrawMeshes(pass, frame, viewProj, viewport, clip, hidden);
        int water = First(Stage.Water), overlay = First(Stage.Overlay);
        Execute(pass, viewProj, 0, water);
        // The sky goes behind what is already drawn, so only the pixels left open pay for it.
        if (pass.Clear == ClearMode.Sky) sky.Paint(pass.SkyTop, pass.SkyHorizon, stats);
        Execute(pass, viewProj, water, overlay);
        billboards.Draw(pass.Billboards, pass.View, viewProj, stats);
        Execute(pass, viewProj, overlay, runs.Count);
        gl.DepthMask(true);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.ScissorTest);
    }

    static RectF PixelRect(RectF r)
    {
        float x0 = MathF.Round(r.X), y0 = MathF.Round(r.Y);
        float x1 = MathF.Round(r.XMax), y1 = MathF.Round(r.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    void Clear(SceneDraw pass)
    {
        gl.DepthMask(true);
        switch (pass.Clear)
        {
            case ClearMode.Sky:
            case ClearMode.DepthOnly:
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
            case ClearMode.SolidColor:
                var b = pass.Background;
                gl.ClearColor(b.R * b.A, b.G * b.A, b.B * b.A, b.A);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
        }
    }

    static Look LookOf(Material m, bool silhouette) => silhouette ? Look.Silhouette : m.Shader switch
    {
        Shader.Unlit => Look.Unlit,
        Shader.Water => Look.Water,
        Shader.Shadow => Look.Shadow,
        _ => Look.Toon,
    };

    static Stage StageOf(in MeshDraw d)
    {
        var m = d.Material;
        if (m.Overlay) return Stage.Overlay;
        if (m.Shader == Shader.Shadow) return Stage.Shadow;
        if (m.Transparent || d.Tint.A * m.Tint.A < 0.999f) return Stage.Transparent;
        return m.Shader == Shader.Water ? Stage.Water : Stage.Opaque;
    }

    int MaterialId(Material m)
    {
        if (!materialIds.TryGetValue(m, out int id))
        {
            // Materials are shared statics in practice; a flood of throwaway ones only resets the numbering.
            if (materialIds.Count > 60000) materialIds.Clear();
            id = materialIds.Count;
            materialIds.Add(m, id);
        }
        return id;
    }

    /// <summary>Sorts the pass's meshes that can show into runs and uploads their instance data in one go.</summary>
    void DrawMeshes(SceneDraw pass, long frame, in Matrix4x4 viewProj, RectF viewport, RectF clip, ReadOnlySpan<RectF> hidden)
    {
        var draws = CollectionsMarshal.AsSpan(pass.Meshes);
        int n = draws.Length;
        if (keys.Length < n)
        {
            keys = new long[n * 2];
            order = new int[n * 2];
        }
        bool silhouette = pass.Silhouette.A > 0;
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var d = ref draws[i];
            if (d.Mesh is null || d.Material is null || d.Mesh.Indices.Length == 0) continue;
            // A silhouette is the model's shape alone: no sea and no shadow on the ground.
            if (silhouette && d.Material.Shader is Shader.Shadow or Shader.Water) continue;
            if (pass.Light.NoShadows && d.Material.Shader == Shader.Shadow) continue;
            if (!MeshCulling.MayShow(d, IsRigged(d, pass), pass.Bones, viewProj, viewport, clip, hidden)) continue;
            var stage = StageOf(d);
            long key = (long)stage << 60;
            // See-through meshes go strictly farthest first; the rest are grouped so that runs share their state.
            if (stage is Stage.Transparent or Stage.Overlay)
            {
                uint far = uint.MaxValue - BitConverter.SingleToUInt32Bits(MathF.Max(0, d.Distance));
                key |= (long)far << 24 | (uint)i & 0xFFFFFF;
            }
            else
                key |= (long)LookOf(d.Material, silhouette) << 56 | (long)(MaterialId(d.Material) & 0xFFFF) << 40
                    | (Mirrors(d.World) ? 1L << 38 : 0) | (uint)d.Mesh.Id & 0xFFFFFFFFFL;
            keys[count] = key;
            order[count++] = i;
        }
        Array.Sort(keys, order, 0, count);

        if (instances.Length < count * FloatsPerInstance) instances = new float[count * FloatsPerInstance * 2];
        for (int k = 0; k < count; k++)
        {
            ref readonly var d = ref draws[order[k]];
            WriteInstance(k, d.World, d.Tint);
            bool rigged = IsRigged(d, pass);
            var look = LookOf(d.Material, silhouette);
            var stage = StageOf(d);
            bool mirrored = Mirrors(d.World);
            bool ghost = stage == Stage.Transparent && !d.Material.Transparent;
            if (!rigged && runs.Count > 0)
            {
                var last = runs[^1];
                if (last.BoneCount == 0 && last.Look == look && last.Stage == stage && last.Mirrored == mirrored && last.Ghost == ghost
                    && ReferenceEquals(last.Material, d.Material)
                    && last.Mesh == meshes.Get(d.Mesh, frame))
                {
                    last.Count++;
                    runs[^1] = last;
                    continue;
                }
            }
            runs.Add(new Run
            {
                Look = look,
                Stage = stage,
                Material = d.Material,
                Mesh = meshes.Get(d.Mesh, frame),
                Instance = k,
                Count = 1,
                BoneOffset = rigged ? d.BoneOffset : 0,
                BoneCount = rigged ? d.BoneCount : 0,
                Mirrored = mirrored,
                Ghost = ghost,
            });
        }
        stats.Meshes += count;

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        int bytes = count * (int)GpuMesh.InstanceStride;
        if (bytes > instanceCapacity)
        {
            instanceCapacity = Math.Max(bytes * 2, 64 * 1024);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)instanceCapacity, null, BufferUsageARB.StreamDraw);
        }
        fixed (float* p = instances) gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)bytes, p);
    }

    static bool IsRigged(in MeshDraw d, SceneDraw pass) =>
        d.BoneCount > 0 && d.BoneOffset >= 0 && d.BoneOffset + d.BoneCount <= pass.Bones.Count;

    static bool Mirrors(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31) < 0;

    void WriteInstance(int k, in Matrix4x4 world, Color tint)
    {
        var dst = instances.AsSpan(k * FloatsPerInstance, FloatsPerInstance);
        MemoryMarshal.Cast<float, Matrix4x4>(dst[..16])[0] = world;
        dst[16] = tint.R;
        dst[17] = tint.G;
        dst[18] = tint.B;
        dst[19] = tint.A;
    }

    Matrix4x4 InstanceWorld(int k) => MemoryMarshal.Cast<float, Matrix4x4>(instances.AsSpan(k * FloatsPerInstance, 16))[0];

    /// <summary>The first run at or after a stage; runs are sorted by stage.</summary>
    int First(Stage stage)
    {
        for (int r = 0; r < runs.Count; r++)
            if (runs[r].Stage >= stage) return r;
        return runs.Count;
    }

    void Execute(SceneDraw pass, in Matrix4x4 viewProj, int from, int to)
    {
        if (from >= to) return;
        Stage? stage = null;
        Look? look = null;
        int begun = 0;
        for (int r = from; r < to; r++)
        {
            var run = runs[r];
            if (run.Stage != stage)
            {
                stage = run.Stage;
                SetState(run.Stage);
            }
            var program = programs[(int)run.Look];
            if (run.Look != look)
            {
                look = run.Look;
                // Each program learns the pass's camera and light the first time it is used in the pass.
                if ((begun & 1 << (int)run.Look) == 0)
                {
                    program.Begin(viewProj, pass.Eye, pass.Light, pass.Silhouette);
                    begun |= 1 << (int)run.Look;
                }
                else gl.UseProgram(program.Handle);
            }
            program.SetMaterial(run.Material);
            if (run.BoneCount > 0) program.SetBones(pass.Bones, run.BoneOffset, run.BoneCount, InstanceWorld(run.Instance));
            else program.SetUnrigged();
            program.SetMirrored(run.Mirrored);
            if (run.Material.DoubleSided || run.Stage == Stage.Shadow) gl.Disable(EnableCap.CullFace);
            else gl.Enable(EnableCap.CullFace);
            // Meshes built by the mesh builder wind clockwise on screen once the view has flipped z.
            gl.FrontFace(run.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            run.Mesh.Bind(instanceBuffer, run.Instance * (nint)GpuMesh.InstanceStride);
            if (run.Ghost)
            {
                // Depth alone first, so the colour that follows passes only where it is the nearest surface.
                gl.ColorMask(false, false, false, false);
                gl.DepthMask(true);
                gl.DrawElementsInstanced(PrimitiveType.Triangles, run.Mesh.IndexCount, DrawElementsType.UnsignedInt, null, (uint)run.Count);
                gl.ColorMask(true, true, true, true);
                gl.DepthMask(false);
                stats.DrawCalls++;
            }
            gl.DrawElementsInstanced(PrimitiveType.Triangles, run.Mesh.IndexCount, DrawElementsType.UnsignedInt, null, (uint)run.Count);
            stats.DrawCalls++;
            int triangles = (int)run.Mesh.IndexCount / 3 * run.Count;
            stats.Triangles += triangles;
            HandOver(triangles);
        }
        gl.BindVertexArray(0);
    }

    void HandOver(int triangles)
    {
        unflushed += triangles;
        if (unflushed < TrianglesPerFlush) return;
        gl.Flush();
        unflushed = 0;
    }

    void SetState(Stage stage)
    {
        gl.CullFace(TriangleFace.Back);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        switch (stage)
        {
            case Stage.Opaque:
                gl.Enable(EnableCap.DepthTest);
                gl.DepthMask(true);
                gl.Disable(EnableCap.Blend);
                break;
            case Stage.Water:
                gl.Enable(EnableCap.DepthTest);
                gl.DepthMask(true);
                gl.Enable(EnableCap.Blend);
                break;
            case Stage.Shadow:
                gl.Enable(EnableCap.DepthTest);
                gl.DepthMask(false);
                gl.Enable(EnableCap.Blend);
                // Pulled towards the camera so a shadow lying on the ground never flickers into it.
                gl.Enable(EnableCap.PolygonOffsetFill);
                gl.PolygonOffset(-2, -4);
                break;
            case Stage.Transparent:
                gl.Enable(EnableCap.DepthTest);
                gl.DepthMask(false);
                gl.Enable(EnableCap.Blend);
                break;
            case Stage.Overlay:
                gl.Disable(EnableCap.DepthTest);
                gl.DepthMask(false);
                gl.Enable(EnableCap.Blend);
                break;
        }
    }

    public void Dispose()
    {
        foreach (var p in programs) p.Dispose();
        sky.Dispose();
        cover.Dispose();
        billboards.Dispose();
        gl.DeleteBuffer(instanceBuffer);
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Draws runs of 2D quads in order in few draws: every quad carries its own clip rectangle and kind, and up to
/// four atlas pages are bound at once. Each quad is first cut to what of it can show (<see cref="QuadCutter"/>),
/// and the run is split where binding fewer pages saves more than a draw costs (<see cref="QuadBatches"/>).
/// </summary>
sealed unsafe class QuadRenderer : IDisposable
{
    const string Vertex = """
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec4 aClip;
        layout(location = 4) in uint aInfo;
        uniform vec2 uScreen;
        out vec2 vUv;
        out vec4 vColor;
        flat out uint vInfo;
        out float gl_ClipDistance[4];
        void main()
        {
            vUv = aUv;
            // Straight alpha from the engine, premultiplied here once per corner.
            vColor = vec4(aColor.rgb * aColor.a, aColor.a);
            vInfo = aInfo;
            // The clip cuts the triangles before they are rasterised, which costs nothing per pixel. Reaching a
            // hair past it (more than the rasteriser's snap of corners to a 256th of a pixel) keeps a pixel whose
            // centre lies on its edge, as the pieces the cutter makes do.
            const float reach = 1.0 / 128.0;
            gl_ClipDistance[0] = aPosition.x - aClip.x + reach;
            gl_ClipDistance[1] = aPosition.y - aClip.y + reach;
            gl_ClipDistance[2] = aClip.z - aPosition.x + reach;
            gl_ClipDistance[3] = aClip.w - aPosition.y + reach;
            gl_Position = vec4(aPosition / uScreen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string Fragment = """
        in vec2 vUv;
        in vec4 vColor;
        flat in uint vInfo;
        out vec4 fragColor;

        #if SLOTS > 0
        uniform sampler2D uPages[SLOTS];

        vec4 page(uint slot, vec2 uv)
        {
            // Sampler arrays take only constant indices in this GLSL version, and a software rasteriser samples
            // every branch's page for every pixel: so a program for each number of pages a draw binds.
        #if SLOTS == 1
            return texture(uPages[0], uv);
        #elif SLOTS == 2
            return slot == 0u ? texture(uPages[0], uv) : texture(uPages[1], uv);
        #elif SLOTS == 3
            if (slot < 2u) return slot == 0u ? texture(uPages[0], uv) : texture(uPages[1], uv);
            return texture(uPages[2], uv);
        #else
            if (slot < 2u) return slot == 0u ? texture(uPages[0], uv) : texture(uPages[1], uv);
            return slot == 2u ? texture(uPages[2], uv) : texture(uPages[3], uv);
        #endif
        }
        #endif

        void main()
        {
            uint kind = vInfo & 255u;
            vec4 c = vColor;
            if (kind == 1u)
            {
                float r = length(vUv * 2.0 - 1.0);
                float glow = clamp(1.0 - r, 0.0, 1.0);
                c *= glow * glow * (3.0 - 2.0 * glow);
            }
        #if SLOTS > 0
            else if (kind == 2u)
            {
                c *= page(vInfo >> 8, vUv);
            }
        #endif
            fragColor = c;
        }
        """;

    [StructLayout(LayoutKind.Sequential)]
    struct Corner
    {
        public Vector2 Position;
        public Vector2 Uv;
        public uint Color;
        public Vector4 Clip;
        public uint Info;
    }

    const uint KindSolid = 0, KindGlow = 1, KindTexture = 2;
    /// <summary>The clip's four sides, each a plane the triangles are cut at.</summary>
    const int ClipPlanes = 4;

    readonly GL gl;
    /// <summary>The program for draws binding 0 to <see cref="QuadBatches.MaxSlots"/> pages, with its screen size uniform.</summary>
    readonly (GlProgram Program, int Screen)[] programs = new (GlProgram, int)[QuadBatches.MaxSlots + 1];
    readonly uint vao, vbo;
    readonly QuadIndexBuffer indices;
    readonly List<QuadBatch> batches = [];
    readonly QuadBatches planner = new();
    uint[] pages = new uint[1024];
    long[] areas = new long[1024];
    readonly QuadCutter cutter = new();
    Corner[] corners = new Corner[4096];
    int capacity;

    public QuadRenderer(GL gl, QuadIndexBuffer indices)
    {
        this.gl = gl;
        this.indices = indices;
        for (int slots = 0; slots < programs.Length; slots++)
        {
            var program = new GlProgram(gl, $"quads{slots}", Vertex, Fragment, $"#define SLOTS {slots}\n");
            if (slots > 0) program.BindSamplers("uPages", slots);
            programs[slots] = (program, program.Uniform("uScreen"));
        }
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        uint stride = (uint)sizeof(Corner);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, (void*)20);
        gl.EnableVertexAttribArray(4);
        gl.VertexAttribIPointer(4, 1, VertexAttribIType.UnsignedInt, stride, (void*)36);
        gl.BindVertexArray(0);
    }

    /// <summary>Draws a run of quads whose textures were resolved beforehand, in the same order.</summary>
    public void Draw(List<Quad> quads, ReadOnlySpan<AtlasEntry?> textures, int width, int height, RenderStats stats)
    {
        int n = quads.Count;
        if (n == 0) return;
        int written = 0;
        var span = CollectionsMarshal.AsSpan(quads);
        cutter.Cut(span, textures, width, height);
        stats.QuadPixels += cutter.Pixels;
        var screenRect = new Vector4(-1, -1, width + 1, height + 1);
        for (int i = 0; i < n; i++)
        {
            ref readonly var q = ref span[i];
            var pieces = cutter.PiecesOf(i, out bool whole);
            if (!whole && pieces.IsEmpty) continue;
            uint kind = q.Kind switch { QuadKind.Solid => KindSolid, QuadKind.Glow => KindGlow, _ => KindTexture };
            var entry = textures[i];
            // A picture that could not be made (a broken file, an empty text) is skipped, not drawn as a box.
            if (kind == KindTexture && entry is null) continue;
            var clip = ClipOf(q.Clip, screenRect);
            if (clip.X >= clip.Z || clip.Y >= clip.W) continue;
            // Pieces are cut to the pixels their clip keeps already.
            var corner = new Corner { Color = q.Color.ToRgba32(), Clip = whole ? clip : screenRect, Info = kind };
            if (whole)
            {
                Write(ref written, corner, entry, q.P0, q.P1, q.P2, q.P3, q.Uv0, q.Uv1, q.Uv2, q.Uv3);
                continue;
            }
            foreach (var p in pieces)
                Write(ref written, corner, entry, p.Min, new Vector2(p.XMax, p.Y), p.Max, new Vector2(p.X, p.YMax),
                    UvAt(q, p.X, p.Y), UvAt(q, p.XMax, p.Y), UvAt(q, p.XMax, p.YMax), UvAt(q, p.X, p.YMax));
        }
        if (written == 0) return;
        planner.Plan(pages.AsSpan(0, written), areas.AsSpan(0, written), batches);
        foreach (var b in batches) SetSlots(b);

        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        nuint bytes = (nuint)(written * 4 * sizeof(Corner));
        if ((int)bytes > capacity)
        {
            capacity = (int)bytes * 2;
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)capacity, null, BufferUsageARB.StreamDraw);
        }
        fixed (Corner* p = corners) gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, bytes, p);
        indices.Bind(written);

        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        for (int i = 0; i < ClipPlanes; i++) gl.Enable(EnableCap.ClipDistance0 + i);
        foreach (var b in batches)
        {
            var (program, screen) = programs[b.Slots];
            program.Use();
            gl.Uniform2(screen, (float)width, height);
            Bind(b);
            gl.DrawElements(PrimitiveType.Triangles, (uint)(b.Count * 6), DrawElementsType.UnsignedInt, (void*)(b.First * 6 * sizeof(uint)));
            stats.DrawCalls++;
        }
        stats.Quads += written;
        stats.Triangles += written * 2;
        gl.BindVertexArray(0);
        gl.DepthMask(true);
        for (int i = 0; i < ClipPlanes; i++) gl.Disable(EnableCap.ClipDistance0 + i);
    }

    void Write(ref int written, Corner corner, AtlasEntry? entry, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        int k = written * 4;
        if (corners.Length < k + 4) Array.Resize(ref corners, corners.Length * 2);
        if (pages.Length <= written)
        {
            Array.Resize(ref pages, pages.Length * 2);
            Array.Resize(ref areas, areas.Length * 2);
        }
        pages[written] = corner.Info == KindTexture ? entry!.Page.Texture : 0;
        var size = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)) - Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        areas[written] = (long)(size.X * size.Y);
        if (entry is not null)
        {
            t0 = entry.TexCoord(t0);
            t1 = entry.TexCoord(t1);
            t2 = entry.TexCoord(t2);
            t3 = entry.TexCoord(t3);
        }
        corners[k] = corner with { Position = p0, Uv = t0 };
        corners[k + 1] = corner with { Position = p1, Uv = t1 };
        corners[k + 2] = corner with { Position = p2, Uv = t2 };
        corners[k + 3] = corner with { Position = p3, Uv = t3 };
        written++;
    }

    /// <summary>Texture coordinates run evenly over an upright quad: from its first corner, along its bottom and up its side.</summary>
    static Vector2 UvAt(in Quad q, float x, float y) =>
        q.Uv0 + (x - q.P0.X) / (q.P1.X - q.P0.X) * (q.Uv1 - q.Uv0) + (y - q.P0.Y) / (q.P3.Y - q.P0.Y) * (q.Uv3 - q.Uv0);

    static Vector4 ClipOf(RectF clip, Vector4 screen)
    {
        // An unset clip means the whole screen.
        if (clip == default) return screen;
        return new Vector4(clip.X, clip.Y, clip.XMax, clip.YMax);
    }

    /// <summary>Marks each textured quad of the draw with the slot its page is bound to.</summary>
    void SetSlots(in QuadBatch b)
    {
        for (int k = b.First * 4; k < (b.First + b.Count) * 4; k++)
            if (corners[k].Info == KindTexture) corners[k].Info |= (uint)b.SlotOf(pages[k / 4]) << 8;
    }

    void Bind(in QuadBatch s)
    {
        for (int i = 0; i < s.Slots; i++)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + i);
            gl.BindTexture(TextureTarget.Texture2D, s.Textures[i]);
        }
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        foreach (var (program, _) in programs) program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}

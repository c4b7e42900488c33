using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Draws runs of 2D quads in order with as few draws as possible: every quad carries its own clip rectangle
/// and kind, and up to four atlas pages are bound at once, so a run breaks only when a fifth page is needed.
/// </summary>
sealed unsafe class QuadRenderer : IDisposable
{
    public const int TextureSlots = 4;

    const string Vertex = """
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec4 aClip;
        layout(location = 4) in uint aInfo;
        uniform vec2 uScreen;
        out vec2 vUv;
        out vec4 vColor;
        flat out vec4 vClip;
        flat out uint vInfo;
        void main()
        {
            vUv = aUv;
            // Straight alpha from the engine, premultiplied here once per corner.
            vColor = vec4(aColor.rgb * aColor.a, aColor.a);
            vClip = aClip;
            vInfo = aInfo;
            gl_Position = vec4(aPosition / uScreen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string Fragment = """
        in vec2 vUv;
        in vec4 vColor;
        flat in vec4 vClip;
        flat in uint vInfo;
        uniform sampler2D uPages[4];
        out vec4 fragColor;

        vec4 page(uint slot, vec2 uv)
        {
            // Sampler arrays take only constant indices in this GLSL version, and a software rasteriser samples
            // every branch's page for every pixel: four slots cost half of what eight did.
            if (slot < 2u) return slot == 0u ? texture(uPages[0], uv) : texture(uPages[1], uv);
            return slot == 2u ? texture(uPages[2], uv) : texture(uPages[3], uv);
        }

        void main()
        {
            vec2 p = gl_FragCoord.xy;
            if (p.x < vClip.x || p.y < vClip.y || p.x > vClip.z || p.y > vClip.w) discard;
            uint kind = vInfo & 255u;
            vec4 c = vColor;
            if (kind == 1u)
            {
                float r = length(vUv * 2.0 - 1.0);
                float glow = clamp(1.0 - r, 0.0, 1.0);
                c *= glow * glow * (3.0 - 2.0 * glow);
            }
            else if (kind == 2u)
            {
                c *= page(vInfo >> 8, vUv);
            }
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

    [InlineArray(TextureSlots)]
    struct Pages
    {
        uint texture;
    }

    struct Segment
    {
        public int First, Count, Slots;
        public Pages Textures;
    }

    const uint KindSolid = 0, KindGlow = 1, KindTexture = 2;

    readonly GL gl;
    readonly GlProgram program;
    readonly int screen;
    readonly uint vao, vbo;
    readonly QuadIndexBuffer indices;
    readonly List<Segment> segments = [];
    readonly QuadCutter cutter = new();
    Corner[] corners = new Corner[4096];
    int capacity;

    public QuadRenderer(GL gl, QuadIndexBuffer indices)
    {
        this.gl = gl;
        this.indices = indices;
        program = new GlProgram(gl, "quads", Vertex, Fragment);
        program.BindSamplers("uPages", TextureSlots);
        screen = program.Uniform("uScreen");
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
        segments.Clear();
        var current = new Segment();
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
            uint info = kind;
            if (kind == KindTexture)
            {
                // A picture that could not be made (a broken file, an empty text) is skipped, not drawn as a box.
                if (entry is null) continue;
                int slot = SlotOf(ref current, entry.Page.Texture);
                if (slot < 0)
                {
                    current.Count = written - current.First;
                    segments.Add(current);
                    current = new Segment { First = written };
                    slot = SlotOf(ref current, entry.Page.Texture);
                }
                info |= (uint)slot << 8;
            }
            var clip = ClipOf(q.Clip, screenRect);
            if (clip.X >= clip.Z || clip.Y >= clip.W) continue;
            var corner = new Corner { Color = q.Color.ToRgba32(), Clip = clip, Info = info };
            if (whole)
            {
                Write(ref written, corner, entry, q.P0, q.P1, q.P2, q.P3, q.Uv0, q.Uv1, q.Uv2, q.Uv3);
                continue;
            }
            foreach (var p in pieces)
                Write(ref written, corner, entry, p.Min, new Vector2(p.XMax, p.Y), p.Max, new Vector2(p.X, p.YMax),
                    UvAt(q, p.X, p.Y), UvAt(q, p.XMax, p.Y), UvAt(q, p.XMax, p.YMax), UvAt(q, p.X, p.YMax));
        }
        current.Count = written - current.First;
        segments.Add(current);
        if (written == 0) return;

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
        program.Use();
        gl.Uniform2(screen, (float)width, height);
        foreach (var s in segments)
        {
            if (s.Count == 0) continue;
            Bind(s);
            gl.DrawElements(PrimitiveType.Triangles, (uint)(s.Count * 6), DrawElementsType.UnsignedInt, (void*)(s.First * 6 * sizeof(uint)));
            stats.DrawCalls++;
        }
        stats.Quads += written;
        stats.Triangles += written * 2;
        gl.BindVertexArray(0);
        gl.DepthMask(true);
    }

    void Write(ref int written, Corner corner, AtlasEntry? entry, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        int k = written * 4;
        if (corners.Length < k + 4) Array.Resize(ref corners, corners.Length * 2);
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

    static int SlotOf(ref Segment s, uint texture)
    {
        for (int i = 0; i < s.Slots; i++)
            if (s.Textures[i] == texture) return i;
        if (s.Slots == TextureSlots) return -1;
        s.Textures[s.Slots] = texture;
        return s.Slots++;
    }

    void Bind(in Segment s)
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
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}

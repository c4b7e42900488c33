/*
 * Expands a list of billboards into camera-facing quads on the CPU, uploads them to one streaming
 * vertex buffer and draws them with a single indexed call. Each quad carries its colour and shape
 * number, and the fragment shader computes the outline from the position within the quad, so no
 * texture is bound. The CPU array and the GL buffer persist between draws and only grow.
 * Construction, drawing and disposal all issue GL calls, so they need the context current.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Menagerie.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// A pass's particles as camera-facing quads in one draw: soft dots, stars, sparks and hearts drawn by the
/// shader from their shape, blended half way to additive so bursts glow without washing out.
/// </summary>
sealed unsafe class BillboardBatch : IDisposable
{
    /// <summary>
    /// The shape number travels as a float attribute; adding 0.5 before truncation rounds it to the
    /// nearest integer, and flat keeps it from being interpolated across the quad.
    /// </summary>
    const string Vertex = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aCorner;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in float aShape;
        uniform mat4 uViewProjection;
        out vec2 vCorner;
        out vec4 vColor;
        flat out int vShape;
        void main()
        {
            vCorner = aCorner;
            vColor = aColor;
            vShape = int(aShape + 0.5);
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    /// <summary>
    /// Shape 1 is a star, 2 a spark, 3 a heart, and other numbers fall through to the soft dot, so
    /// these must match the numeric values of Billboard.Shape. The output colour is multiplied by
    /// coverage while its alpha is only 0.55 of it: at full coverage the particle's colour is added
    /// whole and 45% of the background remains. Coverage of 0.002 or less is discarded.
    /// </summary>
    const string Fragment = """
        in vec2 vCorner;
        in vec4 vColor;
        flat in int vShape;
        out vec4 fragColor;

        float dot2(vec2 v) { return dot(v, v); }

        // Signed distance to a five-pointed star of outer radius r; rf sets how deep the points are cut.
        float star(vec2 p, float r, float rf)
        {
            const vec2 k1 = vec2(0.809016994375, -0.587785252292);
            const vec2 k2 = vec2(-k1.x, k1.y);
            p.x = abs(p.x);
            p -= 2.0 * max(dot(k1, p), 0.0) * k1;
            p -= 2.0 * max(dot(k2, p), 0.0) * k2;
            p.x = abs(p.x);
            p.y -= r;
            vec2 ba = rf * vec2(-k1.y, k1.x) - vec2(0.0, 1.0);
            float h = clamp(dot(p, ba) / dot(ba, ba), 0.0, r);
            return length(p - ba * h) * sign(p.y * ba.x - p.x * ba.y);
        }

        // Signed distance to a heart standing on its point at the origin, about one unit tall.
        float heart(vec2 p)
        {
            p.x = abs(p.x);
            if (p.y + p.x > 1.0) return sqrt(dot2(p - vec2(0.25, 0.75))) - sqrt(2.0) / 4.0;
            return sqrt(min(dot2(p - vec2(0.0, 1.0)), dot2(p - 0.5 * max(p.x + p.y, 0.0)))) * sign(p.x - p.y);
        }

        float fill(float d)
        {
            float w = fwidth(d) * 0.75;
            return 1.0 - smoothstep(-w, w, d);
        }

        void main()
        {
            vec2 p = vCorner;
            float r = length(p);
            float a;
            vec3 c = vColor.rgb;
            if (vShape == 1)
            {
                float d = star(p * vec2(1.0, -1.0) + vec2(0.0, -0.08), 0.82, 0.5);
                a = max(fill(d), (1.0 - smoothstep(0.0, 0.3, d)) * 0.35);
                c = mix(c, vec3(1.0), fill(d + 0.28) * 0.55);
            }
            else if (vShape == 2)
            {
                // Four rays that thin to nothing, around a bright core.
                float rays = max(1.0 - smoothstep(0.0, 0.12 * (1.0 - abs(p.y)), abs(p.x)),
                                 1.0 - smoothstep(0.0, 0.12 * (1.0 - abs(p.x)), abs(p.y)));
                rays *= 1.0 - smoothstep(0.6, 1.0, r);
                float core = 1.0 - smoothstep(0.0, 0.35, r);
                a = max(rays, core);
                c = mix(c, vec3(1.0), core * 0.7);
            }
            else if (vShape == 3)
            {
                float d = heart(p * 0.78 + vec2(0.0, 0.52));
                a = max(fill(d), (1.0 - smoothstep(0.0, 0.14, d)) * 0.3);
                c = mix(c, vec3(1.0), fill(length(p - vec2(-0.28, 0.2)) - 0.1) * 0.6);
            }
            else
            {
                a = 1.0 - smoothstep(0.0, 1.0, r);
                a *= a;
            }
            a *= vColor.a;
            if (a <= 0.002) discard;
            fragColor = vec4(c * a, a * 0.55);
        }
        """;

    /// <summary>
    /// Copied to the GPU byte for byte, so field order and sizes must agree with the attribute
    /// offsets in the constructor: position at 0, offset at 12, colour at 20, shape at 24, 28 bytes
    /// in all.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Corner
    {
        public Vector3 Position;
        public Vector2 Offset;
        public uint Color;
        public float Shape;
    }

    readonly GL gl;
    readonly GlProgram program;
    readonly int viewProjection;
    readonly uint vao, vbo;
    readonly QuadIndexBuffer indices;
    Corner[] corners = new Corner[256];
    /// <summary>
    /// Size of the GL buffer's storage in bytes, not corners; 0 until the first draw allocates it.
    /// </summary>
    int capacity;

    public BillboardBatch(GL gl, QuadIndexBuffer indices)
    {
        this.gl = gl;
        this.indices = indices;
        program = new GlProgram(gl, "billboards", Vertex, Fragment);
        viewProjection = program.Uniform("uViewProjection");
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        uint stride = (uint)sizeof(Corner);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        // The packed colour is read as four unsigned bytes and normalised, so 255 reaches the
        // shader as 1.0.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)20);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 1, VertexAttribPointerType.Float, false, stride, (void*)24);
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Quads are drawn in list order with no sorting here, and an empty list returns before
    /// touching GL state or the statistics.
    /// </summary>
    public void Draw(List<Billboard> billboards, in Matrix4x4 view, in Matrix4x4 viewProj, RenderStats stats)
    {
        int n = billboards.Count;
        if (n == 0) return;
        // At least doubling keeps reallocation rare: 65 billboards need 260 corners, so the
        // initial 256 become 512.
        if (corners.Length < n * 4) Array.Resize(ref corners, Math.Max(n * 4, corners.Length * 2));
        // The camera's right and up in world space are the first two columns of the view's rotation.
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);
        var span = CollectionsMarshal.AsSpan(billboards);
        for (int i = 0; i < n; i++)
        {
            ref readonly var b = ref span[i];
            float half = b.Size * 0.5f;
            float angle = b.Rotation * (MathF.PI / 180f);
            // Half the size is folded in here, which makes ax and ay the quad's rotated
            // half-edges. At 90 degrees ax is up * half and ay is -right * half, a
            // counterclockwise turn as the camera sees it.
            float cos = MathF.Cos(angle) * half, sin = MathF.Sin(angle) * half;
            var ax = right * cos + up * sin;
            var ay = up * cos - right * sin;
            uint color = b.Color.ToRgba32();
            float shape = (float)b.Shape;
            int k = i * 4;
            // Corners run counterclockwise from the bottom left, four in a row per billboard, and
            // the offsets of -1 to 1 give the shader its position within the unrotated shape.
            corners[k] = new Corner { Position = b.Center - ax - ay, Offset = new Vector2(-1, -1), Color = color, Shape = shape };
            corners[k + 1] = new Corner { Position = b.Center + ax - ay, Offset = new Vector2(1, -1), Color = color, Shape = shape };
            corners[k + 2] = new Corner { Position = b.Center + ax + ay, Offset = new Vector2(1, 1), Color = color, Shape = shape };
            corners[k + 3] = new Corner { Position = b.Center - ax + ay, Offset = new Vector2(-1, 1), Color = color, Shape = shape };
        }

        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        nuint bytes = (nuint)(n * 4 * sizeof(Corner));
        fixed (Corner* p = corners)
        {
            // Storage is made twice as large as needed, so later growth often fits: 10 billboards
            // take 1120 bytes and reserve 2240, enough for 20. The null pointer only allocates;
            // the upload below fills it.
            if ((int)bytes > capacity)
            {
                capacity = (int)bytes * 2;
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)capacity, null, BufferUsageARB.StreamDraw);
            }
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, bytes, p);
        }
        // The element buffer binding belongs to the vertex array, so this must come while vao is
        // bound.
        indices.Bind(n);

        gl.Enable(EnableCap.DepthTest);
        // Particles are hidden by nearer geometry already in the depth buffer but write no depth,
        // so they don't cut holes in one another. The state set here stays set on return.
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // The source factor is One because the shader has already multiplied the colour by its
        // coverage.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        program.Use();
        var vp = viewProj;
        // No transpose is asked for: the row-major, row-vector matrix read as column-major is just
        // what the shader's matrix-times-vector order needs.
        gl.UniformMatrix4(viewProjection, 1, false, (float*)&vp);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(n * 6), DrawElementsType.UnsignedInt, null);
        stats.DrawCalls++;
        stats.Triangles += n * 2;
    }

    /// <summary>
    /// The index buffer was handed in by the caller and is not released here.
    /// </summary>
    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}

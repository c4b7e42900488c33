/*
 * Turns a skinned mesh into a square picture held in three arrays of one entry per pixel: depth,
 * colour and coverage. Draw moves vertices into view space and then to pixels, and Fill shades
 * each triangle into the arrays. Covered and Ppm read the result, so they come after Draw. Nothing
 * clears the arrays between draws: a second mesh is depth-tested against the first, which makes
 * sense only with the same angles and fit.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Tests.Animals;

/// <summary>
/// A small depth-buffered rasteriser for looking at models without a graphics card: two-tone light with a
/// warm rim and an ink outline, close enough to the game's look to judge shapes, colours and framing.
/// </summary>
sealed class SoftwarePicture
{
    readonly int size;
    readonly float[] depth;
    readonly Vector3[] color;
    readonly bool[] covered;

    public SoftwarePicture(int size)
    {
        this.size = size;
        depth = new float[size * size];
        color = new Vector3[size * size];
        covered = new bool[size * size];
        // The largest depth lets the first triangle over a pixel win; the colour below is the
        // paper left where nothing is drawn.
        Array.Fill(depth, float.MaxValue);
        Array.Fill(color, new Vector3(1f, 0.965f, 0.89f));
    }

    public bool Covered(int x, int y) => covered[y * size + x];

    /// <summary>Draws a posed mesh seen from yaw and pitch (degrees), fitted to the picture by its bounds.</summary>
    public void Draw(Mesh mesh, ReadOnlySpan<Matrix4x4> bones, float yaw, float pitch, Bounds fit)
    {
        var view = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180) * Matrix4x4.CreateRotationX(pitch * MathF.PI / 180);
        var c = fit.Center;
        float radius = fit.Size.Length() * 0.5f;
        // Half the box's diagonal is the radius, so the box fits at any angle. With size 80 and
        // radius 1 a unit is 39.2 pixels, leaving 0.8 pixel to the border. The bounds must not be
        // empty, as the radius is a divisor.
        float scale = size * 0.5f / radius * 0.98f;
        // The sun is compared with view-space normals, so it stays fixed to the viewer while the
        // model turns.
        var sun = Vector3.Normalize(new Vector3(0.5f, 0.8f, 0.6f));
        int n = mesh.VertexCount;
        var screen = new Vector3[n];
        var normals = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var m = bones.Length > 0 ? bones[mesh.Bones[i]] : Matrix4x4.Identity;
            var p = Vector3.Transform(Vector3.Transform(mesh.Positions[i], m) - c, view);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(Vector3.TransformNormal(mesh.Normals[i], m), view));
            // Y is flipped because row 0 is the top. The viewer looks from +Z, so Z is negated to
            // make a smaller depth nearer.
            screen[i] = new Vector3(size / 2f + p.X * scale, size / 2f - p.Y * scale, -p.Z);
        }
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], d = idx[t + 2];
            // The first corner's colour fills the whole triangle, while normals are blended across
            // it.
            Fill(screen[a], screen[b], screen[d], normals[a], normals[b], normals[d], Rgb(mesh.Colors[a]), sun);
        }
    }

    /// <summary>
    /// Red is the lowest byte, then green and blue: 0xFF0000FF gives (1, 0, 0). The top byte is
    /// ignored.
    /// </summary>
    static Vector3 Rgb(uint c) => new((c & 0xFF) / 255f, (c >> 8 & 0xFF) / 255f, (c >> 16 & 0xFF) / 255f);

    void Fill(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Vector3 albedo, Vector3 sun)
    {
        // The box around the triangle is cut to the picture, which keeps the array index in range
        // for corners outside it.
        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int maxX = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int maxY = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        // Twice the signed area. Dividing the weights by it cancels the sign, so triangles of
        // either winding are filled; one seen edge-on has almost none and is dropped before the
        // division.
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-8f) return;
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Each weight is the share of the triangle opposite its corner, taken at the
                // pixel's centre. They add up to 1, and a negative one means the centre lies
                // outside.
                float w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
                float w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
                float w2 = 1 - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                int i = y * size + x;
                // At equal depth the triangle drawn first stays.
                if (z >= depth[i]) continue;
                depth[i] = z;
                covered[i] = true;
                var n = Vector3.Normalize(w0 * na + w1 * nb + w2 * nc);
                float lambert = Vector3.Dot(n, sun);
                // Shade eases from 0.62 to 1 instead of stepping: a lambert of 0.075 is halfway
                // through the band and gives 0.81.
                float lit = 0.62f + 0.38f * Smooth(-0.1f, 0.25f, lambert);
                // In view space n.Z is 1 facing the viewer and 0 at the silhouette, so the rim
                // grows towards the edge.
                float rim = MathF.Pow(1 - MathF.Max(0, n.Z), 3) * 0.35f;
                float gloss = MathF.Pow(MathF.Max(0, Vector3.Dot(n, Vector3.Normalize(sun + Vector3.UnitZ))), 40) * 0.35f;
                color[i] = albedo * lit + new Vector3(1f, 0.85f, 0.6f) * rim * lit + new Vector3(gloss);
            }
    }

    static float Smooth(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The picture as binary PPM, with an ink line where coverage or depth jumps.</summary>
    public byte[] Ppm(int outline)
    {
        var ink = new Vector3(0x5A, 0x3E, 0x2B) / 255f;
        // Ink goes into a copy, so the picture itself stays unchanged and can be written again
        // with another outline.
        var output = (Vector3[])color.Clone();
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int i = y * size + x;
                bool edge = false;
                for (int dy = -outline; dy <= outline && !edge; dy++)
                    for (int dx = -outline; dx <= outline && !edge; dx++)
                    {
                        if (dx * dx + dy * dy > outline * outline) continue;
                        int xx = x + dx, yy = y + dy;
                        if (xx < 0 || yy < 0 || xx >= size || yy >= size) continue;
                        int j = yy * size + xx;
                        // Only uncovered pixels take ink, so the line lies just outside the
                        // silhouette. An outline of 1 looks at the four side neighbours; 0 looks
                        // at the pixel alone and draws no line.
                        if (covered[j] && !covered[i]) edge = true;
                    }
                if (edge) output[i] = ink;
            }
        var header = System.Text.Encoding.ASCII.GetBytes($"P6\n{size} {size}\n255\n");
        var bytes = new byte[header.Length + size * size * 3];
        header.CopyTo(bytes, 0);
        for (int i = 0; i < size * size; i++)
        {
            // Light, rim and gloss can add up to more than 1, which a byte could not hold without
            // the clamp.
            var v = Vector3.Clamp(output[i], Vector3.Zero, Vector3.One) * 255;
            bytes[header.Length + i * 3] = (byte)v.X;
            bytes[header.Length + i * 3 + 1] = (byte)v.Y;
            bytes[header.Length + i * 3 + 2] = (byte)v.Z;
        }
        return bytes;
    }
}

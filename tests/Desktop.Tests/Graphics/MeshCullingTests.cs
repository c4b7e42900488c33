/*
 * Checks MeshCulling.MayShow, which decides whether a mesh could reach a pixel inside the clip
 * that no cover hides. Two tests use hand-picked placements, with and without bones. The third
 * makes random cubes and, where MayShow says no, projects points of the triangles itself to prove
 * that none lands on an open pixel. Pass supplies the camera and Cube the mesh, and nothing here
 * needs a GL context.
 */
using System.Numerics;
using CsCheck;
using Menagerie.Desktop.Graphics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Tests.Graphics;

/// <summary>What the 3D pass leaves out before drawing, tried against the pixels the mesh's triangles would cover.</summary>
public sealed class MeshCullingTests
{
    static readonly RectF Screen = new(0, 0, W, H);
    /// <summary>
    /// The lower half of the frame, y from 0 to 480. The camera looks at the origin, so what lies
    /// below world y = 0 falls under it.
    /// </summary>
    static readonly RectF Board = new(0, 0, W, H / 2f);
    const int W = GlFixture.Width, H = GlFixture.Height;

    [Theory]
    [InlineData(0f, 0f, 0f, true)] // before the camera
    [InlineData(0f, 0f, -30f, false)] // behind it
    [InlineData(40f, 0f, 0f, false)] // far off to the side
    [InlineData(0f, -1.5f, 0f, false)] // wholly under the cover over the lower half
    [InlineData(0f, -0.4f, 0f, true)] // half under it
    [InlineData(0f, 0f, -6f, true)] // around the camera itself
    public void A_mesh_is_left_out_only_where_nothing_of_it_could_reach_an_open_pixel(float x, float y, float z, bool shows)
    {
        var pass = Pass();
        var draw = Cube(Matrix4x4.CreateTranslation(x, y, z));

        // At y = -1.5 the cube spans -2 to -1 and stays under the board; at y = -0.4 it spans -0.9
        // to 0.1, so its top rises over the edge and it must be kept.
        Assert.Equal(shows, MeshCulling.MayShow(draw, false, pass.Bones, pass.View * pass.Projection, Screen, Screen, [Board]));
    }

    [Fact]
    public void A_rigged_mesh_counts_where_its_bones_have_put_it_not_where_it_was_built()
    {
        var pass = Pass();
        // Built under the cover; one bone lifts its part into the open upper half, the other leaves its part there.
        var draw = Cube(Matrix4x4.CreateTranslation(0, -1.5f, 0));
        // Taken before the two matrices are added, so it is the index of the first of them.
        draw.BoneOffset = pass.Bones.Count;
        draw.BoneCount = 2;
        pass.Bones.Add(Matrix4x4.Identity);
        // The corners at z = 0.5 are on this second bone. Lifted by 2, they go from y between -2
        // and -1 to y between 0 and 1, above the board.
        pass.Bones.Add(Matrix4x4.CreateTranslation(0, 2, 0));
        var viewProj = pass.View * pass.Projection;

        Assert.True(MeshCulling.MayShow(draw, true, pass.Bones, viewProj, Screen, Screen, [Board]));
        // The same draw counted as unrigged ignores the bones, so it is judged where it was built,
        // under the board.
        Assert.False(MeshCulling.MayShow(draw, false, pass.Bones, viewProj, Screen, Screen, [Board]));
        pass.Bones[^1] = Matrix4x4.Identity;
        Assert.False(MeshCulling.MayShow(draw, true, pass.Bones, viewProj, Screen, Screen, [Board]));
    }

    [Fact]
    public void Whatever_is_left_out_has_no_triangle_that_reaches_an_open_part_of_the_clip()
    {
        // The clip spans x 40 to 460 and y 60 to 920, the cover x 70 to 410 and y 0 to 576. Open
        // pixels remain in a strip on each side of the cover and in the whole band above it.
        var clip = new RectF(40, 60, W - 120, H - 100);
        var cover = new RectF(70, 0, W - 200, H * 0.6f);
        var f = Gen.Float[-12, 12];
        var lift = Gen.Select(Gen.Float[-3, 3], Gen.Float[-3, 3], Gen.Float[-3, 3], (x, y, z) => new Vector3(x, y, z));
        Gen.Select(Gen.Select(f, f, f, (x, y, z) => new Vector3(x, y, z)), Gen.Float[0.05f, 4], Gen.Float[0, 6.3f], lift, Gen.Bool)
            .Sample((at, size, turn, moved, rigged) =>
        {
            var pass = Pass();
            var viewProj = pass.View * pass.Projection;
            var draw = Cube(Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(at));
            if (rigged)
            {
                draw.BoneCount = 2;
                pass.Bones.Add(Matrix4x4.Identity);
                pass.Bones.Add(Matrix4x4.CreateRotationX(turn) * Matrix4x4.CreateTranslation(moved));
            }
            // Only a refusal is put to the proof. Keeping a mesh that turns out to be hidden costs
            // time but not correctness, so it passes.
            if (MeshCulling.MayShow(draw, rigged, pass.Bones, viewProj, Screen, clip, [cover])) return;
            var mesh = draw.Mesh;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
                for (int u = 0; u <= 8; u++)
                    for (int v = 0; u + v <= 8; v++)
                    {
                        var point = Vector3.Zero;
                        // Weights of the three corners, summing to 1. Steps of an eighth give 45
                        // points on each triangle, its corners and edges among them.
                        float[] weights = [u / 8f, v / 8f, 1 - (u + v) / 8f];
                        for (int c = 0; c < 3; c++)
                        {
                            int vertex = mesh.Indices[t + c];
                            // The matrices were added from the start of the list, so a vertex's
                            // bone number indexes it with no offset.
                            var bone = rigged ? pass.Bones[mesh.Bones[vertex]] : Matrix4x4.Identity;
                            point += Vector3.Transform(mesh.Positions[vertex], bone) * weights[c];
                        }
                        var p = Vector4.Transform(new Vector4(point, 1), draw.World * viewProj);
                        // A point at or behind the eye has no pixel: dividing by its W would fail
                        // or mirror it into view.
                        if (p.W <= 0) continue;
                        // Maps -1 to 1 onto the frame with y upwards, so 0 lands on 270 across and
                        // 480 up, in the same coordinates as clip and cover.
                        var pixel = new Vector2((p.X / p.W + 1) / 2 * W, (p.Y / p.W + 1) / 2 * H);
                        Assert.False(clip.Contains(pixel) && !cover.Contains(pixel), $"a mesh left out reaches the open pixel {pixel}");
                    }
        }, iter: 3000);
    }

    static SceneDraw Pass()
    {
        var list = Frames.New();
        return list.Scene(new Vector3(0, 0, -6));
    }

    /// <summary>A unit cube about the origin, placed by <paramref name="world"/>.</summary>
    static MeshDraw Cube(Matrix4x4 world)
    {
        var corners = new Vector3[8];
        // The three bits of i pick x, y and z: 5 is binary 101, giving (0.5, -0.5, 0.5).
        for (int i = 0; i < 8; i++) corners[i] = new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1) - new Vector3(0.5f);
        // Corners 0 to 3, at z = -0.5, are on bone 0 and 4 to 7 on bone 1. Only these two faces
        // have triangles, so no triangle spans both bones.
        var mesh = new Mesh("cube", corners, [.. corners.Select(Vector3.Normalize)], new uint[8], [0, 0, 0, 0, 1, 1, 1, 1], [0, 1, 3, 0, 3, 2, 4, 5, 7, 4, 7, 6]);
        return new MeshDraw { Mesh = mesh, Material = new Material(), World = world, Tint = Color.White };
    }
}

/*
 * Draws each creature in software, saves the picture for a person to look at, and checks its
 * framing. The path runs from Creature.Build through the skinned pose to SoftwarePicture.
 */
using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Tests.Animals;

public class PreviewSheets
{
    /// <summary>Where the pictures go: a folder named by MENAGERIE_PREVIEW, or a temporary one.</summary>
    static string Folder()
    {
        var dir = Environment.GetEnvironmentVariable("MENAGERIE_PREVIEW") ?? Path.Combine(Path.GetTempPath(), "menagerie-preview");
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Framing uses the mesh's own bounds, not the posed shape, so a wide pose can reach further
    /// than the fit allows for.
    /// </summary>
    static SoftwarePicture Picture(Species s, float detail, int size, float yaw, float pitch, Action<Pose>? pose = null)
    {
        var (mesh, rig, _) = Creature.Build(s, detail);
        var p = new Pose(rig.Count);
        pose?.Invoke(p);
        var bones = new Matrix4x4[rig.Count];
        rig.Skin(p, bones);
        var picture = new SoftwarePicture(size);
        picture.Draw(mesh, bones, yaw, pitch, mesh.Bounds);
        return picture;
    }

    [Fact]
    public void Every_picture_shows_the_whole_creature_inside_its_frame()
    {
        var dir = Folder();
        foreach (var s in AnimalModels.Everyone)
        {
            var picture = Picture(s, 1, 80, -32, 14);
            // Saved before the checks, so a failing creature still leaves its picture behind.
            File.WriteAllBytes(Path.Combine(dir, s.Prefab + ".ppm"), picture.Ppm(1));
            int inside = 0;
            for (int y = 0; y < 80; y++)
                for (int x = 0; x < 80; x++)
                {
                    if (!picture.Covered(x, y)) continue;
                    // A covered pixel in the outermost row or column could mean the creature is
                    // cut off there.
                    Assert.True(x > 0 && y > 0 && x < 79 && y < 79, $"{s.Prefab} touches the edge of its picture");
                    inside++;
                }
            // 6400 / 12 is 533 in whole numbers, so at least 534 pixels must be covered.
            Assert.True(inside > 80 * 80 / 12, $"{s.Prefab} fills too little of its picture");
        }
    }
}

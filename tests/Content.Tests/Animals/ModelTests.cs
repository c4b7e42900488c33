using Menagerie.Content.Animals;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Tests.Animals;

public class ModelTests
{
    static readonly string[] Grades =
    [
        "chick", "frog", "rabbit", "duck", "hedgehog", "cat", "owl", "dog", "penguin", "pig", "sheep", "fox", "parrot", "turtle",
        "monkey", "flamingo", "deer", "panda", "cow", "zebra", "lion", "crocodile", "polar_bear", "rhino", "giraffe", "elephant",
        "triceratops", "sky_whale", "unicorn", "dragon",
    ];

    [Fact]
    public void Report()
    {
        var meshes = new CreatureMeshes();
        foreach (var s in AnimalModels.Everyone)
        {
            var (crowd, _, _) = meshes.Get(s, AnimalModels.CrowdDetail);
            var (fine, _, _) = meshes.Get(s, 1);
            Console.WriteLine($"{s.Prefab,-18} crowd {crowd.TriangleCount,5}  picture {fine.TriangleCount,5}  h {crowd.Bounds.Max.Y:F2} len {crowd.Bounds.Size.Z:F2}");
        }
    }
}

using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Content.Islands;
using Menagerie.Engine.Animation;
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

    static readonly string[] Further =
    [
        "koala", "hippo", "kangaroo", "phoenix", "griffin", "pegasus", "qilin", "kitsune", "sea_serpent",
        "otter", "sloth", "red_panda", "raccoon", "hamster", "seal", "peacock", "reindeer", "bat",
    ];

    static IEnumerable<string> Prefabs => Grades.Concat(Grades.Select(g => g + "_baby")).Concat(Further);

    [Fact]
    public void Every_creature_has_a_template_and_a_picture_of_that_template()
    {
        var templates = new Templates();
        AnimalModels.Register(templates);
        var portraits = AnimalModels.Portraits().ToDictionary(p => p.Path, p => p.Sprite);
        foreach (var prefab in Prefabs)
        {
            Assert.NotNull(templates.Find("3D/" + prefab));
            var sprite = portraits["Sprites/" + prefab];
            Assert.Equal(SpriteSource.Model, sprite.Source);
            Assert.Equal("3D/" + prefab, sprite.Portrait!.TemplatePath);
        }
        for (int i = 1; i <= 3; i++) Assert.NotNull(templates.Find($"Fairy/Fairy_{i}"));
    }

    [Fact]
    public void Every_template_builds_one_rigged_model_within_the_crowd_budget()
    {
        var templates = new Templates();
        AnimalModels.Register(templates);
        int total = 0;
        foreach (var path in templates.Paths)
        {
            var root = templates.Find(path)!.Build();
            Assert.Equal(path[(path.IndexOf('/') + 1)..], root.Name);
            Assert.NotNull(root.Get<Animator>());
            var profile = root.Need<CreatureProfile>();
            var model = Assert.Single(root.Children);
            var renderer = model.Need<MeshRenderer>();
            var mesh = renderer.Mesh!;
            var rig = renderer.Rig!;
            Assert.True(rig.Count <= Rig.MaxBones);
            Assert.All(mesh.Bones, b => Assert.InRange(b, 0, rig.Count - 1));
            Assert.InRange(mesh.TriangleCount, 150, 800);
            Assert.InRange(mesh.Bounds.Min.Y, -0.05f, 0.3f);
            Assert.True(profile.Height > 0.3f && profile.BodyLength > 0.2f, path);
            Assert.Equal(profile.Flies, profile.FlyingHeight > 0);
            // The islands make their walks ready, as they load, for the widest footprint of all.
            Assert.InRange(CreatureFit.FootprintRadius(profile, CreatureFit.NewestHeight), 0.05f, CreatureFit.WidestRadius);
            total += mesh.TriangleCount;

            // A close-up swaps in the finer mesh of the same creature, and the island crowd can swap back.
            profile.Detail = AnimalModels.PictureDetail;
            Assert.True(renderer.Mesh!.TriangleCount > mesh.TriangleCount, path);
            profile.Detail = AnimalModels.CrowdDetail;
            Assert.Same(mesh, renderer.Mesh);
        }
        // The busiest island shows every creature at once.
        Assert.InRange(total, 81 * 150, 35000);
    }

    /// <summary>
    /// A template's meshes begun on worker threads are the ones its builds then use: the island asking for one while
    /// it is still being built waits for that build instead of making a second mesh.
    /// </summary>
    [Fact]
    public async Task Meshes_prepared_off_the_frame_are_the_ones_the_template_builds_with()
    {
        var templates = new Templates();
        AnimalModels.Register(templates);
        var paths = new[] { "3D/frog", "3D/dragon", "3D/sea_serpent", "Fairy/Fairy_2" };
        var preparing = paths.Select(p => templates.Find(p)!.Prepare()).ToList();
        // Built on this thread and on the pool at once, while those builds run.
        var crowd = paths.AsParallel().Select(p => templates.Find(p)!.Build().Need<CreatureProfile>()).ToList();
        await Task.WhenAll(preparing);

        static MeshRenderer Model(Node root) => root.GetInChildren<MeshRenderer>()!;
        foreach (var (path, profile) in paths.Zip(crowd))
        {
            Assert.True(templates.Find(path)!.Prepare().IsCompleted, path);
            var again = templates.Find(path)!.Build();
            var renderer = Model(again);
            Assert.Same(Model(profile.Node).Mesh, renderer.Mesh);
            var coarse = renderer.Mesh;
            again.Need<CreatureProfile>().Detail = AnimalModels.PictureDetail;
            Assert.NotSame(coarse, renderer.Mesh);
            profile.Detail = AnimalModels.PictureDetail;
            Assert.Same(renderer.Mesh, Model(profile.Node).Mesh);
        }
    }

    [Fact]
    public void All_four_kinds_of_special_action_are_in_use_and_flyers_are_the_right_ones()
    {
        var kinds = AnimalModels.Roster.Select(s => s.Action).Distinct().ToHashSet();
        Assert.Equal(Enum.GetValues<SpecialActionKind>().ToHashSet(), kinds);
        string[] flyers = ["owl", "parrot", "sky_whale", "dragon", "phoenix", "griffin", "pegasus", "bat"];
        var flying = AnimalModels.Roster.Where(s => s.Flies && !s.Prefab.EndsWith("_baby")).Select(s => s.Prefab);
        Assert.Equal(flyers.Order(), flying.Order());
    }

    /// <summary>
    /// The crowd's cost is mostly points to shade and triangles to set up, so a model carries neither twice: the
    /// copies of a pole, a point or a seam that rounding would keep apart are one vertex, and no triangle has
    /// corners in one place.
    /// </summary>
    [Fact]
    public void Every_model_shades_each_point_once_at_both_details()
    {
        var templates = new Templates();
        AnimalModels.Register(templates);
        foreach (var path in templates.Paths)
        {
            var profile = templates.Find(path)!.Build().Need<CreatureProfile>();
            var renderer = profile.Node.Children[0].Need<MeshRenderer>();
            foreach (float detail in new[] { AnimalModels.CrowdDetail, AnimalModels.PictureDetail })
            {
                profile.Detail = detail;
                AssertEachPointOnce(renderer.Mesh!, $"{path} at {detail}");
            }
        }
    }

    static void AssertEachPointOnce(Mesh mesh, string what)
    {
        // Near enough to be one point on any screen, with the same look: a duplicate only rounding made.
        static (int, int, int) Cell(Vector3 p) => ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
        var seen = new Dictionary<((int, int, int), uint, byte), List<int>>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var key = (Cell(mesh.Positions[i]), mesh.Colors[i], mesh.Bones[i]);
            if (!seen.TryGetValue(key, out var alike)) seen[key] = alike = [];
            foreach (int j in alike)
                Assert.False(Vector3.Dot(mesh.Normals[i], mesh.Normals[j]) > 0.99999f,
                    $"{what}: vertices {j} and {i} are the same point at {mesh.Positions[i]}");
            alike.Add(i);
        }
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            Assert.False(a == b || b == c || c == a, $"{what}: triangle {t / 3} has two corners in one vertex");
        }
    }
}

using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Sprite = Menagerie.Engine.Graphics.Sprite;

namespace Menagerie.Content.Animals;

/// <summary>
/// Every creature's template ("3D/" + prefab, "Fairy/Fairy_N") and picture ("Sprites/" + prefab). A template
/// builds a root named after it with the <see cref="Engine.Animation.Animator"/> and <see cref="CreatureProfile"/>,
/// and one child, "Model", that draws the whole creature in one call.
/// </summary>
public static class AnimalModels
{
    /// <summary>Detail of the island crowd; close-ups and pictures raise it through <see cref="CreatureProfile.Detail"/>.</summary>
    public const float CrowdDetail = 0.5f;
    public const float PictureDetail = 1f;
    /// <summary>Camera angles of a picture: a little from above and to the creature's right, a three-quarter view.</summary>
    public static readonly Vector3 PictureView = new(14, -32, 0);
    public const float PictureOutline = 3;
    public static readonly Vector2 PictureSize = new(160, 160);

    public static IEnumerable<Species> Roster => Grades.All.Concat(Friends.All).Concat(FurtherSpecies.All);

    public static IEnumerable<Species> Everyone => Roster.Concat(Fairies.All);

    /// <summary>
    /// The creatures worth building behind the logo: one of each body plan compiles the code they all run, and
    /// the others' meshes take a millisecond or two when they first come, instead of memory for the whole run.
    /// </summary>
    public static bool WorthWarming(string templatePath) =>
        !Everyone.Any(s => TemplatePath(s) == templatePath) || Everyone.GroupBy(static s => s.Plan).Any(g => TemplatePath(g.First()) == templatePath);

    public static string TemplatePath(Species s) => s.Plan == Plan.Sprite ? "Fairy/" + s.Prefab : "3D/" + s.Prefab;

    public static void Register(Templates templates)
    {
        var meshes = new CreatureMeshes();
        foreach (var species in Everyone)
            templates.Add(TemplatePath(species), () => Islands.IslandLife.Equip(Build(species, meshes, CrowdDetail), species),
                () => meshes.Prepare(species, CrowdDetail, PictureDetail));
    }

    /// <summary>A fresh creature, fully wired, at a detail.</summary>
    public static Node Build(Species species, CreatureMeshes meshes, float detail)
    {
        var (mesh, rig, anatomy) = meshes.Get(species, detail);
        var root = new Node(species.Prefab);
        var animator = root.Add(CreatureAnimator.Create(species));
        var poser = new CreaturePoser(species, anatomy, animator);
        var model = root.AddChild(new Node("Model"));
        var renderer = model.Add(new MeshRenderer { Mesh = mesh, Rig = rig, Poser = poser.Apply });
        root.Add(new CreatureProfile { Species = species }).Bind(meshes, renderer, detail);
        return root;
    }

    public static IEnumerable<(string Path, Sprite Sprite)> Portraits()
    {
        foreach (var species in Everyone)
        {
            var path = "Sprites/" + species.Prefab;
            var portrait = new ModelPortrait(TemplatePath(species), PictureView, PictureOutline, Palette.Ink);
            yield return (path, new Sprite(path, SpriteSource.Model, PictureSize) { Portrait = portrait });
        }
    }
}

using Menagerie.Content.Animals;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;

namespace Menagerie.Content.Islands;

/// <summary>
/// What makes a creature template live on the island: its fit to the island, its detail by the camera's
/// distance, an agent to walk with, a ball the others can find it by, its animation driver, its special
/// action and its AI.
/// </summary>
public static class IslandLife
{
    public static Node Equip(Node root, Species species)
    {
        root.Layer = Layers.AnimalModel;
        var profile = root.Need<CreatureProfile>();
        // The fit comes first: the AI reads its tuning when it is created.
        root.Add(new CreatureFit());
        root.Add(new CloseUpDetail());
        root.Add(new NavAgent { AngularSpeed = 540 });
        root.Add(new SphereCollider { Center = new(0, profile.Height * 0.5f, 0), Radius = MathF.Max(profile.Height, profile.BodyLength) * 0.5f });
        root.Add(new AnimalAnimationController());
        if (species.Plan == Plan.Sprite)
        {
            root.Add(new FairyAIComponent { id = FairyNumber(species.Prefab) });
            return root;
        }
        AnimalSpecialAction action = species.Action switch
        {
            SpecialActionKind.Gather => new AssembleSpecialAction(),
            SpecialActionKind.FaceEachOther => new FaceEachOtherSpecialAction(),
            SpecialActionKind.PushAway => new HowlSpecialAction(),
            _ => new AnimatingSpecialAction(),
        };
        action.duration = profile.SpecialSeconds;
        root.Add(action);
        root.Add(new AnimalAIComponent { isFlying = profile.Flies, isFollower = species.Prefab.EndsWith(FriendSuffix, StringComparison.Ordinal) });
        return root;
    }

    public const string FriendSuffix = "_baby";

    static int FairyNumber(string prefab) =>
        int.TryParse(prefab.AsSpan(prefab.LastIndexOf('_') + 1), out int n) ? n : 0;
}

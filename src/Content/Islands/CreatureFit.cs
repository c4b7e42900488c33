using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;

namespace Menagerie.Content.Islands;

/// <summary>
/// Refits a creature to the island it lives on. The islands shrink from first to last while the camera stays
/// put, so everything is sized in world units seen by that camera: the creature's height on screen, a body
/// length a second of pace, a flying height over the land, the reach of its special action and its close-up.
/// </summary>
public sealed class CreatureFit : Component
{
    /// <summary>World heights that show at least 28 screen units (60 for the newest grade) at the island's far side.</summary>
    public const float SmallestHeight = 0.44f, NewestHeight = 0.9f, LargestHeight = 0.74f;
    /// <summary>Model sizes run from about 0.45 (the youngest friends) to 1.3 (the largest grades).</summary>
    const float SizeFrom = 0.45f, SizeTo = 1.3f;
    /// <summary>
    /// No creature's footprint is wider than this, in world units, even at the newest grade's height: each island makes
    /// its walks ready for it as it loads. The crocodile's, the widest, measures 1.07.
    /// </summary>
    public const float WidestRadius = 1.1f;
    const float WalkShare = 0.6f, ActionReach = 3, ScatterReach = 4;
    const float FlyFrom = 0.55f, FlyTo = 1.05f, FairyFlyFrom = 0.9f, FairyFlyTo = 1.3f;

    CreatureProfile? profile;

    /// <summary>The creature's height in world units on the current island.</summary>
    public float WorldHeight { get; private set; }
    /// <summary>Nose to tail in world units.</summary>
    public float WorldLength { get; private set; }

    protected override void OnCreated()
    {
        profile = Node.Need<CreatureProfile>();
        TimelineEvents.ChangeWorldEvent += Refit;
        if (Node.Get<FairyAIComponent>() is { } fairy) FillFairyScales(fairy);
    }

    protected override void OnDestroy() => TimelineEvents.ChangeWorldEvent -= Refit;

    // Placing a clone resets its scale after it joins the scene, so the fit waits for its first frame.
    protected override void Start() => Refit();

    void Refit(int island) => Refit();

    /// <summary>Sizes and tunes the creature for the current island.</summary>
    public void Refit()
    {
        if (profile is null || !IsAttached) return;
        float worldScale = CurrentIsland.WorldScale;
        float parent = Node.Parent is { } p ? MathF.Abs(p.LossyScale.X) : 1;
        WorldHeight = TargetHeight();
        float scale = WorldHeight / MathF.Max(profile.Height, 1e-4f);
        var fairy = Node.Get<FairyAIComponent>();
        // A fairy's model is scaled by its island list; its root stays as placed.
        if (fairy is null) Node.LocalScale = new Vector3(scale / parent);
        WorldLength = MathF.Max(profile.BodyLength, profile.Width) * scale;
        float pace = MathF.Max(WorldLength, WorldHeight * 0.6f);

        if (Node.Get<NavAgent>() is { } agent)
        {
            agent.Radius = FootprintRadius(profile, WorldHeight);
            agent.SnapDistance = 0.05f;
        }
        if (Node.Get<AnimalAIComponent>() is { } ai)
        {
            ai.runningSpeed = pace / worldScale;
            ai.walkingSpeed = pace * WalkShare / worldScale;
            if (ai.isFlying)
            {
                ai.minimumHeight = FlyFrom;
                ai.maximumHeight = FlyTo;
                ai.changeOffsetSpeed = 0.15f;
            }
            ai.adjustCameraPosition = profile.CloseUpOffset * scale / worldScale;
            if (ai.isFollower && ai.leaderId == 0) ai.leaderId = ElderId();
        }
        if (Node.Get<AnimalSpecialAction>() is { } action)
        {
            action.scope = pace * ActionReach / worldScale;
            if (action is HowlSpecialAction howl) howl.moveDistance = pace * ScatterReach / worldScale;
        }
        if (fairy is not null)
        {
            fairy.speed = pace / worldScale;
            fairy.minimumHeight = FairyFlyFrom;
            fairy.maximumHeight = FairyFlyTo;
            fairy.changeOffsetSpeed = 0.15f;
            // The depth a new fairy comes out of the present at is sized for far larger islands than these and
            // would bury her under the one she is revealed on: she comes out standing where the camera looks.
            if (Node.Get<NavAgent>() is { BaseOffset: < 0 } buried) buried.BaseOffset = 0;
            FillFairyScales(fairy);
            fairy.UpdateScale();
            // Her model is scaled by her island list over the animals' parent; the list's entry is applied again when asked.
            fairy.adjustCameraPosition = profile.CloseUpOffset * parent / worldScale;
        }
    }

    /// <summary>
    /// The radius of a creature's footprint, in world units, when it stands <paramref name="worldHeight"/> tall: a circle
    /// of its body's area, so long, narrow animals may brush past each other end to end.
    /// </summary>
    public static float FootprintRadius(CreatureProfile profile, float worldHeight) =>
        0.5f * MathF.Sqrt(profile.BodyLength * profile.Width) * (worldHeight / MathF.Max(profile.Height, 1e-4f));

    float TargetHeight()
    {
        var p = profile!;
        float t = Math.Clamp((p.Species.Look.Size - SizeFrom) / (SizeTo - SizeFrom), 0, 1);
        float height = SmallestHeight + (LargestHeight - SmallestHeight) * t;
        if (Node.Get<AnimalAIComponent>() is { id: > 0 } ai && UserManager.Instance is { } user && ai.id == user.LastEnableModelID)
            height = MathF.Max(height, NewestHeight);
        return height;
    }

    /// <summary>The fairy's model scale on each island, so that it shows the same size over every one.</summary>
    void FillFairyScales(FairyAIComponent fairy)
    {
        float height = TargetHeight();
        fairy.scaleList.Clear();
        for (int island = 0; island < ConstValues.IslandCount; island++)
        {
            // The fairy's parent is the animals' parent: the island's scale times twice its animal scale.
            float parent = ConstValues.worldScale[island] * ConstValues.animalScale[island] * LobbyPlacement.ParentShare;
            fairy.scaleList.Add(height / MathF.Max(profile!.Height, 1e-4f) / parent);
        }
    }

    /// <summary>A friend follows its elder: the grade of the same species.</summary>
    int ElderId()
    {
        string elder = profile!.Species.Prefab[..^IslandLife.FriendSuffix.Length];
        if (LogicDataManager.Instance is not { } data) return 0;
        foreach (var row in data.AnimalDataStorage.AnimalDataDict.Values)
            if (row.Prefab == elder) return row.ID;
        return 0;
    }
}

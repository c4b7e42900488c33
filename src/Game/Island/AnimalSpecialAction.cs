using System.Numerics;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Island;

/// <summary>
/// An island animal's special action: after a cooldown and a roll of the dice it looks for animals close by
/// and does something together with them, while playing its own move.
/// </summary>
public abstract class AnimalSpecialAction : Component
{
    const float Tiny = 0.00001f;

    readonly List<CastHit> hits = [];
    protected readonly List<AnimalAIComponent> partners = [];

    /// <summary>Any animal nearby is a partner; otherwise only those whose id is listed.</summary>
    public bool isAllTarget { get; set; } = true;
    public List<int> targetIds { get; set; } = [];
    /// <summary>Search radius, before the island's scale.</summary>
    public float scope { get; set; } = 1;
    /// <summary>Percent chance to act once the cooldown is over.</summary>
    public float chance { get; set; } = 50;
    public float cooltime { get; set; } = 10;
    /// <summary>Seconds the acting animal plays its move; also how long its partners' forced moves may take.</summary>
    public float duration { get; set; } = 1;

    // The cooldown runs on the game clock while the action is enabled: it ends at readyAt, and a disabled action keeps
    // what was left. Nothing needs doing each frame, so a crowd of idle animals costs the frame nothing here.
    double readyAt;
    float heldCooltime;

    /// <summary>Seconds left of the cooldown; 0 once it is over.</summary>
    public float remainingCooltime
    {
        get => IsActiveAndEnabled ? (float)Math.Max(0, readyAt - World.Time.Now) : heldCooltime;
        set
        {
            if (IsActiveAndEnabled) readyAt = World.Time.Now + value;
            else heldCooltime = value;
        }
    }

    public static float GetAdjustScale() => CurrentIsland.WorldScale;

    public bool CheckChance() => remainingCooltime <= 0 && CommonLogic.CheckChance(chance);

    protected override void OnEnable() => readyAt = World.Time.Now + heldCooltime;

    // The hook runs once the action already counts as disabled, so it reads the clock itself.
    protected override void OnDisable() => heldCooltime = Node.World is { } world ? (float)Math.Max(0, readyAt - world.Time.Now) : 0;

    /// <summary>Looks for partners around and, when there are any, plays the action with them.</summary>
    public virtual bool FindNearbyOtherAnimalAndPlay()
    {
        float r = scope * GetAdjustScale();
        PhysicsSpace.SphereCastAll(Node.Position + new Vector3(0, 2 * r, 0), r, -Vector3.UnitY, 2 * r, Layers.Mask("AnimalModel"), hits);
        partners.Clear();
        foreach (var hit in hits)
        {
            if (hit.Node == Node || hit.Node.Get<AnimalAIComponent>() is not { } other) continue;
            if (!isAllTarget && !targetIds.Contains(other.id)) continue;
            partners.Add(other);
        }
        hits.Clear();
        if (partners.Count == 0) return false;
        remainingCooltime = cooltime;
        PlayAction(partners);
        partners.Clear();
        return true;
    }

    public abstract void PlayAction(List<AnimalAIComponent> others);

    /// <summary>The unit vector from a to b; zero when they are at the same spot.</summary>
    protected static Vector3 Direction(Vector3 a, Vector3 b)
    {
        var d = b - a;
        float length = d.Length();
        return length <= Tiny ? Vector3.Zero : d / length;
    }
}

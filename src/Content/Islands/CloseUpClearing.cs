using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;

namespace Menagerie.Content.Islands;

/// <summary>
/// While the camera follows one creature, the others that stand between it and the camera fade to a ghost, and
/// so do the near clouds, which a close-up by the shore looks through, and any scenery the line of sight passes
/// through: a close-up in a crowd or behind a rock shows the creature it is about. While a present waits to be
/// opened, and while it opens, the creatures but the one it holds fade out altogether, so none stands cut off
/// by the top of its shot, just behind it.
/// </summary>
public sealed class CloseUpClearing : Component
{
    const float Ghost = 0.25f, FadePerSecond = 4;
    /// <summary>How much of the followed creature's own width a neighbour may cover before it fades.</summary>
    const float Overlap = 0.8f;

    public FollowCam? follow { get; set; }
    public IslandStage? stage { get; set; }
    public Animal3DBoxComponent? box { get; set; }

    bool anyFaded;
    MeshRenderer? clouds;
    IslandComponent? sceneryOf;
    readonly List<MeshRenderer> scenery = [];

    protected override void LateUpdate()
    {
        var target = follow is { Enabled: true, target: { IsDestroyed: false } t } ? t : null;
        bool presenting = box is { animator.Node.ActiveInHierarchy: true };
        if (target is null && !presenting && !anyFaded || stage?.Animals is not { } animals) return;
        float step = FadePerSecond * World.Time.UnscaledDeltaTime;
        var eye = Node.Position;
        var (aim, aimRadius) = target is null ? default : Middle(target);
        anyFaded = false;
        clouds ??= stage.Root.FindDeep(CloudModel.NearRing)?.Get<MeshRenderer>();
        if (clouds is not null) Fade(clouds, target is null ? 1 : Ghost, step);
        foreach (var piece in Scenery())
            Fade(piece, target is not null && Hides(piece, eye, aim, target) ? Ghost : 1, step);
        var creatures = animals.Children;
        for (int i = 0; i < creatures.Count; i++)
        {
            var creature = creatures[i];
            if (creature.GetInChildren<MeshRenderer>() is not { } renderer) continue;
            float goal = presenting ? (IsNewcomer(creature) ? 1 : 0)
                : target is not null && creature != target && Blocks(eye, aim, aimRadius, creature) ? Ghost : 1;
            Fade(renderer, goal, step);
        }
    }

    /// <summary>The creature the present holds, once it has jumped out.</summary>
    bool IsNewcomer(Node creature) => box is { isOpened: true } b && (b.isAnimal
        ? creature.Get<AnimalAIComponent>()?.id == b.currentID
        : creature.Get<FairyAIComponent>()?.id == b.currentID);

    /// <summary>The current island's standing pieces: everything drawn on it but its ground and ponds.</summary>
    List<MeshRenderer> Scenery()
    {
        if (stage?.Current is not { } island || island == sceneryOf) return scenery;
        sceneryOf = island;
        scenery.Clear();
        island.Node.GetAllInChildren(scenery);
        scenery.RemoveAll(r => r.Node.Name is "Ground" or "Ponds");
        return scenery;
    }

    void Fade(MeshRenderer renderer, float goal, float step)
    {
        float alpha = renderer.Tint.A;
        if (alpha != goal) renderer.Tint = renderer.Tint.WithAlpha(alpha < goal ? MathF.Min(goal, alpha + step) : MathF.Max(goal, alpha - step));
        anyFaded |= renderer.Tint.A < 1;
    }

    /// <summary>The box round a creature's model in world units, or a point where it stands when it has none.</summary>
    static Bounds Box(Node creature) => creature.GetInChildren<MeshRenderer>() is { Mesh: { } mesh } renderer
        ? mesh.Bounds.Transform(renderer.Node.WorldMatrix)
        : new Bounds(creature.Position, creature.Position);

    /// <summary>The middle of a creature's model and half its size, in world units.</summary>
    static (Vector3 Middle, float Radius) Middle(Node creature)
    {
        var bounds = Box(creature);
        var size = bounds.Size;
        return (bounds.Center, 0.5f * MathF.Max(size.Y, MathF.Max(size.X, size.Z)));
    }

    /// <summary>
    /// Whether a piece of scenery crosses the line of sight to the creature's middle, to the top of it, where a low
    /// rock would first hide it, or to its head, which an overhanging treetop may hide while the body shows.
    /// </summary>
    static bool Hides(MeshRenderer piece, Vector3 eye, Vector3 aim, Node creature)
    {
        var bounds = Box(creature);
        var ahead = new Vector3(creature.Forward.X, 0, creature.Forward.Z);
        if (ahead.LengthSquared() > 1e-8f) ahead = Vector3.Normalize(ahead) * 0.4f * MathF.Max(bounds.Size.X, bounds.Size.Z);
        return MeshSight.Crosses(piece, eye, aim)
            || MeshSight.Crosses(piece, eye, new Vector3(bounds.Center.X, bounds.Max.Y, bounds.Center.Z))
            || MeshSight.Crosses(piece, eye, bounds.Center + ahead);
    }

    /// <summary>Whether a creature stands nearer the camera than the followed one and across its line of sight.</summary>
    static bool Blocks(Vector3 eye, Vector3 aim, float aimRadius, Node creature)
    {
        var (middle, radius) = Middle(creature);
        var sight = aim - eye;
        float along = Vector3.Dot(middle - eye, sight) / MathF.Max(sight.LengthSquared(), 1e-6f);
        if (along <= 0 || along >= 1) return false;
        float off = Vector3.Distance(middle, eye + sight * along);
        return off < radius + aimRadius * Overlap;
    }
}

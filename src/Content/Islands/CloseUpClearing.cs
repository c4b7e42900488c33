using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;

namespace Menagerie.Content.Islands;

/// <summary>
/// While the camera follows one creature, the others that stand between it and the camera fade to a ghost, and
/// so do the near clouds, which a close-up by the shore looks through: a close-up in a crowd shows the creature
/// it is about rather than the backs of its neighbours.
/// </summary>
public sealed class CloseUpClearing : Component
{
    const float Ghost = 0.25f, FadePerSecond = 4;
    /// <summary>How much of the followed creature's own width a neighbour may cover before it fades.</summary>
    const float Overlap = 0.8f;

    public FollowCam? follow { get; set; }
    public IslandStage? stage { get; set; }

    bool anyFaded;
    MeshRenderer? clouds;

    protected override void LateUpdate()
    {
        var target = follow is { Enabled: true, target: { IsDestroyed: false } t } ? t : null;
        if (target is null && !anyFaded || stage?.Animals is not { } animals) return;
        float step = FadePerSecond * World.Time.UnscaledDeltaTime;
        var eye = Node.Position;
        var (aim, aimRadius) = target is null ? default : Middle(target);
        anyFaded = false;
        clouds ??= stage.Root.FindDeep(CloudModel.NearRing)?.Get<MeshRenderer>();
        if (clouds is not null) Fade(clouds, target is null ? 1 : Ghost, step);
        var creatures = animals.Children;
        for (int i = 0; i < creatures.Count; i++)
        {
            var creature = creatures[i];
            if (creature.GetInChildren<MeshRenderer>() is not { } renderer) continue;
            Fade(renderer, target is not null && creature != target && Blocks(eye, aim, aimRadius, creature) ? Ghost : 1, step);
        }
    }

    void Fade(MeshRenderer renderer, float goal, float step)
    {
        float alpha = renderer.Tint.A;
        if (alpha != goal) renderer.Tint = renderer.Tint.WithAlpha(alpha < goal ? MathF.Min(goal, alpha + step) : MathF.Max(goal, alpha - step));
        anyFaded |= renderer.Tint.A < 1;
    }

    /// <summary>The middle of a creature's model and half its size, in world units.</summary>
    static (Vector3 Middle, float Radius) Middle(Node creature)
    {
        if (creature.GetInChildren<MeshRenderer>() is not { Mesh: { } mesh } renderer) return (creature.Position, 0);
        var bounds = mesh.Bounds.Transform(renderer.Node.WorldMatrix);
        var size = bounds.Size;
        return (bounds.Center, 0.5f * MathF.Max(size.Y, MathF.Max(size.X, size.Z)));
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

using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>
/// Takes the island camera to one animal or fairy and keeps up with it after every frame's movement, then
/// brings it back to where it started.
/// </summary>
public sealed class FollowCam : Component
{
    const float TurnSeconds = 1, MoveSeconds = 2;
    /// <summary>World units the camera keeps off the footprint of a rock, a tree or a hill.</summary>
    const float SceneryClearance = 0.1f;
    /// <summary>The share of its distance to the target by which the camera may come in to stand clear of scenery.</summary>
    const float CloseUpShare = 0.4f;
    /// <summary>Degrees the camera looks down while it follows.</summary>
    public const float FollowPitch = 46;
    static readonly Vector3 FollowAngle = new(FollowPitch, 0, 0);

    public Node? target { get; set; }
    /// <summary>The camera's offset from any target, before scaling.</summary>
    public Vector3 adjustPosition { get; set; }
    public Vector3 adjustAnimalPosition { get; set; }
    public Vector3 adjustAngle { get; set; }
    /// <summary>Units a second at which the camera closes in.</summary>
    public float speed { get; set; } = 5;
    public bool follow { get; private set; }
    public float adjustScale { get; private set; } = 1;

    Vector3 startPoint, startAngle;
    NavSurface? surface;

    protected override void OnCreated()
    {
        startPoint = Node.LocalPosition;
        startAngle = Node.LocalEulerAngles;
        Enabled = false;
    }

    public void SetTarget(Node target, Vector3 animalOffset, float scale)
    {
        adjustScale = scale;
        adjustAnimalPosition = animalOffset;
        Watch(null);
        this.target = target;
        Watch(Node);
        Enabled = true;
        Tweens.Kill(Node);
        Node.RotateTo(FollowAngle, TurnSeconds);
        Node.MoveTo(Goal(target), MoveSeconds)
            .SetEase(Ease.InOutCubic)
            .OnComplete(() => follow = true);
    }

    public void Stop()
    {
        follow = false;
        Watch(null);
        Tweens.Kill(Node);
        Node.RotateTo(startAngle, TurnSeconds);
        Node.LocalMoveTo(startPoint, MoveSeconds)
            .SetEase(Ease.InOutCubic)
            .OnComplete(() =>
            {
                Node.LocalPosition = startPoint;
                Node.LocalEulerAngles = startAngle;
                Enabled = false;
            });
    }

    /// <summary>A fairy followed turns her face to the camera; one left turns back to her way.</summary>
    void Watch(Node? camera)
    {
        if (target?.Get<FairyAIComponent>() is { } fairy) fairy.viewer = camera;
    }

    protected override void LateUpdate()
    {
        if (!follow || target is null || target.IsDestroyed) return;
        var goal = Goal(target);
        var position = Node.Position;
        float d = Vector3.Distance(position, goal);
        float t = d <= 0 ? 1 : Math.Clamp(speed * World.Time.DeltaTime / d, 0, 1);
        Node.Position = position + (goal - position) * t;
    }

    Vector3 Goal(Node target) => KeepOffScenery(target.Position + (adjustPosition + adjustAnimalPosition) * adjustScale, target.Position);

    /// <summary>
    /// Behind a rock the offset would put the camera inside it: it comes in along its line of sight until it
    /// stands clear of every piece of scenery that rises to its height. It keeps well back from the target, so
    /// where that is not enough it stays where it was.
    /// </summary>
    Vector3 KeepOffScenery(Vector3 goal, Vector3 target)
    {
        if (surface is not { IsAttached: true }) surface = World.FindObjectOfType<NavSurface>();
        if (surface?.Area is not { } area) return goal;
        var look = Vector3.Transform(Vector3.UnitZ, (Node.Parent?.Rotation ?? Quaternion.Identity) * MathX.Euler(FollowAngle));
        var from = surface.ToArea(goal);
        var step = surface.ToArea(goal + look) - from;
        float a = step.LengthSquared();
        if (a < 1e-8f) return goal;
        float scale = MathF.Max(surface.Scale, 1e-6f), margin = SceneryClearance / scale, k = 0;
        float height = (goal.Y - surface.ToWorld(from).Y) / scale;
        // Leaving one footprint may land in the next; a few rounds settle it.
        for (int round = 0; round < 4; round++)
        {
            bool moved = false;
            foreach (var o in area.Obstacles)
            {
                float reach = o.Radius + margin;
                var w = from + step * k - o.Center;
                if (o.Height + margin < height + look.Y * k / scale || w.LengthSquared() >= reach * reach) continue;
                // The far crossing of the line of sight with the footprint's rim.
                w = from - o.Center;
                float b = Vector2.Dot(w, step), c = w.LengthSquared() - reach * reach;
                k = MathF.Max(k, (-b + MathF.Sqrt(MathF.Max(b * b - a * c, 0))) / a);
                moved = true;
            }
            if (!moved) break;
        }
        return k <= Vector3.Distance(goal, target) * CloseUpShare ? goal + look * k : goal;
    }
}

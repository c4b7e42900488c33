using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>
/// Takes the island camera to one animal or fairy and keeps up with it after every frame's movement, then
/// brings it back to where it started. Round an animal it picks the side that sees its face: when the animal
/// walks off or settles with its back to the camera for a moment, the camera goes round to its front, never the animal.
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
    /// <summary>Degrees to either side of straight in front at which an animal is seen: three-quarters of its face.</summary>
    const float FaceAngle = 35;
    /// <summary>How far the camera's way and the animal's may agree before its back counts as turned (cosine).</summary>
    const float BackTurned = 0.2f;
    /// <summary>
    /// Seconds an animal keeps its back turned before the camera goes round, so a turn does not swing it: walking, or
    /// standing, when a look round or a special action may well turn it back by itself.
    /// </summary>
    const float BackTurnedSeconds = 0.6f, StandingBackTurnedSeconds = 1.5f;
    /// <summary>Degrees a second at which the camera goes round an animal.</summary>
    const float SwingSpeed = 70;
    /// <summary>Below this speed, in world units a second before scaling, an animal is not walking.</summary>
    const float WalkingSpeed = 0.2f;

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
    /// <summary>The camera's heading round its target: 0 looks along +z from the offset's side.</summary>
    float yaw, yawGoal, backTurnedFor;
    Vector3 lastTargetPosition;
    bool facesAnimal;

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
        facesAnimal = target.Get<AnimalAIComponent>() is not null;
        yaw = yawGoal = facesAnimal ? FaceYaw(target, 0) : 0;
        backTurnedFor = 0;
        lastTargetPosition = target.Position;
        Enabled = true;
        Tweens.Kill(Node);
        // The way in heads for where the target is now, from the side chosen now, so it arrives on a creature that
        // walked or turned meanwhile.
        var from = Node.Position;
        var fromRotation = Node.LocalRotation;
        Tweens.Value(Node, 0, 1, MoveSeconds, t =>
        {
            Node.LocalRotation = Quaternion.Slerp(fromRotation, MathX.Euler(FollowPitch, yaw, 0), Easing.Apply(Ease.InOutCubic, MathF.Min(1, t * MoveSeconds / TurnSeconds)));
            Node.Position = Vector3.Lerp(from, Goal(target), Easing.Apply(Ease.InOutCubic, t));
        }).SetEase(Ease.Linear).OnComplete(() => follow = true);
    }

    public void Stop()
    {
        follow = false;
        facesAnimal = false;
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
        if (target is null || target.IsDestroyed) return;
        if (facesAnimal) GoRoundToTheFace(target);
        if (!follow) return;
        var goal = Goal(target);
        var position = Node.Position;
        float d = Vector3.Distance(position, goal);
        float t = d <= 0 ? 1 : Math.Clamp(speed * World.Time.DeltaTime / d, 0, 1);
        Node.Position = position + (goal - position) * t;
    }

    Vector3 Goal(Node target) =>
        KeepOffScenery(target.Position + Vector3.Transform((adjustPosition + adjustAnimalPosition) * adjustScale, MathX.Euler(0, yaw, 0)), target.Position);

    static Vector2 Flat(Vector3 v)
    {
        var flat = new Vector2(v.X, v.Z);
        return flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY;
    }

    /// <summary>Of the two three-quarter views of the target's face, the heading nearer the given one.</summary>
    static float FaceYaw(Node target, float near)
    {
        var facing = Flat(target.Forward);
        float front = MathF.Atan2(facing.X, facing.Y) * MathX.Rad2Deg + 180;
        float left = front - FaceAngle, right = front + FaceAngle;
        float toLeft = MathX.DeltaAngle(near, left), toRight = MathX.DeltaAngle(near, right);
        return near + (MathF.Abs(toLeft) <= MathF.Abs(toRight) ? toLeft : toRight);
    }

    /// <summary>An animal that keeps its back to the camera for a moment has the camera come round to its face.</summary>
    void GoRoundToTheFace(Node target)
    {
        float dt = World.Time.DeltaTime;
        var moved = target.Position - lastTargetPosition;
        lastTargetPosition = target.Position;
        bool walking = dt > 0 && new Vector2(moved.X, moved.Z).Length() > WalkingSpeed * adjustScale * dt;
        var look = Flat(Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, yaw, 0)));
        backTurnedFor = Vector2.Dot(look, Flat(target.Forward)) > BackTurned ? backTurnedFor + dt : 0;
        if (backTurnedFor >= (walking ? BackTurnedSeconds : StandingBackTurnedSeconds))
        {
            yawGoal = FaceYaw(target, yaw);
            backTurnedFor = 0;
        }
        yaw = MathX.MoveTowards(yaw, yawGoal, SwingSpeed * dt);
        // On the way in the approach turns the camera; once it follows, it turns here.
        if (follow) Node.LocalEulerAngles = new Vector3(FollowPitch, yaw, 0);
    }

    /// <summary>
    /// Behind a rock the offset would put the camera inside it: it comes in along its line of sight until it
    /// stands clear of every piece of scenery that rises to its height. It keeps well back from the target, so
    /// where that is not enough it stays where it was.
    /// </summary>
    Vector3 KeepOffScenery(Vector3 goal, Vector3 target)
    {
        if (surface is not { IsAttached: true }) surface = World.FindObjectOfType<NavSurface>();
        if (surface?.Area is not { } area) return goal;
        var look = Vector3.Transform(Vector3.UnitZ, (Node.Parent?.Rotation ?? Quaternion.Identity) * MathX.Euler(FollowPitch, yaw, 0));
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

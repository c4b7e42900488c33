using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>
/// Takes the island camera to one animal or fairy and keeps up with it after every frame's movement, then
/// brings it back to where it started.
/// </summary>
public sealed class FollowCam : Component
{
    const float TurnSeconds = 1, MoveSeconds = 2;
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
        this.target = target;
        Enabled = true;
        Tweens.Kill(Node);
        Node.RotateTo(FollowAngle, TurnSeconds);
        Node.MoveTo(target.Position + adjustPosition * scale + animalOffset * scale, MoveSeconds)
            .SetEase(Ease.InOutCubic)
            .OnComplete(() => follow = true);
    }

    public void Stop()
    {
        follow = false;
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

    protected override void LateUpdate()
    {
        if (!follow || target is null || target.IsDestroyed) return;
        var goal = target.Position + (adjustPosition + adjustAnimalPosition) * adjustScale;
        var position = Node.Position;
        float d = Vector3.Distance(position, goal);
        float t = d <= 0 ? 1 : Math.Clamp(speed * World.Time.DeltaTime / d, 0, 1);
        Node.Position = position + (goal - position) * t;
    }
}

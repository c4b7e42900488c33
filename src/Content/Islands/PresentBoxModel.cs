using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>
/// The present that a new animal comes out of: a round gift box with a ribbon and bow. Its lid is a bone of
/// its own, so opening pops it off and the box squashes and bursts; closing shrinks it away.
/// </summary>
public static class PresentBoxModel
{
    public const string OpenState = "present-box_Effect_open";
    public const string CloseState = "present-box_Effect_close";
    public const string IdleState = "Idle";
    const float OpenLength = 1.1f, CloseLength = 0.6f;

    static readonly Color Paper = Color.Hex("#F2594B");
    static readonly Color PaperDark = Color.Hex("#D8433A");
    static readonly Color Ribbon = Color.Hex("#FFC93C");
    // The box's shape is the same in every game, so it is made once.
    static readonly Lazy<(Mesh Mesh, Rig Rig)> shape = new(Shape);

    /// <summary>A box with its animator; <paramref name="generate"/> runs when the lid is off, <paramref name="closed"/> when it has gone.</summary>
    public static Node Build(Action? generate = null, Action? closed = null)
    {
        var (m, r) = shape.Value;
        var root = new Node("Present Box");
        var model = root.AddChild(new Node("Model"));
        var pose = new BoxPose();
        model.Add(new MeshRenderer { Mesh = m, Rig = r, Poser = pose.Apply, Material = Material.Toon with { Gloss = 0.45f, Rim = 0.5f } });
        var animator = root.Add(new Animator { DefaultState = IdleState });
        animator.Add(new AnimationClip(IdleState, 2.4f, loop: true) { Sample = t => pose.Idle(t) });
        var open = new AnimationClip(OpenState, OpenLength) { Sample = t => pose.Open(t / OpenLength) };
        if (generate is not null) open.On(0.55f, generate);
        animator.Add(open);
        var close = new AnimationClip(CloseState, CloseLength) { Sample = t => pose.Close(t / CloseLength) };
        if (closed is not null) close.OnEnd(closed);
        animator.Add(close);
        return root;
    }

    static (Mesh, Rig) Shape()
    {
        var b = new MeshBuilder(1.2f);
        b.Color = Paper;
        b.RoundedBox(new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1), 0.18f);
        b.RoundedBox(new Vector3(0, 0.5f, 0), new Vector3(0.24f, 1.02f, 1.02f), 0.06f, Ribbon);
        b.RoundedBox(new Vector3(0, 0.5f, 0), new Vector3(1.02f, 1.02f, 0.24f), 0.06f, Ribbon);
        b.Bone = 1;
        b.RoundedBox(new Vector3(0, 1.08f, 0), new Vector3(1.16f, 0.26f, 1.16f), 0.1f, PaperDark);
        b.RoundedBox(new Vector3(0, 1.08f, 0), new Vector3(0.26f, 0.28f, 1.18f), 0.06f, Ribbon);
        b.RoundedBox(new Vector3(0, 1.08f, 0), new Vector3(1.18f, 0.28f, 0.26f), 0.06f, Ribbon);
        b.Ellipsoid(new Vector3(-0.2f, 1.33f, 0), new Vector3(0.24f, 0.14f, 0.12f), Ribbon);
        b.Ellipsoid(new Vector3(0.2f, 1.33f, 0), new Vector3(0.24f, 0.14f, 0.12f), Ribbon);
        b.Sphere(new Vector3(0, 1.3f, 0), 0.1f, Color.Hex("#FFD966"));
        return (b.Build("Present box"), new Rig(["Box", "Lid"], [-1, 0], [Vector3.Zero, new Vector3(0, 1, 0)]));
    }

    /// <summary>The box's pose, set by whichever state plays.</summary>
    sealed class BoxPose
    {
        float squash = 1, lidLift, lidTurn, size = 1, bob;

        public void Idle(float t)
        {
            squash = 1 + 0.03f * MathF.Sin(t / 2.4f * MathF.Tau);
            bob = 0.04f * MathF.Sin(t / 2.4f * MathF.Tau * 2);
            lidLift = lidTurn = 0;
            size = 1;
        }

        public void Open(float u)
        {
            // Shiver, squash down, then the lid flies up and off while the box springs back.
            bob = 0;
            if (u < 0.4f)
            {
                float k = u / 0.4f;
                squash = 1 - 0.18f * k + 0.03f * MathF.Sin(k * 40);
                lidLift = 0;
            }
            else
            {
                float k = (u - 0.4f) / 0.6f;
                squash = 0.82f + 0.18f * Easing.Apply(Ease.OutElastic, k);
                lidLift = 3.5f * Easing.Apply(Ease.OutCubic, k);
                lidTurn = 70 * k;
            }
            size = 1;
        }

        public void Close(float u)
        {
            size = 1 - Easing.Apply(Ease.InBack, u);
            lidLift = 3.5f;
        }

        public void Apply(Pose pose)
        {
            pose.Scales[0] = new Vector3(size * (2 - squash), size * squash, size * (2 - squash));
            pose.Offsets[0] = new Vector3(0, bob, 0);
            pose.Offsets[1] = new Vector3(0, lidLift, 0);
            pose.Rotations[1] = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lidTurn * MathF.PI / 180);
        }
    }
}

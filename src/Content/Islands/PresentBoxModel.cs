using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;

namespace Menagerie.Content.Islands;

/// <summary>
/// The present that a new animal comes out of: a round gift box with a ribbon and bow. Opening drops it from
/// the sky onto the island, where it wobbles until it is tapped; closing makes it shiver, pops its lid off,
/// lets the creature out and shrinks it away. The lid is a bone of its own.
/// </summary>
public static class PresentBoxModel
{
    public const string OpenState = Animal3DBoxComponent.OpenState;
    public const string CloseState = Animal3DBoxComponent.CloseState;
    public const string IdleState = "Idle";
    const float OpenLength = 1.2f, CloseLength = 1.7f;
    /// <summary>Into the close, when the lid flies and the creature comes out.</summary>
    public const float BurstAt = 0.45f;
    /// <summary>The box's height with its bow, in its own units.</summary>
    public const float Height = 1.42f;

    static readonly Color Paper = Color.Hex("#F2594B");
    static readonly Color PaperDark = Color.Hex("#D8433A");
    static readonly Color Ribbon = Color.Hex("#FFC93C");
    // The box's shape is the same in every game, so it is made once.
    static readonly Lazy<(Mesh Mesh, Rig Rig)> shape = new(Shape);

    /// <summary>A box with its animator; <paramref name="generate"/> runs when the lid flies, <paramref name="closed"/> once the box has gone.</summary>
    public static Node Build(Action? generate = null, Action? closed = null)
    {
        var (m, r) = shape.Value;
        var root = new Node("Present");
        var model = root.AddChild(new Node("Model"));
        var pose = new BoxPose();
        model.Add(new MeshRenderer { Mesh = m, Rig = r, Poser = pose.Apply, Material = Material.Toon with { Gloss = 0.45f, Rim = 0.5f } });
        var animator = root.Add(new Animator { DefaultState = IdleState });
        animator.Add(new AnimationClip(IdleState, 2.4f, loop: true) { Sample = t => pose.Idle(t) });
        animator.Add(new AnimationClip(OpenState, OpenLength) { Sample = t => pose.Drop(t / OpenLength), Next = IdleState });
        var close = new AnimationClip(CloseState, CloseLength) { Sample = t => pose.Close(t) };
        if (generate is not null) close.On(BurstAt, generate);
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
        const float DropFrom = 9, Shiver = 0.35f, Gone = 0.75f;
        float squash = 1, lidLift, lidTurn, size = 1, bob, fall;

        public void Idle(float t)
        {
            // A gentle hop and sway, asking to be opened.
            float u = t / 2.4f * MathF.Tau;
            squash = 1 + 0.04f * MathF.Sin(u * 2);
            bob = 0.06f * MathF.Max(0, MathF.Sin(u * 2));
            lidLift = 0.03f * MathF.Max(0, MathF.Sin(u * 2 + 0.6f));
            lidTurn = 0;
            size = 1;
            fall = 0;
        }

        /// <summary>Falls out of the sky, lands with a squash and springs back.</summary>
        public void Drop(float u)
        {
            lidLift = lidTurn = bob = 0;
            size = 1;
            const float land = 0.45f;
            if (u < land)
            {
                float k = u / land;
                fall = DropFrom * (1 - k * k);
                squash = 1.08f;
                return;
            }
            fall = 0;
            float b = (u - land) / (1 - land);
            squash = 1 - 0.3f * MathF.Exp(-5 * b) * MathF.Cos(b * 14);
        }

        /// <summary>Shivers, pops its lid, and shrinks away while the creature stands in its place.</summary>
        public void Close(float t)
        {
            fall = bob = 0;
            if (t < Shiver)
            {
                float k = t / Shiver;
                squash = 1 - 0.2f * k + 0.04f * MathF.Sin(k * 48);
                lidLift = lidTurn = 0;
                size = 1;
                return;
            }
            float p = Math.Clamp((t - Shiver) / (Gone - Shiver), 0, 1);
            squash = 0.8f + 0.2f * Easing.Apply(Ease.OutElastic, p);
            lidLift = 4.5f * Easing.Apply(Ease.OutCubic, p);
            lidTurn = 80 * p;
            size = 1 - Easing.Apply(Ease.InBack, p);
        }

        public void Apply(Pose pose)
        {
            pose.Scales[0] = new Vector3(size * (2 - squash), size * squash, size * (2 - squash));
            pose.Offsets[0] = new Vector3(0, bob + fall, 0);
            pose.Offsets[1] = new Vector3(0, lidLift, 0);
            pose.Rotations[1] = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lidTurn * MathF.PI / 180);
        }
    }
}

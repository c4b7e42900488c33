using Menagerie.Engine.Animation;

namespace Menagerie.Content.Animals;

/// <summary>
/// The animator every creature carries. The flags choose the state; when several are set the special
/// action (either of its two flags) wins, then flying, running and walking, so any mix of flags lands in exactly one state.
/// </summary>
public static class CreatureAnimator
{
    public static Animator Create(Species species)
    {
        float step = 2 / species.Cadence;
        var animator = new Animator { DefaultState = States.Idle }
            .Add(new AnimationClip(States.Idle, States.IdleLength, loop: true))
            .Add(new AnimationClip(States.Walk, step, loop: true))
            .Add(new AnimationClip(States.Run, step / 1.5f, loop: true))
            .Add(new AnimationClip(States.Flying, FlapSeconds(species), loop: true))
            .Add(new AnimationClip(States.SpecialAction, SpecialSeconds(species.Move), loop: true));

        static bool Special(Animator a) => a.GetBool(States.IsSpecialAction) || a.GetBool(States.IsSpecialAction2);
        static bool Flying(Animator a) => !Special(a) && a.GetBool(States.IsFlying);
        static bool Running(Animator a) => !Special(a) && !Flying(a) && a.GetBool(States.IsRunning);
        static bool Walking(Animator a) => !Special(a) && !Flying(a) && !Running(a) && a.GetBool(States.IsWalking);
        static bool Resting(Animator a) => !Special(a) && !Flying(a) && !Running(a) && !Walking(a);

        return animator
            .When(null, Special, States.SpecialAction)
            .When(null, Flying, States.Flying)
            .When(null, Running, States.Run)
            .When(null, Walking, States.Walk)
            .When(null, Resting, States.Idle);
    }

    /// <summary>One wingbeat; big wings beat slowly.</summary>
    public static float FlapSeconds(Species species) => species.Plan == Plan.Floater ? 2.4f : 0.32f * MathF.Sqrt(species.Look.Size);

    public static float SpecialSeconds(SpecialMove move) => move switch
    {
        SpecialMove.Hop => 0.9f,
        SpecialMove.Spin => 1.1f,
        SpecialMove.Roar => 1.4f,
        SpecialMove.HeadShake => 1f,
        SpecialMove.WingSpread => 1.2f,
        SpecialMove.RearUp => 1.3f,
        SpecialMove.Wiggle => 1f,
        _ => 1,
    };
}

/*
 * Turns an animator's state and time into rotations, offsets and scales on the shared bones. Apply
 * picks one method per state, and those lean on common helpers for blinking, coils and wings. The
 * fields are fixed at construction, so a pose depends on nothing but the state and its time. A
 * method writes just the bones it moves, so the pose has to arrive at rest. Where two writes meet
 * on one bone the later one wins, which makes the order of calls inside a method matter.
 */
using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>
/// Poses a creature when it is drawn, from its animator's state and the time in it. Every state is a few
/// sines over the shared skeleton, so one poser moves every body plan, and a frame allocates nothing.
/// </summary>
public sealed class CreaturePoser
{
    const float Deg = MathF.PI / 180;

    readonly Animator? animator;
    readonly Species species;
    readonly Plan plan;
    readonly float size;
    /// <summary>
    /// Wingbeat and special move take their lengths from the functions that size the animator's
    /// clips, so motion and clip come round together.
    /// </summary>
    readonly float flap;
    readonly float special;
    readonly Vector3 hindFeet;

    public CreaturePoser(Species species, Anatomy anatomy, Animator? animator)
    {
        this.species = species;
        this.animator = animator;
        plan = species.Plan;
        size = species.Look.Size;
        flap = CreatureAnimator.FlapSeconds(species);
        special = CreatureAnimator.SpecialSeconds(species.Move);
        // A point on the ground line under the hind legs, 0.6 of the body's half length back,
        // scaled by size like the offsets below. RearUp turns about it.
        hindFeet = new Vector3(0, 0, -anatomy.BodyRadii.Z * 0.6f) * size;
    }

    /// <summary>
    /// Decides more than the wings: a winged creature hovers when idle and flies when told to walk
    /// or run.
    /// </summary>
    bool Winged => species.Flies || plan == Plan.Sprite;

    public void Apply(Pose pose)
    {
        // With no animator the state is null and the time 0, which lands in the default case: the
        // first moment of Idle. The 1.5 for running matches the run clip, whose length is the
        // walk's divided by 1.5.
        var state = animator?.CurrentState;
        float t = animator?.StateTime ?? 0;
        switch (state)
        {
            case States.Walk: Walk(pose, t, 1); break;
            case States.Run: Walk(pose, t, 1.5f); break;
            case States.Flying: Fly(pose, t, 1); break;
            case States.SpecialAction: Special(pose, t); break;
            default: Idle(pose, t); break;
        }
    }

    /// <summary>
    /// Angles are in degrees. Positive pitch tips the +z side, where the face is, downwards, so a
    /// negative pitch lifts the head.
    /// </summary>
    static Quaternion Turn(float pitch, float yaw = 0, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Deg, pitch * Deg, roll * Deg);

    /// <summary>
    /// Phase is a fraction of the period, not an angle: 0.25 starts the wave at its peak.
    /// </summary>
    static float Wave(float t, float period, float phase = 0) => MathF.Sin(MathF.Tau * (t / period + phase));

    void Idle(Pose p, float t)
    {
        float breathe = Wave(t, 2);
        p.Scales[Bone.Body] = new Vector3(1 + 0.02f * breathe, 1 + 0.03f * breathe, 1 + 0.02f * breathe);
        // Looks one way, then the other, lingering at each side.
        float look = Wave(t, States.IdleLength);
        // The square root pushes the sine towards its ends, so the head spends longer turned
        // aside: 0.25 becomes 0.5, or 12 of the 24 degrees. The sign is taken off first and put
        // back, since a negative number has no real root.
        look = MathF.Sign(look) * MathF.Sqrt(MathF.Abs(look));
        p.Rotations[Bone.Head] = Turn(4 * Wave(t, 4, 0.2f), 24 * look, 5 * Wave(t, 8, 0.1f));
        Blink(p, t);
        // One flick every four seconds, from 2.65 to 3.15. The left ear turns 14 degrees and the
        // right 6, so it reads as one ear twitching.
        float twitch = Pulse(t % 4, 2.9f, 0.25f);
        p.Rotations[Bone.EarL] = Turn(0, 0, -14 * twitch);
        p.Rotations[Bone.EarR] = Turn(0, 0, 6 * twitch);
        p.Rotations[Bone.Tail] = Turn(0, 16 * Wave(t, 2));
        Coils(p, t, 4, 6);
        if (Winged) Hover(p, t);
        else if (plan == Plan.Bird) Fold(p, 6 * Wave(t, 2, 0.3f));
    }

    static void Blink(Pose p, float t)
    {
        // One blink at 1.1 seconds, then a double one at 4.9 and 5.3. At a width of 0.16 the pair
        // leaves a short gap, from 5.06 to 5.14, with the eyes fully open. At full blink the eyes
        // keep a tenth of their height.
        float blink = MathF.Max(Pulse(t, 1.1f, 0.16f), MathF.Max(Pulse(t, 4.9f, 0.16f), Pulse(t, 5.3f, 0.16f)));
        p.Scales[Bone.Eyes] = new Vector3(1, 1 - 0.9f * blink, 1);
    }

    /// <summary>A smooth 0 to 1 to 0 bump of the given width, centred on <paramref name="at"/>.</summary>
    static float Pulse(float t, float at, float width)
    {
        // The width reaches to each side of the centre, so the bump lasts twice that long. Centred
        // on 1.1 with width 0.16, it is 0 at 0.94, 0.5 at 1.02 and 1 at 1.1.
        float x = (t - at) / width;
        return MathF.Abs(x) >= 1 ? 0 : 0.5f + 0.5f * MathF.Cos(x * MathF.PI);
    }

    void Walk(Pose p, float t, float pace)
    {
        // One cycle is two steps: a cadence of 4 gives 0.5 seconds walking and 0.33 running.
        // CreatureAnimator computes the clip lengths the same way; change one alone and the stride
        // jumps where the clip loops.
        float cycle = 2 / species.Cadence / pace;
        float ph = MathF.Tau * t / cycle;
        float s = MathF.Sin(ph), c = MathF.Cos(ph);
        bool run = pace > 1;
        float swing = run ? 38 : 24;
        // The absolute value gives two bounces per cycle, one for each step, and never sinks the
        // creature below its standing height.
        float bounce = (run ? 0.07f : 0.045f) * size * MathF.Abs(s);
        // Leaves before anything is written to the pose, so no stride shows through the flight.
        if (Winged) { Fly(p, t, 1); return; }

        p.Offsets[Bone.Root] = new Vector3(0, bounce, 0);
        p.Offsets[Bone.Body] = new Vector3(0, bounce * 0.3f, 0);
        if (run)
        {
            // The stretch: long and low as the legs reach, round again as they gather.
            float stretch = MathF.Sin(ph * 2);
            p.Scales[Bone.Body] = new Vector3(1 - 0.03f * stretch, 1 - 0.07f * stretch, 1 + 0.12f * stretch);
            p.Rotations[Bone.Body] = Turn(5 * c);
            p.Rotations[Bone.Head] = Turn(8 + 5 * MathF.Sin(ph * 2));
            p.Rotations[Bone.EarL] = Turn(-28, 0, -10);
            p.Rotations[Bone.EarR] = Turn(-28, 0, 10);
            p.Rotations[Bone.Tail] = Turn(-25 + 10 * s);
        }
        else
        {
            p.Rotations[Bone.Body] = Turn(0, 0, 3 * s);
            p.Rotations[Bone.Head] = Turn(3 * MathF.Sin(ph * 2), 4 * s);
            p.Rotations[Bone.Tail] = Turn(0, 18 * s);
        }

        switch (plan)
        {
            case Plan.FourLegged:
            case Plan.LowAndLong:
                if (run)
                {
                    // A bounding gallop: front and hind pairs together, half a stride apart.
                    p.Rotations[Bone.LegFL] = p.Rotations[Bone.LegFR] = Turn(swing * s);
                    p.Rotations[Bone.LegBL] = p.Rotations[Bone.LegBR] = Turn(-swing * s);
                }
                else
                {
                    // Diagonal legs share a sign, so front left and hind right swing together
                    // against the other two.
                    p.Rotations[Bone.LegFL] = p.Rotations[Bone.LegBR] = Turn(swing * s);
                    p.Rotations[Bone.LegFR] = p.Rotations[Bone.LegBL] = Turn(-swing * s);
                }
                break;
            case Plan.Bird:
            case Plan.Upright:
                p.Rotations[Bone.LegBL] = Turn(swing * s);
                p.Rotations[Bone.LegBR] = Turn(-swing * s);
                // Each arm swings against the leg on its own side, at 0.8 of its angle. Bird.Build
                // puts nothing on these bones, so for a bird this shows nothing.
                p.Rotations[Bone.LegFL] = Turn(-swing * 0.8f * s, 0, -6);
                p.Rotations[Bone.LegFR] = Turn(swing * 0.8f * s, 0, 6);
                // A waddle: the whole toy rocks over the foot it stands on.
                p.Rotations[Bone.Root] = Turn(run ? 8 : 0, 0, 7 * s);
                if (plan == Plan.Bird) Fold(p, run ? 25 + 15 * s : 5);
                break;
            case Plan.Swimmer:
                // The same roll on both sides rather than a mirrored one, so a limb reaching out
                // to the left rises as the right one falls.
                p.Rotations[Bone.LegFL] = Turn(0, 0, -25 * s);
                p.Rotations[Bone.LegFR] = Turn(0, 0, -25 * s);
                // Replaces the root offset written above with a higher one.
                p.Offsets[Bone.Root] = new Vector3(0, bounce * 1.5f, 0);
                p.Rotations[Bone.Tail] = Turn(20 * c);
                p.Rotations[Bone.TailTip] = Turn(25 * c);
                Coils(p, t * pace * 3, 18, 24);
                break;
        }
        Blink(p, t);
    }

    void Coils(Pose p, float t, float yaw, float pitch)
    {
        if (species.Coils == 0) return;
        // Each segment lags the one before by 0.18 of a period in yaw, so the bend travels down
        // the body: segment 2 runs 0.86 seconds behind segment 0. Segments are children of one
        // another, so their turns add up along the chain. Coils beyond the skeleton's six segments
        // are left out.
        for (int i = 0; i < Math.Min(species.Coils, Bone.Segments); i++)
            p.Rotations[Bone.Segment + i] = Turn(pitch * 0.3f * Wave(t, 2.4f, -i * 0.15f), yaw * Wave(t, 2.4f, -i * 0.18f));
    }

    void Fold(Pose p, float open)
    {
        // The roll is mirrored, so a positive angle swings both wings outwards and up from the
        // sides.
        p.Rotations[Bone.WingL] = Turn(0, 0, -open);
        p.Rotations[Bone.WingR] = Turn(0, 0, open);
    }

    void Hover(Pose p, float t)
    {
        // Gentle beats at 0.55 strength, with one slow rise and fall for every four of them.
        Flap(p, t, 0.55f);
        p.Offsets[Bone.Root] = new Vector3(0, 0.04f * size * Wave(t, flap * 4), 0);
    }

    void Fly(Pose p, float t, float strength)
    {
        Flap(p, t, strength);
        // A quarter period ahead of the beat, so the body is highest a quarter beat after the
        // wings are lowest, as if the downstroke had pushed it up.
        float bob = Wave(t, flap, 0.25f);
        p.Offsets[Bone.Root] = new Vector3(0, 0.05f * size * bob, 0);
        p.Rotations[Bone.Root] = Turn(plan == Plan.Floater ? 3 * bob : 6);
        // Legs trail behind in flight.
        var tuck = Turn(-35);
        if (plan != Plan.Floater)
            p.Rotations[Bone.LegFL] = p.Rotations[Bone.LegFR] = p.Rotations[Bone.LegBL] = p.Rotations[Bone.LegBR] = tuck;
        p.Rotations[Bone.Tail] = Turn(10 * Wave(t, flap * 2));
        if (plan == Plan.Floater) p.Rotations[Bone.TailTip] = Turn(22 * Wave(t, flap, 0.1f));
        Blink(p, t);
    }

    void Flap(Pose p, float t, float strength)
    {
        float beat = Wave(t, plan == Plan.Floater ? flap : flap);
        // Strength scales the whole angle, its middle included. A bird at strength 1 beats between
        // 40 and 120 degrees; at the hover's 0.55 it is 22 to 66.
        float open = plan switch
        {
            // A bird's folded wing opens out to the side before it beats.
            Plan.Bird => 80 + 40 * beat,
            Plan.Floater => 18 * beat,
            Plan.Sprite => 20 + 30 * beat,
            _ => 10 + 40 * beat,
        } * strength;
        Fold(p, open);
    }

    void Special(Pose p, float t)
    {
        // Progress through the move, 0 to 1. The arc rises from 0 to 1 and back, so motions
        // multiplied by it begin and end at rest; the clamp keeps it from going negative past the
        // end.
        float u = t / special;
        float arc = MathF.Sin(MathF.PI * Math.Clamp(u, 0, 1));
        // Shifted by a second so that the blink at 1.1 comes a tenth of a second into the move.
        Blink(p, t + 1);
        // Has to come before the switch, whose cases replace the hover's wings and root offset or
        // add to them. WingSpread and Wiggle set the wings themselves, so they skip it.
        if (Winged && species.Move != SpecialMove.WingSpread && species.Move != SpecialMove.Wiggle) Hover(p, t);
        switch (species.Move)
        {
            case SpecialMove.Hop:
                {
                    // Two hops with a squash as each lands.
                    float hop = MathF.Abs(MathF.Sin(MathF.Tau * u));
                    // The sixth power keeps the squash to the moment of landing: it is 1 on the
                    // ground but only about 0.016 at half height.
                    float land = MathF.Pow(1 - hop, 6);
                    p.Offsets[Bone.Root] = new Vector3(0, 0.22f * size * hop, 0);
                    p.Scales[Bone.Root] = new Vector3(1 + 0.12f * land, 1 - 0.15f * land + 0.06f * hop, 1 + 0.12f * land);
                    p.Rotations[Bone.LegFL] = p.Rotations[Bone.LegFR] = Turn(-25 * hop);
                    p.Rotations[Bone.LegBL] = p.Rotations[Bone.LegBR] = Turn(25 * hop);
                    p.Rotations[Bone.EarL] = Turn(-20 * hop);
                    p.Rotations[Bone.EarR] = Turn(-20 * hop);
                    break;
                }
            case SpecialMove.Spin:
                {
                    // Eases in and out: a quarter of the way through, the turn is at 0.156, or 56
                    // degrees. It ends on 360, the same facing as 0, so looping shows no jump.
                    float e = u * u * (3 - 2 * u);
                    p.Rotations[Bone.Root] = Turn(0, 360 * e);
                    // Added, not assigned, so a winged creature keeps its hover under the spin.
                    p.Offsets[Bone.Root] += new Vector3(0, 0.1f * size * arc, 0);
                    p.Scales[Bone.Body] = new Vector3(1 + 0.08f * arc, 1 - 0.08f * arc, 1 + 0.08f * arc);
                    break;
                }
            case SpecialMove.Roar:
                {
                    // Overdriving the arc and capping it at 1 makes a plateau: the roar is held
                    // from about a fifth to four fifths of the move.
                    float hold = MathF.Min(1, arc * 1.6f);
                    float shake = MathF.Sin(t * 40) * hold;
                    p.Rotations[Bone.Head] = Turn(-22 * hold, 2 * shake);
                    p.Rotations[Bone.Snout] = Turn(-40 * hold);
                    p.Rotations[Bone.Body] = Turn(-6 * hold);
                    p.Scales[Bone.Head] = new Vector3(1 + 0.08f * hold);
                    p.Rotations[Bone.EarL] = Turn(0, 0, -20 * hold);
                    p.Rotations[Bone.EarR] = Turn(0, 0, 20 * hold);
                    p.Rotations[Bone.Tail] = Turn(-30 * hold, 8 * shake);
                    if (species.Flies) Fold(p, 10 + 50 * hold);
                    break;
                }
            case SpecialMove.HeadShake:
                {
                    // Three shakes, faded in and out by the arc.
                    float shake = MathF.Sin(MathF.Tau * 3 * u) * arc;
                    p.Rotations[Bone.Head] = Turn(6 * arc, 28 * shake, 10 * shake);
                    p.Rotations[Bone.EarL] = Turn(0, 0, -25 * shake);
                    p.Rotations[Bone.EarR] = Turn(0, 0, -25 * shake);
                    p.Rotations[Bone.Tail] = Turn(0, 25 * shake);
                    break;
                }
            case SpecialMove.WingSpread:
                {
                    float hold = MathF.Min(1, arc * 1.8f);
                    float flutter = MathF.Sin(t * 30) * 10 * hold;
                    // A bird's wings hang folded at its sides, so they need 110 degrees to stand
                    // open where 60 does for other plans.
                    Fold(p, (plan == Plan.Bird ? 110 : 60) * hold + flutter);
                    p.Rotations[Bone.Head] = Turn(-15 * hold);
                    p.Offsets[Bone.Root] = new Vector3(0, 0.08f * size * hold, 0);
                    p.Rotations[Bone.Tail] = Turn(-30 * hold);
                    break;
                }
            case SpecialMove.RearUp:
                {
                    // Rises on the hind feet: turn about them, so they stay planted.
                    float rise = MathF.Min(1, arc * 1.5f);
                    var q = Turn(-32 * rise);
                    p.Rotations[Bone.Root] = q;
                    // The root turns about its own origin, which would carry the hind feet with
                    // it. For feet at z -0.5 and the full 32 degrees they would drop 0.26; this
                    // offset lifts them back and undoes the slide along z.
                    p.Offsets[Bone.Root] = hindFeet - Vector3.Transform(hindFeet, q);
                    float kick = MathF.Sin(t * 14) * rise;
                    p.Rotations[Bone.LegFL] = Turn(-40 * rise + 20 * kick);
                    p.Rotations[Bone.LegFR] = Turn(-40 * rise - 20 * kick);
                    // Turned back by the root's own angle, so the hind legs stay upright while the
                    // body leans.
                    p.Rotations[Bone.LegBL] = p.Rotations[Bone.LegBR] = Turn(32 * rise);
                    p.Rotations[Bone.Head] = Turn(18 * rise);
                    break;
                }
            case SpecialMove.Wiggle:
                {
                    float w = MathF.Sin(MathF.Tau * 3 * u) * arc;
                    p.Rotations[Bone.Root] = Turn(0, 12 * w, 10 * w);
                    p.Rotations[Bone.Tail] = Turn(0, 40 * w);
                    p.Rotations[Bone.TailTip] = Turn(0, 30 * w);
                    p.Rotations[Bone.Head] = Turn(-8 * arc, -10 * w);
                    p.Offsets[Bone.Root] += new Vector3(0, 0.05f * size * MathF.Abs(w), 0);
                    // Closes the wings of other plans, so the floater's beat has to come after it
                    // or it would be wiped out.
                    Fold(p, plan == Plan.Bird ? 35 * arc : 0);
                    if (plan == Plan.Floater) Flap(p, t, 1.5f);
                    Coils(p, t * 3, 25, 30);
                    break;
                }
        }
    }
}

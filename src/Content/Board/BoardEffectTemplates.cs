/*
 * Builds the node trees for four short board effects and registers each builder under its pool
 * path. The builders share one order: make the nodes, add the effect component, give an Animator
 * clips named by that effect's states, hand the animator to the effect, then switch the root off
 * and return it. The effect must exist before its clips, because a clip's end calls EndAnimation.
 * Copies are reused, so a clip writes the values it animates from time 0 and does not rely on how
 * the last run left them.
 */
using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board.Effects;
using Menagerie.Game.Island;

namespace Menagerie.Content.Board;

/// <summary>The four pooled board effects: the coins an animal earns, tap coins, the merge burst and the experience orb.</summary>
public static class BoardEffectTemplates
{
    /// <summary>
    /// A full board pays every slot in turn, so each animal's coins float up only a short way from the foot of its
    /// own slot, small enough to stay inside it and leave the animal's face clear, and are gone well before that
    /// slot pays again.
    /// </summary>
    const float TextSeconds = 0.9f, TextFrom = -36, TextRise = 18, TextScale = 0.7f;
    /// <summary>
    /// Longer than the coins' longest lifetime of 0.7 s, so the last coin is gone before the clip
    /// ends.
    /// </summary>
    const float TapSeconds = 0.9f;
    /// <summary>Where each tap's coins rise, in turn: the auto-touch booster taps five times a second at one button, and a fountain reads better than a stack.</summary>
    static readonly float[] TapSway = [0, -34, 30, -14, 42, -40, 16];
    /// <summary>
    /// Equals the stars' longest lifetime of 0.75 s, so a change to one calls for the other.
    /// </summary>
    const float BurstSeconds = 0.75f;
    /// <summary>The orb glows for its 0.8 s flight, then pops at the counter.</summary>
    const float OrbSeconds = 1.05f, OrbFlight = 0.8f;

    public static void Register(Templates templates)
    {
        templates.Add(BoardEffectPools.TextPath, FloatingText);
        templates.Add(BoardEffectPools.TapPath, TapCoins);
        templates.Add(BoardEffectPools.MergePath, MergeBurst);
        templates.Add(BoardEffectPools.MergeExpPath, ExpOrb);
    }

    static Node FloatingText()
    {
        var label = Ui.Label("Text", "", 30, Ui.At(0, 0, 240, 50), color: Color.White, outline: Palette.Ink);
        var root = Ui.Box("Floating Text", Ui.At(0, 0, 240, 50), label);
        var text = label.Get<Text>()!;
        root.Add(new UIFollowObject());
        var effect = root.Add(new UIDamageText());
        var animator = new Animator();
        animator.Add(new AnimationClip(UIDamageText.State, TextSeconds)
        {
            Sample = t =>
            {
                float u = t / TextSeconds;
                // Pops from 0.75 to 1.1 over the first 15% of the clip, settles to 1 by 25% and
                // holds, all times TextScale: 0.525 at the start, 0.77 at 0.135 s, then 0.7.
                float pop = TextScale * (u < 0.15f ? 0.75f + 0.35f * (u / 0.15f) : u < 0.25f ? 1.1f - 0.1f * ((u - 0.15f) / 0.1f) : 1);
                label.LocalScale = new Vector3(pop, pop, 1);
                label.Rect!.AnchoredPosition = new Vector2(0, TextFrom + TextRise * Easing.Apply(Ease.OutCubic, u));
                // Fades in over the first 0.09 s, holds until about 0.5 s, then reaches 0 just as
                // the clip ends.
                text.Alpha = u < 0.1f ? u / 0.1f : u < 0.55f ? 1 : 1 - (u - 0.55f) / 0.45f;
            },
        }.OnEnd(effect.EndAnimation));
        effect.animator = root.Add(animator);
        root.SetActive(false);
        return root;
    }

    static Node TapCoins()
    {
        var coins = Ui.Box("Coins", Ui.At(0, 0, 10, 10));
        var particles = coins.Add(new UIParticles
        {
            Settings = new ParticleSettings
            {
                BurstCount = 6,
                Lifetime = new Vector2(0.45f, 0.7f),
                Speed = new Vector2(160, 280),
                Size = new Vector2(26, 36),
                EndSize = 0.6f,
                Gravity = new Vector3(0, -700, 0),
                Spread = 60,
                EndColor = Color.White.WithAlpha(0.2f),
                Sprite = Ui.Sprite("Icons/coin"),
            },
        });
        var label = Ui.Label("Text", "", 30, Ui.At(0, 30, 260, 50), color: Palette.Coin, outline: Palette.Ink);
        var root = Ui.Box("Tap Coins", Ui.At(0, 0, 260, 50), coins, label);
        var text = label.Get<Text>()!;
        var effect = root.Add(new UITapEffect { text = text });
        var animator = new Animator();
        // Shared by both clips of this copy: NextPlace sets it when a clip starts and Sample only
        // reads it, so a label keeps its column while it rises. At 1.3 s the index is 6, giving
        // 16; with no world the time counts as 0 and the place is the first.
        float sway = 0;
        // Picked by the clock, so taps a fifth of a second apart take neighbouring places whichever pooled copy plays them.
        void NextPlace() => sway = TapSway[(int)((root.World?.Time.UnscaledNow ?? 0) / 0.2) % TapSway.Length];
        foreach (var (state, size) in new[] { (UITapEffect.State, 1f), (UITapEffect.CriticalState, 1.5f) })
        {
            // A critical tap is 1.5 times the size and throws 12 coins instead of 6; the test on
            // size tells the two states apart.
            int count = size > 1 ? 12 : 6;
            animator.Add(new AnimationClip(state, TapSeconds)
            {
                Sample = t =>
                {
                    float u = t / TapSeconds;
                    // Grows from 0.5 to 1.2 by 0.18 s and falls back to 1 by 0.36 s, where
                    // MathF.Min holds it. A critical label peaks at 1.8.
                    float pop = (u < 0.2f ? 0.5f + 0.7f * (u / 0.2f) : 1.2f - 0.2f * MathF.Min(1, (u - 0.2f) / 0.2f)) * size;
                    label.LocalScale = new Vector3(pop, pop, 1);
                    // Only the label takes the sway; the coins node stays where it was put.
                    label.Rect!.AnchoredPosition = new Vector2(sway, 30 + 60 * Easing.Apply(Ease.OutCubic, u));
                    text.Alpha = u < 0.6f ? 1 : 1 - (u - 0.6f) / 0.4f;
                },
            }.On(0, () =>
            {
                NextPlace();
                particles.Burst(count);
            }).OnEnd(effect.EndAnimation));
        }
        effect.animator = root.Add(animator);
        root.SetActive(false);
        return root;
    }

    /// <summary>A flash ring and a spray of stars.</summary>
    static Node MergeBurst()
    {
        var ring = Ui.Image("Ring", "Icons/glow", Ui.At(0, 0, 220, 220), color: Color.White);
        var stars = Ui.Box("Stars", Ui.At(0, 0, 10, 10));
        var particles = stars.Add(new UIParticles
        {
            Settings = new ParticleSettings
            {
                BurstCount = 16,
                Lifetime = new Vector2(0.5f, 0.75f),
                Speed = new Vector2(300, 520),
                Size = new Vector2(30, 48),
                EndSize = 0.3f,
                Gravity = new Vector3(0, -260, 0),
                Drag = 3,
                Spin = 360,
                Sprite = Ui.Sprite("Icons/star"),
            },
        });
        var sparkles = Ui.Box("Sparkles", Ui.At(0, 0, 10, 10));
        var glints = sparkles.Add(new UIParticles
        {
            Settings = new ParticleSettings
            {
                BurstCount = 8,
                Lifetime = new Vector2(0.3f, 0.5f),
                Speed = new Vector2(120, 220),
                Size = new Vector2(18, 28),
                Gravity = Vector3.Zero,
                Sprite = Ui.Sprite("Icons/sparkle"),
            },
        });
        var root = Ui.Box("Merge Burst", Ui.At(0, 0, 200, 200), ring, stars, sparkles);
        var image = ring.Get<Image>()!;
        var effect = root.Add(new UIMergeEffect());
        var animator = new Animator();
        animator.Add(new AnimationClip(UIMergeEffect.State, BurstSeconds)
        {
            Sample = t =>
            {
                float u = t / BurstSeconds;
                // The ring grows from 0.3 to 1.4 in the first half of the clip, then holds.
                float grow = 0.3f + 1.1f * Easing.Apply(Ease.OutCubic, MathF.Min(1, u * 2));
                ring.LocalScale = new Vector3(grow, grow, 1);
                // Reaches 0 at u = 0.625, about 0.47 s, so the flash is gone while stars still
                // fly; without MathF.Max the alpha would be negative from there on.
                image.Alpha = 0.9f * MathF.Max(0, 1 - u * 1.6f);
            },
        }.On(0, () =>
        {
            particles.Burst();
            glints.Burst();
        }).OnEnd(effect.EndAnimation));
        effect.animator = root.Add(animator);
        root.SetActive(false);
        return root;
    }

    /// <summary>A glowing green-gold mote with a sparkle; it pulses as it flies and pops when it arrives.</summary>
    static Node ExpOrb()
    {
        var halo = Ui.Image("Halo", null, Ui.At(0, 0, 96, 96), color: Palette.Go.WithAlpha(0.8f));
        halo.Get<Image>()!.Glow = true;
        var core = Ui.Image("Core", "Icons/sparkle", Ui.At(0, 0, 52, 52));
        var root = Ui.Box("Exp Orb", Ui.At(0, 0, 64, 64), halo, core);
        var glow = halo.Get<Image>()!;
        var sparkle = core.Get<Image>()!;
        var effect = root.Add(new UIMergeExpEffect());
        var animator = new Animator();
        animator.Add(new AnimationClip(UIMergeExpEffect.State, OrbSeconds)
        {
            Sample = t =>
            {
                // In flight the clip sets scale, spin and alpha but no position, so the orb's path
                // has to be driven from outside it.
                if (t < OrbFlight)
                {
                    float pulse = 1 + 0.15f * MathF.Sin(t * 30);
                    float grow = MathF.Min(1, t / 0.12f);
                    root.LocalScale = new Vector3(grow * pulse, grow * pulse, 1);
                    core.LocalEulerAngles = new Vector3(0, 0, t * 360);
                    // Written on each flight sample because a reused copy ended its last run with
                    // both alphas faded out.
                    glow.Alpha = 0.8f;
                    sparkle.Alpha = 1;
                    return;
                }
                // Runs from 0 to 1 over the 0.25 s pop, so OrbFlight must stay below OrbSeconds
                // for the division to hold. At t = 0.925 it is 0.5: the orb is 1.6 times its size
                // and half faded.
                float u = (t - OrbFlight) / (OrbSeconds - OrbFlight);
                root.LocalScale = new Vector3(1 + 1.2f * u, 1 + 1.2f * u, 1);
                glow.Alpha = 0.8f * (1 - u);
                sparkle.Alpha = 1 - u;
            },
        }.OnEnd(effect.EndAnimation));
        effect.animator = root.Add(animator);
        root.SetActive(false);
        return root;
    }
}

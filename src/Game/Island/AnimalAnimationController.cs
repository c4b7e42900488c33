/*
 * Turns an AnimationType into four animator flags and at most one sound. PlayAnimation rewrites
 * the flags on every call but goes on to PlayAudioClip only when the type differs from the current
 * one, so repeating a type does not restart its sound. The sound plays under a key drawn from a
 * shared counter, and OnDisable stops it by that key.
 */
using System.Globalization;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Island;

/// <summary>Turns what an island creature does into its animator's flags and its own sound.</summary>
public sealed class AnimalAnimationController : Component
{
    static int nextKey;

    static AnimalAnimationController() => Statics.Register(static () => nextKey = 0);

    string? soundKey;

    public Animator? animator { get; set; }
    public AnimationType currentAnimationType { get; private set; } = AnimationType.Idle;
    public List<SoundData> audioClips { get; set; } = [];

    /// <summary>The key this creature's sound plays under, so it has one own sound at a time.</summary>
    public string SoundKey => soundKey ??= "animal" + (++nextKey).ToString(CultureInfo.InvariantCulture);

    protected override void OnCreated() => animator ??= Node.Get<Animator>();

    public void PlayAnimation(AnimationType type)
    {
        if (animator is not null)
        {
            animator.SetBool("isWalking", type == AnimationType.Walk);
            animator.SetBool("isFlying", type == AnimationType.Flying);
            animator.SetBool("isRunning", type == AnimationType.Run);
            animator.SetBool("isSpecialAction", type == AnimationType.SpecialAction);
        }
        // Compared before the field is overwritten below. The field starts as Idle, so a first
        // call with Idle plays nothing.
        if (type != currentAnimationType) PlayAudioClip(type);
        currentAnimationType = type;
    }

    public void PlayAudioClip(AnimationType type)
    {
        if (SoundManager.Instance is not { } sound) return;
        // Stopping comes before the search, so a type with no entry in audioClips leaves the
        // creature silent.
        sound.StopSFX(SoundKey);
        foreach (var data in audioClips)
        {
            if (data.type != type) continue;
            sound.PlaySFX(data.clip, SoundKey, 1, 1, data.loop, 0);
            return;
        }
    }

    protected override void OnDisable()
    {
        // Reads the field, not the property, so disabling a creature that never needed a key does
        // not draw one.
        if (soundKey is not null) SoundManager.Instance?.StopSFX(soundKey);
    }
}

using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.CarGame;

/// <summary>Switches a model's animator flags so that only one of them is on at a time.</summary>
public sealed class AnimationControl : Component
{
    public Animator? animator;
    public string currentAnimation = "";

    Animator? Animator => animator ??= Node.Get<Animator>();

    public void SetAnimation(string animationName)
    {
        if (currentAnimation.Length > 0) Animator?.SetBool(currentAnimation, false);
        Animator?.SetBool(animationName, true);
        currentAnimation = animationName;
    }

    public void SetAnimationIdle()
    {
        if (currentAnimation.Length > 0) Animator?.SetBool(currentAnimation, false);
    }

    public void SetDeathAnimation(int numOfClips) =>
        Animator?.SetInteger("Death", World.Random.Range(0, numOfClips));
}

/*
 * Covers a change without spending a frame on it: the inherited IsClosed is true from the start,
 * and EndAnimation calls back at once.
 */
namespace Menagerie.Game.Foundation;

/// <summary>A transition that shows nothing.</summary>
public sealed class SceneTransitionBasic : SceneTransition
{
    public override void SetProgressValue(float p, string d) { }

    public override void PlayAnimation() => isAnimating = false;

    public override void EndAnimation(Action AnimationDone)
    {
        isAnimating = false;
        AnimationDone();
    }
}

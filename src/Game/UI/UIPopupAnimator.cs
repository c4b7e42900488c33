using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.UI;

/// <summary>Plays a popup's open and close states; their clips end with <see cref="AnimatorDoneEvent"/>.</summary>
public sealed class UIPopupAnimator : Component
{
    Action? taskDone;
    Animator? animator;

    public Animator? Animator => animator ??= Node.Get<Animator>();

    public void PlayAnimation(string state, Action? taskDone)
    {
        this.taskDone = taskDone;
        if (Animator is { } a && a.HasState(state)) a.Play(state);
        else AnimatorDoneEvent();
    }

    /// <summary>The end of an open or close clip: runs the stored completion once.</summary>
    public void AnimatorDoneEvent()
    {
        var done = taskDone;
        taskDone = null;
        done?.Invoke();
    }
}

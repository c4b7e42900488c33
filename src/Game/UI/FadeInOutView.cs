/*
 * Runs a shade animation around a change of view. StartChangeAnimation stores two callbacks and
 * plays the shade; ChangedEvent runs the first, and DoneEvent runs the second and then hides the
 * shade.
 */
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.UI;

/// <summary>The shade the event board opens and closes behind: the switch happens while the screen is fully shaded.</summary>
public sealed class FadeInOutView : Component
{
    Action? changedEvent;
    Action? doneEvent;

    public Animator? animator { get; set; }
    public Node? parent { get; set; }
    public bool IsPlaying { get; private set; }

    public void StartChangeAnimation(Action? changedEvent, Action? doneEvent)
    {
        // A repeat with the same pair is ignored only until ChangedEvent clears its half.
        if (IsPlaying && Equals(this.changedEvent, changedEvent) && Equals(this.doneEvent, doneEvent)) return;
        UIIndicator.Display(true, false);
        this.changedEvent = changedEvent;
        this.doneEvent = doneEvent;
        parent?.SetActive(true);
        IsPlaying = true;
        animator?.Play("Shade", 0, 0);
    }

    public void ChangedEvent()
    {
        var e = changedEvent;
        // Cleared before the call, so a second ChangedEvent does nothing.
        changedEvent = null;
        e?.Invoke();
    }

    public void DoneEvent()
    {
        var e = doneEvent;
        doneEvent = null;
        e?.Invoke();
        UIIndicator.Display(false, true);
        parent?.SetActive(false);
        IsPlaying = false;
    }
}

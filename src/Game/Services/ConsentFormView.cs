/*
 * Turns a click on either button into one Answered event and then destroys its own node, holding
 * the game's back key from enable to disable.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Services;

/// <summary>The consent form on the screen: it answers once, allowed or not, and leaves.</summary>
public sealed class ConsentFormView : Component
{
    public Button? allowButton { get; set; }
    public Button? declineButton { get; set; }

    bool answered;
    bool backKeyWasOn;

    public event Action<bool>? Answered;

    protected override void OnCreated()
    {
        if (allowButton is not null) allowButton.Clicked += () => Answer(true);
        if (declineButton is not null) declineButton.Clicked += () => Answer(false);
    }

    protected override void OnEnable() => backKeyWasOn = BackKeyHold.Take();

    protected override void OnDisable() => BackKeyHold.Release(backKeyWasOn);

    public void Answer(bool allowed)
    {
        if (answered) return;
        // Set before the event is raised, so a handler that calls Answer again returns at once
        // instead of answering twice.
        answered = true;
        Answered?.Invoke(allowed);
        Node.Destroy();
    }
}

using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// A timed gift that is collected as it stands or doubled by an advert. It pays exactly once: the first of
/// collect, close, back key or a watched advert wins, and nothing else is heard while an advert plays. The
/// closing cross shows a moment after the popup, and the back key waits for it.
/// </summary>
public abstract class UICollectOrDoublePopup : UIPopupBase
{
    const string CancelRoutine = nameof(ShowCancelButton);

    public Text? textMessage;
    /// <summary>The ways to close without the advert, shown a moment after the popup.</summary>
    public List<Node> objectListCancelButton = [];

    protected bool open;
    bool advertShowing;
    bool cancelShown;

    protected abstract string AdvertPlacement { get; }

    /// <summary>Grants the gift, doubled or not; called once per drawing.</summary>
    protected abstract void Pay(bool doubled);

    /// <summary>Starts a drawing: the popup listens again and the cross waits.</summary>
    protected void BeginDrawing(string message)
    {
        open = true;
        advertShowing = false;
        cancelShown = false;
        if (textMessage is not null) textMessage.Value = message;
        foreach (var button in objectListCancelButton) button.SetActive(false);
        StopRoutine(CancelRoutine);
        StartRoutine(ShowCancelButton(), CancelRoutine);
    }

    /// <summary>Shown again after a popup above it closed: the cross's wait, cut short by the hiding, starts over.</summary>
    public override void EnablePopup()
    {
        base.EnablePopup();
        if (open && !cancelShown) StartRoutine(ShowCancelButton(), CancelRoutine);
    }

    IEnumerator<Wait?> ShowCancelButton()
    {
        yield return Wait.Seconds(ConstValues.CancelButtonDelay);
        cancelShown = true;
        foreach (var button in objectListCancelButton) button.SetActive(true);
    }

    bool Listening => open && !advertShowing && !HasAnswered;

    public void OnClickOkayButton()
    {
        if (!Listening) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        Collect(1);
    }

    /// <summary>The closing cross takes the gift as it stands, so no click throws it away.</summary>
    public void OnClickCancelButton()
    {
        if (!Listening) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        Collect(cancelButtonIndex);
    }

    public void OnClickAdButton()
    {
        if (!Listening) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        advertShowing = true;
        ADManager.Instance?.ShowRewardedVideo(AdvertPlacement, rewarded =>
        {
            if (!rewarded || !open || HasAnswered) return;
            open = false;
            Pay(doubled: true);
            buttonClickEvent(1, true);
        }, () => advertShowing = false);
    }

    void Collect(int answer)
    {
        open = false;
        Pay(doubled: false);
        buttonClickEvent(answer, true);
    }

    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        if (Listening && cancelShown) Collect(cancelButtonIndex);
        return true;
    }
}

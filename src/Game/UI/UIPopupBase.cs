/*
 * Gives popups a shared life cycle. EnablePopup shows the node and clears the answered mark;
 * buttonClickEvent passes the button's index to the delegate and, for a closing click, raises
 * PopupDestroyedEvent and then hides the node, after the closing clip if there is one. The popup
 * manager listens to that event to take the popup off its stack and enable the one below.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;
using Menagerie.Game.Services;

namespace Menagerie.Game.UI;

/// <summary>
/// The base of every popup. A popup that has answered with a closing click takes no more input until it is
/// opened again, so no reward can be paid or a popup closed twice.
/// </summary>
public abstract class UIPopupBase : Component, IUIPopUp
{
    public const int cancelButtonIndex = 0;

    public static event Action<UIPopupBase>? PopupEnabledEvent;
    public static event Action<IUIPopUp>? PopupDestroyedEvent;

    static UIPopupBase() => Statics.Register(static () => { PopupEnabledEvent = null; PopupDestroyedEvent = null; });

    protected int depth;
    /// <summary>
    /// True when the manager may reuse this instance. DisablePopup leaves it alone, so a popup
    /// merely hidden under another is not handed out for a new request.
    /// </summary>
    protected bool isFreePopup = true;
    bool answered;

    public bool ignoreESCKey { get; set; }
    public int defaultOrder { get; set; } = 500;
    public bool isSpecialPopup { get; set; }
    public UIPopupAnimator? animator { get; set; }
    public Image? imageBackgroundAlpha { get; set; }
    public PopupViewDelegate popupViewDelegate { get; set; } = new();

    /// <summary>The popup has given its closing answer and is on its way out.</summary>
    public bool HasAnswered => answered;

    public int GetDepth() => depth;

    public void SetDepth(int depth)
    {
        this.depth = depth;
        SetBackgroundImage();
        if (Node.Get<Canvas>() is { } canvas && canvas.WorldCamera is null)
        {
            canvas.WorldCamera = World.Cameras.ForLayer(Node.Layer);
            // Depth is the place in the stack counted from 1: with the default order of 500 the
            // first popup sorts at 501 and the second at 502, above it.
            canvas.SortingOrder = defaultOrder + depth;
            canvas.OverrideSorting = true;
        }
    }

    public bool IsActive() => Node.ActiveSelf;

    public bool IsFree() => isFreePopup;

    public abstract UIPopupType GetPopupType();

    public virtual void SetBackgroundImage()
    {
        if (imageBackgroundAlpha?.Node.Rect is { } rect) rect.SizeDelta = new System.Numerics.Vector2(5000, 5000);
    }

    public virtual void DisableAlphaBackgroundImage()
    {
        if (imageBackgroundAlpha is not null) imageBackgroundAlpha.Enabled = false;
    }

    /// <summary>
    /// True means the key is used up, and false lets the manager try the popup below. An ignored
    /// key still counts as used, so it reaches nothing further down.
    /// </summary>
    public virtual bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        buttonClickEvent(cancelButtonIndex, true);
        return true;
    }

    public virtual void DisableGameObject()
    {
        isFreePopup = true;
        Node.SetActive(false);
    }

    public virtual void buttonClickEvent(int index, bool destroy)
    {
        if (answered) return;
        popupViewDelegate?.ButtonClicked?.Invoke(index);
        // A click that does not close leaves the popup unanswered, so later clicks still reach the
        // delegate.
        if (!destroy) return;
        answered = true;
        // Raised before the closing clip plays, so the popup below is enabled at once and not
        // after the clip.
        PopupDestroyedEvent?.Invoke(this);
        if (Node.ActiveSelf && animator is not null)
        {
            animator.PlayAnimation("Popup_close", () =>
            {
                DisablePopup();
                // The popup becomes free only here, after the clip, so it cannot be reused while
                // still closing.
                DisableGameObject();
            });
        }
        else
        {
            DisablePopup();
            DisableGameObject();
        }
    }

    /// <summary>Tells the popup manager this popup has left the stack, for popups that close in their own way.</summary>
    protected void RaisePopupDestroyed() => PopupDestroyedEvent?.Invoke(this);

    /// <summary>
    /// Also runs when the popup above closes, so the opening clip, the sound and the banner call
    /// are repeated then.
    /// </summary>
    public virtual void EnablePopup()
    {
        isFreePopup = false;
        answered = false;
        Node.SetActive(true);
        animator?.PlayAnimation("Popup_open", PopupEnabled);
        SoundManager.Instance?.PlaySFX(isSpecialPopup ? AudioClipType.specialpopup : AudioClipType.openpopup);
        ADManager.Instance?.ShowBanner();
    }

    public virtual void PopupEnabled() => PopupEnabledEvent?.Invoke(this);

    public virtual void DisablePopup()
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.closepopup);
        ADManager.Instance?.HideBanner();
        Node.SetActive(false);
    }
}

/*
 * Gives screens their common showing, hiding and back-key handling, and leaves opening, closing
 * and set-up to each subclass, which calls SendClosedEvent to tell listeners of the static
 * ClosedEvent.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.UI;

/// <summary>The base of every screen.</summary>
public abstract class UIBase : Component, IUI
{
    public static event Action? ClosedEvent;

    static UIBase() => Statics.Register(static () => ClosedEvent = null);

    public void SetCanvasCamera()
    {
        if (Node.Get<Canvas>() is { } canvas) canvas.WorldCamera = World.Cameras.ForLayer(Node.Layer);
    }

    public abstract void Initialize();
    public abstract void Dispose();
    public abstract void Open();
    public abstract void Close();
    public abstract UIType GetUIType();

    public virtual void Display(int type)
    {
        // Moved last among its siblings even when already active, so displaying a screen again
        // also reorders it.
        Node.SetAsLastSibling();
        if (!Node.ActiveSelf) Node.SetActive(true);
    }

    public virtual void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    public virtual bool IsActive() => Node.ActiveSelf;

    public virtual bool OnBackPressed()
    {
        // Read before Close, which may deactivate the node and turn the answer false.
        bool active = IsActive();
        if (active) Close();
        return active;
    }

    protected void SendClosedEvent() => ClosedEvent?.Invoke();
}

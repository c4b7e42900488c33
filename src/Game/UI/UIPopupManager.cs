/*
 * An opener's action runs at once through DisplayPopup or waits in a queue until DisplayPopupList
 * is called. The action calls Generate, and GeneratePopup adds the popup to the end of
 * m_popupList, whose last entry is the top. A closing popup raises PopupDestroyedEvent, on which
 * popupDestroyed removes it and enables the new top, so AddPopupDestroyedEvent must have been
 * called first.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;

namespace Menagerie.Game.UI;

/// <summary>
/// The stack of open popups: finds a free popup of a kind or loads one, opens it over the others, holds
/// requests back while a cut-scene plays and offers the back key from the top down. One opener per kind
/// (<c>Display…</c>) lives in the partial files beside this one, with its popup.
/// </summary>
public sealed partial class UIPopupManager
{
    List<IUIPopUp> m_popupList = [];
    List<(UIPopupType Type, Action Display)> shouldDisplayPopupList = [];
    Node? m_popupUIRoot;

    public static event Action<UIPopupType>? NewPopupOpenedEvent;

    static UIPopupManager() => Statics.Register(static () => NewPopupOpenedEvent = null);

    public IReadOnlyList<IUIPopUp> Popups => m_popupList;

    public void InitializePopupList()
    {
        m_popupList = [];
        shouldDisplayPopupList = [];
    }

    /// <summary>
    /// Call once per removal: a second subscription would enable the top popup twice for each
    /// close.
    /// </summary>
    public void AddPopupDestroyedEvent() => UIPopupBase.PopupDestroyedEvent += popupDestroyed;
    public void RemovePopupDestroyedEvent() => UIPopupBase.PopupDestroyedEvent -= popupDestroyed;

    public void SetPopupUIRoot(Node? popupUIRoot) => m_popupUIRoot = popupUIRoot;

    public int GetCurrentEnablePopupCount() => m_popupList.Count;

    public UIPopupType GetCurrentEnabledPopup() => m_popupList.Count > 0 ? m_popupList[^1].GetPopupType() : UIPopupType.Nothing;

    public IUIPopUp? GetCurrentPopup(UIPopupType type)
    {
        foreach (var p in m_popupList)
            if (p.GetPopupType() == type) return p;
        return null;
    }

    /// <summary>
    /// Only forgets the popups; their nodes are neither hidden nor marked free.
    /// </summary>
    public void ClearPopups() => m_popupList.Clear();

    public bool CheckShoudCloseAPopupAndClose()
    {
        // A back press can shorten the list while the loop runs, so the index is checked again
        // before each use.
        for (int i = m_popupList.Count - 1; i >= 0; i--)
            if (i < m_popupList.Count && m_popupList[i].OnBackPressed()) return true;
        return false;
    }

    public bool ShouldDisplayPopup() => shouldDisplayPopupList is { Count: > 0 };

    public void DisplayPopupList()
    {
        // The count is read anew on each pass, because an action may queue a further request,
        // which is then run in the same loop; a foreach would throw.
        for (int i = 0; i < shouldDisplayPopupList.Count; i++)
        {
            var (type, display) = shouldDisplayPopupList[i];
            Run(display);
            NewPopupOpenedEvent?.Invoke(type);
        }
        shouldDisplayPopupList.Clear();
    }

    public void DisplayPopup(UIPopupType type, Action displayFunction)
    {
        if (TimelineEvents.IsTimelinePlaying)
        {
            shouldDisplayPopupList.Add((type, displayFunction));
            return;
        }
        Run(displayFunction);
        NewPopupOpenedEvent?.Invoke(type);
    }

    /// <summary>
    /// An exception is logged and goes no further, so one failing popup does not stop the queued
    /// ones after it.
    /// </summary>
    static void Run(Action display)
    {
        try
        {
            display();
        }
        catch (Exception e)
        {
            World.Current.Log.Exception(e, "Opening a popup");
        }
    }

    public IUIPopUp? GeneratePopup(UIPopupType type, bool disableBeforePopup)
    {
        // The old top is hidden but stays in the list and is not free, so popupDestroyed can bring
        // it back.
        if (disableBeforePopup && m_popupList.Count > 0) m_popupList[^1].DisablePopup();
        string name = $"Popup Canvas ({type})";
        IUIPopUp? popup = null;
        if (m_popupUIRoot is not null)
            foreach (var child in m_popupUIRoot.Children)
                if (child.Name == name && !child.ActiveSelf && child.Get<IUIPopUp>() is { } p && p.IsFree()) { popup = p; break; }
        if (popup is null)
        {
            var template = World.Current.Resources.LoadTemplate("UI/" + name);
            popup = InstantiationHelper.Instantiate(template, m_popupUIRoot, applyChildrenLayer: true)?.Get<IUIPopUp>();
        }
        if (popup is null)
        {
            World.Current.Log.Error($"No popup template {name}");
            return null;
        }
        m_popupList.Add(popup);
        // The popup is already in the list, so its depth counts itself and the first one gets 1.
        popup.SetDepth(m_popupList.Count);
        popup.EnablePopup();
        return popup;
    }

    /// <summary>The common part of every opener: a popup of the kind, with its delegate and back-key setting.</summary>
    T? Generate<T>(UIPopupType type, bool disableBeforePopup, PopupViewDelegate? viewDelegate, bool ignoreESCKey) where T : UIPopupBase
    {
        var popup = GeneratePopup(type, disableBeforePopup) as T;
        if (popup is null) return null;
        // Replaced on each opening, since a reused popup would otherwise answer its previous
        // caller. EnablePopup has already run by now, so code there cannot count on this delegate
        // or the back-key setting.
        popup.popupViewDelegate = viewDelegate ?? new PopupViewDelegate();
        popup.ignoreESCKey = ignoreESCKey;
        return popup;
    }

    void popupDestroyed(IUIPopUp popup)
    {
        m_popupList.Remove(popup);
        if (m_popupList.Count > 0) m_popupList[^1].EnablePopup();
    }
}

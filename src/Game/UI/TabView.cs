/*
 * Switches a row of tab buttons between an enabled and a disabled look and shows the view that
 * goes with the chosen tab. The selection calls all end in Select, which restyles each tab, stores
 * the index and may raise TabChanged. Initialize has to run first, since Select does nothing until
 * IsEnable is set. Buttons, views and labels are matched by their position in the lists.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.UI;

/// <summary>A bar of tabs, each showing its own view; the selected tab takes the enabled look.</summary>
public sealed class TabView : Component
{
    public List<Button> m_tabButtons { get; set; } = [];
    public List<Node> m_viewObjects { get; set; } = [];
    public int m_defaultTabIndex { get; set; }
    /// <summary>The sound a scene may give its tabs; the bar itself plays none.</summary>
    public Foundation.AudioClipType? m_tabSFX { get; set; }
    public Sprite? m_enableSprite { get; set; }
    public Sprite? m_disableSprite { get; set; }
    public List<Text> m_text { get; set; } = [];
    public Color m_enableTabTextColor { get; set; } = Color.White;
    public Color m_disableTabTextColor { get; set; } = Color.White;
    public Node? m_enableParent { get; set; }
    public Node? m_disableParent { get; set; }
    public Vector2 m_enableTabSize { get; set; }
    public Vector2 m_disableTabSize { get; set; }
    public bool IsEnable { get; private set; }
    public Action<int, bool>? TabChanged { get; set; }

    /// <summary>
    /// -1 matches no tab, so the first valid selection after Initialize is reported as a change.
    /// </summary>
    int m_beforeActiveTabIndex = -1;
    int m_currentActiveTabIndex;

    public int CurrentTab => m_currentActiveTabIndex;

    public void Initialize(bool isDisplayDefaultTabView)
    {
        IsEnable = true;
        m_beforeActiveTabIndex = -1;
        if (isDisplayDefaultTabView) DisplayDefaultTabView();
    }

    public void DisplayDefaultTabView() => Select(m_defaultTabIndex, sendEvent: true);

    public void Tab(int index) => Select(index, sendEvent: true);

    /// <summary>
    /// The index is still remembered, so a later Tab on the same index reports a repeat.
    /// </summary>
    public void TabForDontSendEvent(int index) => Select(index, sendEvent: false);

    void Select(int index, bool sendEvent)
    {
        if (!IsEnable) return;
        for (int i = 0; i < m_tabButtons.Count; i++)
        {
            bool on = i == index;
            if (i < m_viewObjects.Count) m_viewObjects[i].SetActive(on);
            var button = m_tabButtons[i].Node;
            var parent = on ? m_enableParent : m_disableParent;
            if (parent is not null) button.SetParent(parent, worldPositionStays: false);
            var sprite = on ? m_enableSprite : m_disableSprite;
            if (sprite is not null && button.Get<Image>() is { } image) image.Sprite = sprite;
            if (i < m_text.Count) m_text[i].Color = on ? m_enableTabTextColor : m_disableTabTextColor;
            var size = on ? m_enableTabSize : m_disableTabSize;
            // A zero size means the scene set none, and the tab keeps its own.
            if (size != Vector2.Zero && button.Rect is { } rect) rect.SizeDelta = size;
        }
        m_currentActiveTabIndex = index;
        // The flag is true for a repeat: Tab(0), Tab(0), Tab(2) after Initialize(false) send (0,
        // false), (0, true), (2, false).
        if (sendEvent) TabChanged?.Invoke(index, index == m_beforeActiveTabIndex);
        m_beforeActiveTabIndex = index;
    }
}

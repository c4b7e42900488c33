/*
 * Drives the current scene's screens, its popups and pooled effects. One list caches the screens
 * found so far; the other is a stack of opened screens whose last entry is in front. Open pushes
 * onto the stack, and the static UIBase.ClosedEvent pops it through OnClosed, which displays what
 * lies beneath. InitializeCurrentSceneData must set the UI root before GetUI can find or load a
 * screen that is not cached, and DisposeOfCurrentSceneData empties both lists when the scene ends.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board.Effects;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;

namespace Menagerie.Game.UI;

/// <summary>
/// The screens: finds or loads them, opens them in layers with a history, routes the back key to the popups
/// and then to the screens, and releases popups held back during a cut-scene. Owns the popup manager.
/// </summary>
public sealed class GUIManager : TMonoSingleton<GUIManager>
{
    readonly List<IUI> m_currentSceneScreenUIList = [];
    readonly List<UIHistoryData> m_currentOpenedUIHistories = [];
    Node? currentSceneUIRootTransform;
    UIPopupManager? m_popupController;
    /// <summary>
    /// True from ClearHistories until its callback has run; meanwhile OnClosed pops entries without
    /// displaying the screen beneath.
    /// </summary>
    bool m_isClearing;

    public static event Action<UIType>? UIDisplayedEvent;

    static GUIManager() => Statics.Register(static () => UIDisplayedEvent = null);

    /// <summary>
    /// Created on first use, so it is never null even before Initialize, which then puts a new
    /// manager in its place.
    /// </summary>
    public UIPopupManager PopupController => m_popupController ??= new UIPopupManager();
    public Node? effectParent { get; set; }
    public IReadOnlyList<UIHistoryData> Histories => m_currentOpenedUIHistories;

    public override void Initialize()
    {
        m_currentSceneScreenUIList.Clear();
        m_currentOpenedUIHistories.Clear();
        // The event is static and would keep this manager reachable, so OnDestroy has to remove
        // the same handler.
        UIBase.ClosedEvent += OnClosed;
        m_popupController = new UIPopupManager();
        m_popupController.InitializePopupList();
        m_popupController.AddPopupDestroyedEvent();
        SystemManager.OnBackPressedCallback += OnBackPressed;
    }

    protected override void OnDestroy()
    {
        UIBase.ClosedEvent -= OnClosed;
        if (SystemManager.Instance is not null) SystemManager.OnBackPressedCallback -= OnBackPressed;
        m_popupController?.RemovePopupDestroyedEvent();
    }

    public void InitializeCurrentSceneData()
    {
        currentSceneUIRootTransform = World.ActiveScene.Find("UI Root");
        PopupController.SetPopupUIRoot(currentSceneUIRootTransform?.Child("Popup Root"));
        // A screen looked up again while the last scene was being let go went with that scene.
        m_currentSceneScreenUIList.RemoveAll(static ui => ui is Component { Node.IsDestroyed: true });
        // Loops over a copy, because a screen's Initialize may call GetUI, which adds to the list
        // and would break a direct enumeration.
        foreach (var ui in m_currentSceneScreenUIList.ToArray()) ui.Initialize();
    }

    public void DisposeOfCurrentSceneData()
    {
        foreach (var ui in m_currentSceneScreenUIList.ToArray()) ui.Dispose();
        m_currentSceneScreenUIList.Clear();
        m_currentOpenedUIHistories.Clear();
    }

    /// <summary>
    /// Looks in the cache, then for a child of the UI root named "Canvas (type)", and last loads
    /// the template of that name under "UI/". Gives null when there is no root or the node carries
    /// no IUI.
    /// </summary>
    public IUI? GetUI(UIType type)
    {
        foreach (var ui in m_currentSceneScreenUIList)
            if (ui.GetUIType() == type) return ui;
        string name = $"Canvas ({type})";
        var node = currentSceneUIRootTransform?.Child(name);
        if (node is null && currentSceneUIRootTransform is not null)
            node = InstantiationHelper.Instantiate(World.Resources.LoadTemplate("UI/" + name), currentSceneUIRootTransform, applyChildrenLayer: true);
        if (node?.Get<IUI>() is not { } screen) return null;
        // Cached before Initialize, so a lookup of the same type from inside it finds this screen
        // instead of loading another.
        m_currentSceneScreenUIList.Add(screen);
        screen.SetCanvasCamera();
        screen.Initialize();
        return screen;
    }

    /// <summary>
    /// With overBeforeUI true the screens beneath stay as they are; otherwise they are hidden
    /// first. A screen that can't be found leaves the history untouched and gives null.
    /// </summary>
    public IUI? Open(UIType type, int uiScreenType, bool overBeforeUI)
    {
        var ui = GetUI(type);
        if (ui is null)
        {
            World.Log.Error($"No screen of kind {type} in this scene");
            return null;
        }
        ui.Open();
        if (!overBeforeUI && m_currentOpenedUIHistories.Count > 0)
        {
            // Hides from the top down to the first entry that is not an overlay, since that one
            // already hid what was under it. With A, B (not over) and C (over) in the stack, C and
            // B are hidden and the loop stops before A.
            for (int i = m_currentOpenedUIHistories.Count - 1; i >= 0; i--)
            {
                var entry = m_currentOpenedUIHistories[i];
                entry.ui.Hide();
                if (i == 0 || !entry.overBeforeUI) break;
            }
        }
        m_currentOpenedUIHistories.Add(new UIHistoryData(ui, uiScreenType, overBeforeUI));
        // Comes after the hiding, so a screen that was already in the stack and is opened again
        // ends up shown.
        ui.Display(uiScreenType);
        UIDisplayedEvent?.Invoke(type);
        return ui;
    }

    public void Close(UIType type) => GetUI(type)?.Close();

    public void CloseAll()
    {
        foreach (var ui in m_currentSceneScreenUIList.ToArray())
            if (ui.IsActive()) ui.Close();
    }

    public IUI? GetCurrentUI() => m_currentOpenedUIHistories.Count > 0 ? m_currentOpenedUIHistories[^1].ui : null;

    /// <summary>
    /// Gives 0 when nothing is open, the same as for a screen opened with type 0; GetCurrentUI
    /// tells the two apart.
    /// </summary>
    public int GetCurrentUIScreenType() => m_currentOpenedUIHistories.Count > 0 ? m_currentOpenedUIHistories[^1].uiTypeIndex : 0;

    public void ChangeCurrentUIScreenType(int type)
    {
        if (m_currentOpenedUIHistories.Count > 0) m_currentOpenedUIHistories[^1].uiTypeIndex = type;
    }

    /// <summary>
    /// Closes everything above the first entry, then waits until the stack has shrunk before
    /// calling clearDone. A call made while another is running is dropped together with its
    /// callback.
    /// </summary>
    public void ClearHistories(Action? clearDone)
    {
        if (m_isClearing) return;
        m_isClearing = true;
        // Goes from the top down because a Close may raise ClosedEvent at once and remove the last
        // entry; the lower indexes stay valid.
        for (int i = m_currentOpenedUIHistories.Count - 1; i >= 1; i--) m_currentOpenedUIHistories[i].ui.Close();
        StartRoutine(WaitForClear(clearDone), nameof(WaitForClear));
    }

    IEnumerator<Wait?> WaitForClear(Action? clearDone)
    {
        while (m_currentOpenedUIHistories.Count > 1) yield return Wait.Frame;
        // Still counts as clearing here, so a ClearHistories call from inside the callback is
        // ignored.
        clearDone?.Invoke();
        m_isClearing = false;
    }

    /// <summary>The push-agreement prompt; this build asks nothing here.</summary>
    public void ShowPushAgreementPopup(string message, bool isForce) { }

    /// <summary>
    /// Popups get the key first; then each screen from the top down, until one returns true.
    /// </summary>
    public void OnBackPressed()
    {
        if (PopupController.CheckShoudCloseAPopupAndClose()) return;
        for (int i = m_currentOpenedUIHistories.Count - 1; i >= 0; i--)
        {
            // A screen's handler may close screens and shorten the stack even though it returns
            // false, so the index is checked again.
            if (i >= m_currentOpenedUIHistories.Count) continue;
            if (m_currentOpenedUIHistories[i].ui.OnBackPressed()) return;
        }
    }

    /// <summary>
    /// The event doesn't say which screen closed, so the last entry is taken to be the one; screens
    /// are expected to close from the top.
    /// </summary>
    void OnClosed()
    {
        if (m_currentOpenedUIHistories.Count == 0) return;
        m_currentOpenedUIHistories.RemoveAt(m_currentOpenedUIHistories.Count - 1);
        if (m_isClearing || m_currentOpenedUIHistories.Count == 0) return;
        Redisplay(m_currentOpenedUIHistories.Count - 1);
    }

    void Redisplay(int index)
    {
        var entry = m_currentOpenedUIHistories[index];
        // Lower screens are displayed first. If entries 2 and 3 are overlays, Redisplay(3)
        // displays 1, 2 and 3 in that order, raising the event for each.
        if (entry.overBeforeUI && index >= 2) Redisplay(index - 1);
        entry.ui.Display(entry.uiTypeIndex);
        UIDisplayedEvent?.Invoke(entry.ui.GetUIType());
    }

    public void SetEffectParent(Node parent) => effectParent = parent;

    // ---- effects -------------------------------------------------------------------------------

    const int EffectFontSize = 30;

    /// <summary>
    /// The pools stay null until their setters are called, and until then the effect methods do
    /// nothing.
    /// </summary>
    public ObjectPool<UIDamageText>? textPool { get; set; }
    public ObjectPool<UITapEffect>? tapEffectPool { get; set; }
    public ObjectPool<UIMergeEffect>? mergeEffectPool { get; set; }
    public ObjectPool<UIMergeExpEffect>? mergeExpEffectPool { get; set; }

    public void SetTextPool(ObjectPool<UIDamageText> pool) => textPool = pool;
    public void SetTapEffectPool(ObjectPool<UITapEffect> pool) => tapEffectPool = pool;
    public void SetMergeEffectPool(ObjectPool<UIMergeEffect> pool) => mergeEffectPool = pool;
    public void SetMergeExpEffectPool(ObjectPool<UIMergeExpEffect> pool) => mergeExpEffectPool = pool;

    /// <summary>A floating text over a target, left where the target was.</summary>
    public void ShowText(Node target, Vector3 adjustPosition, string message)
    {
        // One pattern covers a missing pool, a pop that gives null and a text that is not
        // attached; in each case nothing is shown.
        if (textPool?.PopObject() is not { IsAttached: true } text) return;
        text.SetTarget(target, adjustPosition, alwaysFollow: false);
        text.DrawDamageText(message, Color.White, EffectFontSize);
        text.Play(UIDamageText.AnimationType.Basic, 1);
    }

    /// <summary>Coins popping at a screen position in pixels.</summary>
    public void ShowTapEffect(Vector2 position, string message, bool vibration, Color color, bool isCritical)
    {
        if (tapEffectPool?.PopObject() is not { IsAttached: true } effect) return;
        effect.SetTarget(position);
        effect.SetText(message, color, EffectFontSize);
        effect.Play(vibration, isCritical);
    }

    /// <summary>Coins popping over a target at an offset.</summary>
    public void ShowTapEffect(Node target, Vector3 adjustPosition, string message, bool vibration, Color color, bool isCritical)
    {
        if (tapEffectPool?.PopObject() is not { IsAttached: true } effect) return;
        effect.SetTarget(target, adjustPosition);
        effect.SetText(message, color, EffectFontSize);
        effect.Play(vibration, isCritical);
    }

    /// <summary>The merge burst at a canvas point.</summary>
    public void ShowMergeEffect(Vector3 position)
    {
        if (mergeEffectPool?.PopObject() is not { IsAttached: true } effect) return;
        effect.Node.SetActive(true);
        effect.Node.SetAsLastSibling();
        effect.Play(position);
    }

    /// <summary>An experience orb for its caller to place and play.</summary>
    public UIMergeExpEffect? GetMergeExpEffect() => mergeExpEffectPool?.PopObject() is { IsAttached: true } orb ? orb : null;

    protected override void Update()
    {
        // Checked each frame, so popups held back by a cut-scene appear on the first update after
        // it ends.
        if (PopupController.ShouldDisplayPopup() && !TimelineEvents.IsTimelinePlaying) PopupController.DisplayPopupList();
    }
}

using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Tutorial;

/// <summary>
/// Leads a new player through the first purchases and merges, then introduces single features one at a time.
/// Each lesson dims the screen, lifts its targets above the dimming, points at them with a moving hand and,
/// from the title on, explains itself in a message. The last step cleared is the one number it keeps.
/// </summary>
public sealed partial class TutorialManager : TMonoSingleton<TutorialManager>
{
    public enum TutorialType
    {
        Step0_Start = 0,
        Step1_PurchaseAnimal = 1,
        Step2_MergeAnimals = 2,
        Step3_PurchaseAnimal = 3,
        Step4_PurchaseAnimal = 4,
        Step5_MergeAnimals = 5,
        Step6_MergeAnimals = 6,
        Step7_Title = 7,
        Step8_FriendAnimal = 8,
        Step9_UpgradePassive = 9,
        Step10_GoldSkill = 10,
    }

    public const string ClearedTutorialTypeKey = "clearedtutorialtype";

    /// <summary>Raised each time the overlay is shown.</summary>
    public static event Action? TutorialStartedEvent;

    static TutorialManager() => Statics.Register(static () => TutorialStartedEvent = null);

    // ---- the overlay, as the scene sets it up ------------------------------------------------------

    public Text? textMessage { get; set; }
    /// <summary>The bubble the message sits in; it moves and hides with the message.</summary>
    public Node? messageBox { get; set; }
    public TutorialPointer? pointer { get; set; }
    public TutorialTitleView? titleView { get; set; }
    public Image? imageBackground { get; set; }
    public Node? enableObject { get; set; }
    /// <summary>Where lifted targets are drawn: their canvases join this sorting layer above the background.</summary>
    public Node? tutorialParent { get; set; }
    public Canvas? canvas { get; set; }

    public readonly string defaultLayerName = "Default", tutorialLayerName = "Tutorial", tutorialBackgroundTag = "TutorialBackground";
    /// <summary>Lifted targets draw just above the dimming background, the hand and message above them.</summary>
    public const int LiftedSortingOrder = 1;

    public TutorialType clearedTutorialType { get; private set; }
    public bool IsTutorial { get; set; }
    Action? holdOnTutorialAction;
    /// <summary>Every lifted target and the canvas it was given to rise.</summary>
    readonly List<(Node Target, Canvas Lift)> beforeParents = [];
    readonly List<Canvas> canvasList = [];
    readonly List<Graphic> results = [];

    // ---- hooks the screens raise while a lesson runs -----------------------------------------------

    public Action? OnRandomPurchaseAnimalButtonClicked { get; set; }
    public Action? OnAnimalsMerged { get; set; }
    public Action? OnAnimalListButtonClicked { get; set; }
    public Action? OnNewFriendAnimal { get; set; }
    public Action? OnPassiveLevelUpButtonClicked { get; set; }

    static UserManager? User => UserManager.Instance;
    static LogicDataManager Data => LogicDataManager.Instance!;
    static GlobalValueData Global => Data.GlobalValueDataStorage.GlobalValueData;

    public override void Initialize()
    {
        clearedTutorialType = (TutorialType)Math.Clamp(World.Preferences.GetInt(ClearedTutorialTypeKey, 0), 0, (int)TutorialType.Step10_GoldSkill);
        tutorialPassiveLevelUpCount = World.Preferences.GetInt(TutorialPassiveLevelUpCountKey, 0);
        enableObject?.SetActive(false);
        titleView?.Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        OnRandomPurchaseAnimalButtonClicked += RandomPurchaseAnimalButtonClicked;
        OnAnimalsMerged += AnimalsMerged;
        OnAnimalListButtonClicked += AnimalListButtonClicked;
        OnNewFriendAnimal += NewFriendAnimal;
        OnPassiveLevelUpButtonClicked += PassiveLevelUpButtonClicked;
        UIPopupBase.PopupEnabledEvent += PopupEnabled;
        UserManager.LevelChanged += LevelChanged;
        SceneManager.OnSceneLoaded += SceneLoaded;
    }

    protected override void OnDisable()
    {
        OnRandomPurchaseAnimalButtonClicked -= RandomPurchaseAnimalButtonClicked;
        OnAnimalsMerged -= AnimalsMerged;
        OnAnimalListButtonClicked -= AnimalListButtonClicked;
        OnNewFriendAnimal -= NewFriendAnimal;
        OnPassiveLevelUpButtonClicked -= PassiveLevelUpButtonClicked;
        UIPopupBase.PopupEnabledEvent -= PopupEnabled;
        UserManager.LevelChanged -= LevelChanged;
        SceneManager.OnSceneLoaded -= SceneLoaded;
    }

    void LevelChanged(int gained) { }

    // The overlay lives across scenes; each scene brings its own cameras.
    void SceneLoaded(SceneType scene)
    {
        if (canvas is not null) canvas.WorldCamera = World.Cameras.ForLayer(Node.Layer);
    }

    // ---- the stored step and the gates ---------------------------------------------------------------

    /// <summary>The last step cleared; it only ever rises, and each rise is stored at once.</summary>
    public TutorialType ClearedTutorialType
    {
        get => clearedTutorialType;
        set
        {
            if (value <= clearedTutorialType) return;
            clearedTutorialType = value;
            World.Preferences.SetInt(ClearedTutorialTypeKey, (int)value);
        }
    }

    /// <summary>The start tutorial, up to and including the title, is not finished.</summary>
    public bool IsStartTutorial() => clearedTutorialType < TutorialType.Step7_Title;

    public bool IsTutorialCompleted() => clearedTutorialType > TutorialType.Step9_UpgradePassive;

    public bool IsHoldOnState() => holdOnTutorialAction is not null;

    /// <summary>No popup is open or about to open, and no cut-scene plays or waits its turn.</summary>
    public bool CanTutorial()
    {
        // A popup held back by a cut-scene counts as open: it comes out in the frame the cut-scene ends.
        if (GUIManager.Instance is { PopupController: var popups } && (popups.GetCurrentEnablePopupCount() > 0 || popups.ShouldDisplayPopup())) return false;
        if (TimelineEvents.IsTimelinePlaying) return false;
        // Nothing a lesson points at shows through the event board.
        if (Event.UIEventBoard.IsEnabled) return false;
        // A level-up popup about to open counts as open.
        return Lobby is not { } main || !main.IsTimelineHoldOnState() && !main.shouldDisplayLevelUpPopup;
    }

    public void StopTutorial() => IsTutorial = false;

    /// <summary>Asks the gate; when it refuses, the step waits and is tried again each frame. Only the newest waits.</summary>
    bool Gate(Action step)
    {
        if (CanTutorial()) return true;
        holdOnTutorialAction = step;
        return false;
    }

    protected override void Update()
    {
        if (holdOnTutorialAction is { } waiting && CanTutorial())
        {
            holdOnTutorialAction = null;
            waiting();
        }
        Watch();
        WatchAnimalEventTutorial();
    }

    // ---- the overlay ----------------------------------------------------------------------------------

    public void DisplayTutorial(bool display, bool useBackground)
    {
        enableObject?.SetActive(display);
        if (imageBackground is not null) imageBackground.Enabled = useBackground;
        if (!display)
        {
            pointed = null;
            pointer?.Hide();
            messageBox?.SetActive(false);
            ResetParent();
            return;
        }
        TutorialStartedEvent?.Invoke();
    }

    /// <summary>The overlay is on screen.</summary>
    public bool IsDisplayed => enableObject is { ActiveSelf: true };

    /// <summary>
    /// Lifts targets above the dimming. A target keeps its place in its own screen, so its layout and the
    /// code that finds it are untouched; it draws, and takes the pointer, on the tutorial's sorting layer.
    /// </summary>
    public void SetParent(IEnumerable<Node> enableTransforms)
    {
        foreach (var target in enableTransforms)
        {
            if (target.IsDestroyed || beforeParents.Exists(p => p.Target == target)) continue;
            if (tutorialParent is not null) InstantiationHelper.SetLayerRecursively(target, tutorialParent.Layer);
            var lift = target.Add(new Canvas { OverrideSorting = true, SortingLayer = tutorialLayerName, SortingOrder = LiftedSortingOrder });
            beforeParents.Add((target, lift));
            foreach (var inner in Descendants(target))
            {
                if (inner.Get<Canvas>() is not { } c) continue;
                c.SortingLayer = tutorialLayerName;
                if (!canvasList.Contains(c)) canvasList.Add(c);
            }
        }
    }

    public void ResetParent()
    {
        foreach (var c in canvasList)
            if (c.IsAttached) c.SortingLayer = defaultLayerName;
        foreach (var (target, lift) in beforeParents)
        {
            if (lift.IsAttached) lift.DestroyComponent();
            if (!target.IsDestroyed && target.Parent is { } parent) InstantiationHelper.SetLayerRecursively(target, parent.Layer);
        }
        beforeParents.Clear();
    }

    /// <summary>The targets lifted now.</summary>
    public IEnumerable<Node> LiftedTargets => beforeParents.Select(static p => p.Target);

    static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var inner in Descendants(child)) yield return inner;
        }
    }

    /// <summary>A touch passes unless the top-most thing on the tutorial layer under it is the dimming background.</summary>
    public bool CheckCanTouch(Vector2 point)
    {
        results.Clear();
        if (!IsDisplayed) return true;
        World.Events.RaycastAll(point, results);
        int layer = Array.IndexOf(Canvas.SortingLayers, tutorialLayerName);
        foreach (var hit in results)
        {
            if (hit.Node.GetInParent<Canvas>() is not { } c || c.SortKey.Layer != layer) continue;
            return hit.Node.Tag != tutorialBackgroundTag;
        }
        return true;
    }

    public bool CheckCanTouch(Vector3 point) => CheckCanTouch(new Vector2(point.X, point.Y));

    // ---- pointing and telling ------------------------------------------------------------------------

    /// <summary>The centre of a target in canvas units, where the hand and the offsets are measured from.</summary>
    public static Vector2 PositionOf(Node target) => target.Rect is { } rect ? rect.CanvasBounds.Center : Vector2.Zero;

    /// <summary>What the hand points at, so it can follow a target that moves (a popup still settling, say).</summary>
    (Node Target, Vector2 At, Vector2 From, Vector2 To, bool IsDown)? pointed;

    void Point(Node target, Vector2 from, Vector2 to, bool isDown)
    {
        var at = PositionOf(target);
        pointer?.Show(at + from, at + to, isDown);
        pointed = (target, at, from, to, isDown);
    }

    /// <summary>Keeps the hand on its target when the target has moved since it was pointed at.</summary>
    void FollowPointedTarget()
    {
        if (pointed is not { } p || pointer is not { Node.ActiveSelf: true }) return;
        if (p.Target.IsDestroyed) return;
        if (Vector2.Distance(PositionOf(p.Target), p.At) > 0.5f) Point(p.Target, p.From, p.To, p.IsDown);
    }

    void ShowMessage(string key, float height, object? arg = null)
    {
        if (textMessage is null) return;
        textMessage.Value = arg is null ? Data.StringBagStorage.GetString(key) : Data.StringBagStorage.GetString(key, arg);
        messageBox?.SetActive(true);
        if (messageBox?.Rect is { } box) box.AnchoredPosition = new Vector2(box.AnchoredPosition.X, height);
    }

    void HideMessage() => messageBox?.SetActive(false);

    /// <summary>Puts the lifted targets back and hides the hand and message; the dimming stays.</summary>
    void ClearTargets()
    {
        pointed = null;
        pointer?.Hide();
        HideMessage();
        ResetParent();
    }

    static UILobbyMain? Lobby => GUIManager.Instance?.GetUI(UIType.LobbyMain) as UILobbyMain;
    static UILobbyTop? Top => GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop;

    Node? Find(string name) => World.Find(name);
}

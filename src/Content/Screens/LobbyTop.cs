/*
 * Builds the bar of side buttons, the island's heart pill and the free view's way back, and
 * registers Build as their template. Side and Timed make the round buttons, and Build wires their
 * clicks to one UILobbyTop. Everything that fades sits under one node with a single CanvasGroup,
 * while the way back is its sibling and keeps its own opacity. ViewTimeline makes four directors
 * that drive that shared group, and UILobbyTop receives them with the other references before it
 * is added to the root.
 */
using Menagerie.Content.CutScenes;
using Menagerie.Content.Popups;
using Menagerie.Content.Screens.Main;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Adverts;

namespace Menagerie.Content.Screens;

/// <summary>
/// The top bar over the main screen: round buttons down both sides of the island (login calendar, fairies,
/// event and car on the left; free gems, gold skill, view mode and VIP on the right), and below the counters
/// the island's number with its hearts.
/// </summary>
public static class LobbyTop
{
    public const string Path = "UI/Canvas (LobbyTop)";
    /// <summary>
    /// The columns lie 317 either side of the middle at 375. A step of 122 with buttons 96 tall
    /// leaves 26 between rows, where the captions hang.
    /// </summary>
    const float Left = 58, Right = 692, FirstY = 236, Step = 122, ButtonSize = 96, IconSize = 68;
    /// <summary>
    /// Shared by the fade, the screens' move and the closing signal, so the signal comes just as
    /// the fade ends.
    /// </summary>
    const float ViewFade = 0.35f;

    public static void Register(Templates templates) => templates.Add(Path, Build);

    /// <summary>
    /// Row 0 lies at 236 and row 3 at 236 + 3 × 122 = 602.
    /// </summary>
    static float Y(int i) => FirstY + i * Step;

    static Node Build()
    {
        // Made before the buttons because they take its methods as click handlers.
        var top = new UILobbyTop();

        var (calendar, _) = Side("Button Login Event", "Icons/calendar", "ui.menu.calendar", Left, 0, top.OnClickLoginEventButton);
        calendar.Add(new FadeIn());
        var calendarDot = Dot(calendar);
        var (fairies, _) = Side("Button Fairy Pass", "Icons/fairy", "ui.menu.fairypass", Left, 1, top.OnClickFairyPassButton);
        var (eventBoard, _) = Side("Button Event Board", "Icons/event", "ui.menu.event", Left, 2, top.OnClickEventBoardButton);
        eventBoard.Add(new FadeIn());
        var eventDot = Dot(eventBoard);
        // The null key leaves the car without a caption.
        var (car, _) = Side("Button Car", "Icons/car", null, Left, 3, top.OnClickCarButton);

        // Free gems is won by an advert, so it carries the mark; gold skill has no mark and shows
        // a count instead.
        var (freeGems, freeGemsFace) = Timed("Button AD Cash", "Icons/free_gems", Right, 0, top.OnClickADCashButton, advertMark: true);
        var (goldSkill, goldSkillFace) = Timed("Button Gold Skill", "Icons/gold_skill", Right, 1, top.OnClickGoldSkillButton, advertMark: false);
        var count = MainWidgets.Number("Text Gold Skill Count", 24, Ui.Stretch(2, 2, 2, 2));
        var countBadge = Ui.Image("Count", "UI/dot_red", Ui.At(-10, -10, 38, 38, 1, 1));
        countBadge.AddChild(count);
        goldSkill.AddChild(countBadge);
        // The count joins the objects shown while the button is ready, so it gives way to the time
        // pill during a wait. Without this both would show at once.
        goldSkillFace.disableObjects.Add(countBadge);
        goldSkill.AddChild(Caption("ui.menu.goldskill"));
        goldSkill.Add(new FadeIn());
        var (view, _) = Side("Button View Mode", "Icons/view_mode", "ui.menu.view", Right, 2, top.OnClickViewModeButton);
        var (vip, _) = Side("Button VIP", "Icons/vip", "ui.menu.vip", Right, 3, top.OnClickVIPButton);

        var (hearts, worldLevel) = IslandHearts();

        // In the free view only the way back stays: a view button at the bottom.
        var (back, _) = MainWidgets.Round("Button Leave View", "Icons/view_mode", Lobby.At(375, 1230, 120, 120), 84, top.OnClickViewModeButton);
        var viewControls = Ui.Fill("View Mode UI", back);

        // Only the side buttons step aside for a cut-scene; the free view's way back lives beside them and stays.
        var sides = Ui.Fill(Cutaway.SideButtons, calendar, fairies, eventBoard, car, freeGems, goldSkill, view, vip, hearts);
        // One group over all the side buttons and the hearts lets a timeline fade them by a single
        // Alpha.
        var sidesGroup = sides.Add(new CanvasGroup());

        var root = Ui.Box("Canvas (LobbyTop)", r => r.Stretch(), sides, viewControls);
        // Above the main screen's canvas at 1 and below the advert offers at 6, which may cover
        // these buttons.
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = 5 });

        // The root must exist by now, since each call hangs its director on it. The start pair
        // fades 1 to 0 and the end pair 0 to 1, all on the same group, so two running together
        // would overwrite each other's Alpha.
        top.startViewModeTimeline = ViewTimeline(root, "Start View Mode", sidesGroup, from: 1, to: 0, viewMode: true);
        top.endViewModeTimeline = ViewTimeline(root, "End View Mode", sidesGroup, from: 0, to: 1, viewMode: false);
        top.startAnimalViewTimeline = ViewTimeline(root, "Start Animal View", sidesGroup, from: 1, to: 0, viewMode: true);
        top.endAnimalViewTimeline = ViewTimeline(root, "End Animal View", sidesGroup, from: 0, to: 1, viewMode: false);
        top.objectViewModeUI = viewControls;
        top.objectVIPButton = vip;
        top.objectFairyPassButton = fairies;
        top.eventBoardButton = eventBoard;
        top.objectEventBoardDot = eventDot;
        top.buttonADCash = freeGemsFace;
        top.buttonGoldSkill = goldSkillFace;
        top.textGoldSkillCount = count.Get<Text>();
        top.objectLoginEventButton = calendar;
        top.objectLoginEventDot = calendarDot;
        top.worldLevelComponent = worldLevel;
        root.Add(top);
        return root;
    }

    /// <summary>A round side button with its name on a small label below.</summary>
    static (Node Node, Button Button) Side(string name, string icon, string? labelKey, float x, int row, Action clicked)
    {
        // The column gives x and the row gives the height through Y, so a button is moved by
        // changing its row number.
        var (node, button) = MainWidgets.Round(name, icon, Lobby.At(x, Y(row), ButtonSize, ButtonSize), IconSize, clicked);
        if (labelKey is not null) node.AddChild(Caption(labelKey));
        return (node, button);
    }

    /// <summary>
    /// The label is anchored to the bottom middle of its parent, so it must be added to a button to
    /// land under it.
    /// </summary>
    static Node Caption(string key)
    {
        var label = PopupKit.Localized(key, 20, Ui.At(0, -17, 120, 38, 0.5f, 0), Color.White, Palette.Ink);
        PopupKit.Fit(label);
        return label;
    }

    /// <summary>
    /// Hangs a red dot on the button's top right corner and leaves it inactive, so it stays unseen
    /// until the bar switches it on.
    /// </summary>
    static Node Dot(Node button)
    {
        var dot = MainWidgets.RedDot(-12, -12);
        button.AddChild(dot);
        dot.Rect!.AnchorMin = dot.Rect.AnchorMax = dot.Rect.Pivot = new System.Numerics.Vector2(1, 1);
        dot.SetActive(false);
        return dot;
    }

    /// <summary>A button that waits out a count-down: the time on a pill while waiting, lit when ready.</summary>
    static (Node Node, UIEnduringAdButton Face) Timed(string name, string icon, float x, int row, Action clicked, bool advertMark)
    {
        // The text is a child of the pill, so hiding the pill hides the time too.
        var time = MainWidgets.Number("Text Remaining Time", 22, Ui.Stretch(6, -3, 6, -3));
        var timePill = Ui.Image("Time", "UI/toast_pill", Ui.At(0, -8, 88, 32, 0.5f, 0), type: ImageType.Sliced);
        timePill.AddChild(time);
        var (node, button) = MainWidgets.Round(name, icon, Lobby.At(x, Y(row), ButtonSize, ButtonSize), IconSize, clicked);
        node.AddChild(timePill);
        // Things to show while the button is ready. It stays empty without an advert mark, and the
        // caller may add to it through the face, as the gold skill's count does.
        var ready = new List<Node>();
        if (advertMark)
        {
            var advert = Ui.Image("Advert", "Icons/advert", Ui.At(-2, 2, 34, 29, 1, 0));
            node.AddChild(advert);
            ready.Add(advert);
        }
        // Here "enable" means the count-down is running: plain face and time pill. "Disable" means
        // ready: lit face and the ready objects. BoosterRow gives the two sprites the other way
        // round, because there the lit face marks a running booster.
        var face = node.Add(new UIEnduringAdButton
        {
            buttonImage = node.Get<Image>(),
            button = button,
            spriteEnableButton = Ui.Sprite("UI/button_round"),
            spriteDisableButton = Ui.Sprite("UI/button_round_lit"),
            textRemainingTime = time.Get<Text>(),
            enableObjects = [timePill],
            disableObjects = ready,
        });
        // Hidden at first, so no empty time shows before the face has one to count.
        timePill.SetActive(false);
        return (node, face);
    }

    /// <summary>The island's number on a round badge, and a row of its hearts.</summary>
    static (Node Node, UIWorldLevelComponent Hearts) IslandHearts()
    {
        var number = MainWidgets.Number("Text Level", 28, Ui.Stretch(4, 4, 4, 8));
        var badge = Ui.Image("Island Badge", "UI/button_round", Ui.At(26, 0, 54, 54, 0, 0.5f));
        badge.AddChild(number);
        var images = new List<Image>();
        var hearts = new List<Node>();
        // Images and nodes are filled in the same order, so images[0] is the first heart in the
        // row. All start empty; with a half sprite, ten hearts can show twenty steps.
        for (int i = 0; i < 10; i++)
        {
            var heart = Ui.Image("Heart " + i, "Icons/heart_empty", Ui.At(0, 0, 32, 32));
            hearts.Add(heart);
            images.Add(heart.Get<Image>()!);
        }
        // The left inset of 58 keeps the hearts clear of the badge at the pill's left end.
        var row = PopupKit.Row("Hearts", Ui.Stretch(58, 0, 10, 0), 2, [.. hearts]);
        var pill = Ui.Image("Island Level", "UI/toast_pill", Lobby.At(598, 116, 290, 44), type: ImageType.Sliced);
        pill.AddChild(row);
        pill.AddChild(badge);
        var component = pill.Add(new UIWorldLevelComponent
        {
            textLevel = number.Get<Text>(),
            images = images,
            enableSprite = Ui.Sprite("Icons/heart_full"),
            halfSprite = Ui.Sprite("Icons/heart_half"),
            disableSprite = Ui.Sprite("Icons/heart_empty"),
        });
        return (pill, component);
    }

    /// <summary>The side buttons fade away as a view begins and back as it ends; the end reports to the bar.</summary>
    static Director ViewTimeline(Node root, string name, CanvasGroup group, float from, float to, bool viewMode)
    {
        // The screens step aside too, leaving the island to the view.
        var cutscene = new Cutscene(name)
            .Span(0, ViewFade, t => group.Alpha = from + (to - from) * t)
            .Signal(ViewFade, viewMode ? CutScenes.Signals.EnterView : CutScenes.Signals.LeaveView);
        // The screens move over the same stretch as the fade. With from 1 and to 0, the group is
        // at 0.5 halfway and at 0 when EnterView is sent; leaving runs the same way back and sends
        // LeaveView.
        if (viewMode) cutscene.ScreensAway(0, ViewFade);
        else cutscene.ScreensBack(0, ViewFade);
        // The director needs a node of its own, and hangs on the root beside the side buttons, not
        // among them.
        var holder = Ui.Box(name);
        root.AddChild(holder);
        return holder.Add(new Director { Cutscene = cutscene });
    }
}

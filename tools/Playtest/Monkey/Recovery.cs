using Menagerie.Engine.Input;
using Menagerie.Game.Board;
using Menagerie.Game.Event;
using Menagerie.Game.Island;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Monkey;

/// <summary>
/// Whether a player can get back to a usable board with ordinary input alone (the back key, the crosses and
/// buttons a popup shows, the lesson's hand, waiting) within a bounded number of tries. Usable: the lobby's main
/// screen, no popup, cut-scene, lesson, advert or event board in front, and the board taking a drag.
/// </summary>
public static class Recovery
{
    /// <summary>Steps a player gets before the game counts as stuck; each is an action or a wait of up to two seconds.</summary>
    public const int Tries = 80;

    static UILobbyMain? Main => GUIManager.Instance?.GetUI(UIType.LobbyMain) as UILobbyMain;

    static UIPopupBase? TopPopup => GUIManager.Instance?.PopupController.Popups.OfType<UIPopupBase>().LastOrDefault(static p => p.IsActive());

    /// <summary>What stands between the player and the board, or null when nothing does.</summary>
    public static string? Blocker(GameDriver game)
    {
        if (game.World.ActiveScene.Name != "Lobby" || Game.Foundation.SceneManager.Instance is not { IsLoading: false }) return "scene " + game.World.ActiveScene.Name;
        if (game.Services.Adverts.Showing is not null) return "an advert";
        if (TopPopup is { } popup) return "popup " + popup.GetPopupType();
        if (GUIManager.Instance?.PopupController.ShouldDisplayPopup() == true) return "popups waiting to open";
        if (TimelineEvents.IsTimelinePlaying) return "a cut-scene";
        if (Main is not { } main) return "no main screen";
        if (main.IsTimelineHoldOnState()) return "a cut-scene waiting";
        if (main.shouldDisplayLevelUpPopup || UILevelUpPopup.IsEXPAnimationPlaying) return "a level-up on its way";
        if (TutorialManager.Instance is { IsDisplayed: true }) return "a lesson";
        if (UIEventBoard.IsEnabled) return "the event board";
        if (game.Find("Present Touch") is { ActiveInHierarchy: true }) return "a present waiting";
        if (game.Find("Button Hold") is { ActiveInHierarchy: true }) return "the hold to travel";
        if (UserManager.Instance is { DestinedExp: > 0 }) return "experience in flight";
        return null;
    }

    /// <summary>
    /// Gets back to a usable board as a player would; a <see cref="MonkeyFailure"/> when that takes more than
    /// <see cref="Tries"/> steps. <paramref name="reopen"/> closes and starts the game again, saying why.
    /// </summary>
    public static void Recover(GameDriver game, Action<string> reopen)
    {
        var player = new ScriptedPlayer(game) { TakeAdverts = 0 };
        string? blocker = null;
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            blocker = Blocker(game);
            if (blocker is null)
            {
                if (BoardTakesDrag(game)) return;
                blocker = "a board that takes no drag";
                game.Wait(1);
                continue;
            }
            Step(game, player, attempt, reopen);
        }
        throw new MonkeyFailure($"no way back to the board in {Tries} tries: {blocker}; {player.Describe()}");
    }

    /// <summary>
    /// One ordinary step: the back key on every third try (it closes popups and leaves the free view), else
    /// what a player would press, else a wait. Only a player who walked into the giraffe run needs the window
    /// closed: nothing in it leads back.
    /// </summary>
    static void Step(GameDriver game, ScriptedPlayer player, int attempt, Action<string> reopen)
    {
        if (game.World.ActiveScene.Name == Content.CarGame.CarGameScene.Name)
        {
            reopen("close the giraffe run and start again");
            return;
        }
        if (game.World.QuitRequested)
        {
            reopen("the game quit; start it again");
            return;
        }
        if (attempt % 3 == 2)
        {
            game.Press(Key.Escape);
            game.Wait(0.6f);
            return;
        }
        if (UIEventBoard.IsEnabled && TopPopup is null && game.Services.Adverts.Showing is null)
        {
            if ((GUIManager.Instance?.GetUI(UIType.EventBoard) as UIEventBoard)?.Node.FindDeep("Button Close") is { ActiveInHierarchy: true } close) game.Click(close);
            else game.Press(Key.Escape);
            game.Wait(0.8f);
            return;
        }
        if (!player.Unblock()) game.Wait(2);
    }

    /// <summary>
    /// Drags an animal onto an empty slot (or, on a full board, onto another slot) and sees the board take it:
    /// the animal moves into the empty slot, or the board reports the drag. A board with nothing to drag counts
    /// as taking one.
    /// </summary>
    static bool BoardTakesDrag(GameDriver game)
    {
        if (game.World.FindObjectOfType<UIMergeSlotController>() is not { } board) return false;
        var open = board.mergeSlots.Where(static s => s.isEnabled && !s.isMerging).ToList();
        var animal = open.FirstOrDefault(static s => s.slotComponent is { type: UIMergeSlotComponent.Type.Animal, isDestroying: false } item && !item.IsPacking());
        if (animal is null || open.Count < 2) return true;
        var empty = open.FirstOrDefault(static s => s.IsEmptySlot());
        var target = empty ?? open.First(s => s != animal);
        bool dragged = false;
        void Seen(UIMergeSlot _) => dragged = true;
        UIMergeSlotController.OnDraggingSlot += Seen;
        try
        {
            int id = animal.slotComponent!.id;
            game.Drag(animal.Node, target.Node);
            game.Wait(0.5f);
            return dragged && (empty is null || empty.slotComponent is { } moved && moved.id == id);
        }
        finally
        {
            UIMergeSlotController.OnDraggingSlot -= Seen;
        }
    }
}

/*
 * Tests how the popup manager queues, stacks, answers and reuses popups, with bare popups in place
 * of the game's designed ones. Lobby registers the templates, and Open sends a request whose
 * callback creates and configures the popup when the manager gets to it. The tests then press
 * Escape or call buttonClickEvent, wait for the popup to close, and look at the stack, where index
 * 0 is the lowest popup.
 */
using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Island;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.UI;

public class PopupManagerTests
{
    sealed class TestPopup(UIPopupType type) : UIPopupBase
    {
        public override UIPopupType GetPopupType() => type;
    }

    /// <summary>
    /// Builds a new node at every call, so two open popups of one type have separate canvases and
    /// sorting orders.
    /// </summary>
    static Node Popup(UIPopupType type)
    {
        var node = new Node();
        node.MakeRect().Stretch();
        node.Add(new Canvas());
        node.Add(new TestPopup(type));
        return node;
    }

    static GameDriver Lobby()
    {
        // The templates are passed as factories under the names the manager loads by, and
        // SeenIntro keeps the intro from holding up the lobby.
        var game = GameDriver.Start(new DriverOptions
        {
            SeenIntro = true,
            Templates = t => t.Add("UI/Popup Canvas (Alert)", () => Popup(UIPopupType.Alert)).Add("UI/Popup Canvas (Settings)", () => Popup(UIPopupType.Settings)),
        });
        game.WaitForLobby();
        return game;
    }

    static UIPopupManager Popups => GUIManager.Instance!.PopupController;

    /// <summary>
    /// The popup is created inside the callback, not before the request, so a request held back by
    /// a cut scene creates nothing until it is let through. Answer and back key behaviour are set
    /// there too, before a player could act on the popup.
    /// </summary>
    static void Open(UIPopupType type, Action<int>? answer = null, bool swallowBack = false) => Popups.DisplayPopup(type, () =>
    {
        var popup = (UIPopupBase)Popups.GeneratePopup(type, true)!;
        popup.popupViewDelegate = new PopupViewDelegate { ButtonClicked = answer };
        popup.ignoreESCKey = swallowBack;
    });

    [Fact]
    public void Requests_during_a_cut_scene_wait_and_then_stack_in_order()
    {
        using var game = Lobby();
        // The flag is static, so it outlives this game if it is left set; the test clears it again
        // below.
        TimelineEvents.IsTimelinePlaying = true;
        Open(UIPopupType.Settings);
        Open(UIPopupType.Alert);
        game.Frames(3);
        Assert.Equal(0, Popups.GetCurrentEnablePopupCount());

        TimelineEvents.IsTimelinePlaying = false;
        game.Frames();
        // Alert was asked for last and so lies on top, while Settings waits beneath it, inactive,
        // at index 0.
        Assert.Equal(UIPopupType.Alert, Popups.GetCurrentEnabledPopup());
        var settings = (UIPopupBase)Popups.Popups[0];
        Assert.False(settings.IsActive());

        // Escape closes only the top popup. After the half second its closing may take, the one
        // beneath becomes active again.
        game.Press(Key.Escape);
        game.Wait(0.5f);
        Assert.Equal(UIPopupType.Settings, Popups.GetCurrentEnabledPopup());
        Assert.True(settings.IsActive());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_popup_answers_once_and_one_that_swallows_the_back_key_stays()
    {
        using var game = Lobby();
        var answers = new List<int>();
        Open(UIPopupType.Alert, answers.Add, swallowBack: true);
        game.Press(Key.Escape);
        Assert.Equal(1, Popups.GetCurrentEnablePopupCount());

        var popup = (UIPopupBase)Popups.Popups[0];
        // The second click comes while the popup is still closing, so answer 0 must be dropped and
        // only 1 recorded. Once closed, the popup is free to be used again.
        popup.buttonClickEvent(1, true);
        popup.buttonClickEvent(0, true);
        game.Wait(0.5f);
        Assert.Equal([1], answers);
        Assert.Equal(0, Popups.GetCurrentEnablePopupCount());
        Assert.True(popup.IsFree());
    }

    [Fact]
    public void A_reused_popup_keeps_the_sorting_order_of_its_first_use()
    {
        using var game = Lobby();
        Open(UIPopupType.Alert);
        var first = (UIPopupBase)Popups.Popups[0];
        Assert.Equal(501, first.Node.Get<Canvas>()!.SortingOrder);
        // Closing the first popup and waiting makes it free, which the reuse below depends on.
        first.buttonClickEvent(0, true);
        game.Wait(0.5f);

        Open(UIPopupType.Settings);
        Open(UIPopupType.Settings);
        // Alert now lies third in the stack but is the same object as before and keeps 501, even
        // though the popup below it has 502. A change to the sorting would show up here.
        Open(UIPopupType.Alert);
        Assert.Same(first, Popups.Popups[2]);
        Assert.Equal(501, first.Node.Get<Canvas>()!.SortingOrder);
        Assert.Equal(502, ((UIPopupBase)Popups.Popups[1]).Node.Get<Canvas>()!.SortingOrder);
    }
}

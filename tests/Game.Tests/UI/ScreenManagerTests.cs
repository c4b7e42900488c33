/*
 * Tests how the screen manager loads, layers and hides screens, and how it passes on the back key.
 * Every screen type gets a TestScreen template, including those the lobby opens by itself, so the
 * test can count initializations and back presses. One continuous run opens the event board over
 * the lobby's two screens, closes it with Escape, and opens it again in place of them.
 */
using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.UI;

public class ScreenManagerTests
{
    sealed class TestScreen(UIType type) : UIBase
    {
        public int Initialized, BackPresses;
        public bool ConsumesBack;
        public override void Initialize() => Initialized++;
        public override void Dispose() { }
        public override void Open() { }
        public override void Close() => Hide();
        public override UIType GetUIType() => type;
        /// <summary>
        /// The press is counted even when it is declined. The base handler runs only if
        /// ConsumesBack is set; returning false passes the key on to the next older screen.
        /// </summary>
        public override bool OnBackPressed()
        {
            BackPresses++;
            return ConsumesBack && base.OnBackPressed();
        }
    }

    static Node Screen(UIType type)
    {
        var node = new Node();
        node.MakeRect().Stretch();
        node.Add(new Canvas { OverrideSorting = true });
        node.Add(new TestScreen(type));
        return node;
    }

    [Fact]
    public void Screens_are_loaded_once_opened_in_layers_and_asked_for_the_back_key_newest_first()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Templates = t =>
            {
                // Each pass of the loop has its own type variable, so every factory keeps the type
                // it was registered for.
                foreach (var type in Enum.GetValues<UIType>()) t.Add($"UI/Canvas ({type})", () => Screen(type));
            },
        });
        game.WaitForLobby();
        var gui = GUIManager.Instance!;
        // The lobby opens its main screen and the top bar over it.
        var main = (TestScreen)gui.GetUI(UIType.LobbyMain)!;
        var top = (TestScreen)gui.GetUI(UIType.LobbyTop)!;
        Assert.Equal([UIType.LobbyMain, UIType.LobbyTop], gui.Histories.Select(h => h.ui.GetUIType()));
        // Asking again returns the loaded instance, and the single initialization shows that it
        // was not set up twice.
        Assert.Same(top, gui.GetUI(UIType.LobbyTop));
        Assert.Equal(1, top.Initialized);
        Assert.True(main.IsActive() && top.IsActive());

        var board = (TestScreen)gui.Open(UIType.EventBoard, 2, true)!;
        board.ConsumesBack = true;
        game.Press(Key.Escape);
        Assert.False(board.IsActive());
        // The board, being newest, consumed the key, so the top bar under it was never asked.
        Assert.Equal(0, top.BackPresses);

        // Leaves a pause between the presses so that the second counts as a new one. With the
        // board closed and neither lobby screen consuming the key, it passes through both.
        game.Wait(0.3f);
        game.Press(Key.Escape);
        Assert.Equal(1, top.BackPresses);
        Assert.Equal(1, main.BackPresses);

        // Opened with false as its last argument, the board hides the screens that were active
        // before it.
        var full = gui.Open(UIType.EventBoard, 0, false)!;
        Assert.False(main.IsActive() || top.IsActive());
        Assert.True(full.IsActive());
    }
}

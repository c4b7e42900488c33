using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Content.Screens.Main;

/// <summary>The wooden tray of 6 × 3 empty slots, shown where the board goes while the screen is built without it.</summary>
public static class BoardPlaceholder
{
    public const float Y = 980, SlotStepX = 108, SlotStepY = 112;

    public static Node Build()
    {
        var tray = Ui.Image("Board", "UI/board_tray", Lobby.At(375, Y, 700, 380), type: ImageType.Sliced);
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 6; column++)
                tray.AddChild(Ui.Image($"Slot {row * 6 + column}", "Board/slot", Ui.At((column - 2.5f) * SlotStepX, (1 - row) * SlotStepY, 104, 104)));
        return tray;
    }
}

using Menagerie.Game.Board;

namespace Menagerie.Game.UI;

// What the dated box checks ask of the board: how many select boxes it holds, and its special boxes.
public sealed partial class UILobbyMain
{
    IEnumerable<UIMergeSlotComponent> Items() =>
        slotController?.GetMergeSlots().Select(static s => s.slotComponent).OfType<UIMergeSlotComponent>() ?? [];

    public int GetSelectBoxCount() => Items().OfType<UISelectBoxComponent>().Count();

    /// <summary>The board's special boxes in slot order.</summary>
    public List<UISpecialBoxComponent> GetSpecialBoxes() => [.. Items().OfType<UISpecialBoxComponent>()];

    public int GetSpecialBoxCount() => GetSpecialBoxes().Count;
}

using System.Globalization;
using System.Numerics;
using Menagerie.Content.Board;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board;
using Menagerie.Game.Board.Effects;
using Menagerie.Game.UI;

namespace Menagerie.Playtest.Driver;

/// <summary>
/// The main board as a player sees it: its slots by index, the grades on them, and a stand for the board in
/// the lobby for as long as the lobby has no main screen of its own to hold it.
/// </summary>
public static class BoardDriver
{
    public const string StandName = "Board Stand";
    /// <summary>Where the look puts the board: its tray spans 790–1170 from the top of the screen.</summary>
    static readonly Vector2 BoardCentre = new(375, 1334 - 980);
    static readonly Vector2 BasketCentre = new(680, 1334 - 745);

    static void Centre(Node node, Vector2 at)
    {
        var rect = node.Rect!;
        rect.Place(Vector2.Zero, at, rect.SizeDelta);
        rect.Pivot = new Vector2(0.5f);
    }

    extension(GameDriver game)
    {
        /// <summary>The board, shown first when the lobby has none.</summary>
        public UIMergeSlotController Controller => game.World.FindObjectOfType<UIMergeSlotController>() ?? game.ShowBoard();

        /// <summary>The grade in each slot, in board order: 0 for an empty slot, −1 for a box.</summary>
        public IReadOnlyList<int> Board => [.. game.Controller.mergeSlots.Select(static s => s.slotComponent switch
        {
            null => 0,
            { type: UIMergeSlotComponent.Type.Animal } item => item.id,
            _ => -1,
        })];

        public Node Slot(int index) => game.Controller.mergeSlots[index].Node;

        public UIMergeSlot SlotAt(int index) => game.Controller.mergeSlots[index];

        public Node Basket => game.Need("Basket");

        /// <summary>The main screen's board once the lobby shows; a stand of its own (board, basket, effects) where the lobby has none.</summary>
        public UIMergeSlotController ShowBoard()
        {
            game.WaitForLobby();
            if (game.World.FindObjectOfType<UIMergeSlotController>() is { } shown) return shown;
            var root = game.Need("UI Root");
            var board = BoardWidget.Build();
            Centre(board, BoardCentre);
            var basket = BoardWidget.Basket();
            Centre(basket, BasketCentre);
            var effects = Ui.Layer("Board Effects", 20);
            var stand = Ui.Layer(StandName, 1, "Default", board, basket, effects);
            root.AddChild(stand);
            stand.SetAsFirstSibling();
            if (GUIManager.Instance is { } gui) BoardEffectPools.Fill(gui, effects);
            var controller = board.Need<UIMergeSlotController>();
            controller.InitializeSlots();
            controller.SetSlots();
            game.Frames(2);
            return controller;
        }

        /// <summary>Writes a board into the profile as the game stores it: grade, or 0 for an empty slot; wrapped slots by index.</summary>
        public void StoreBoard(IReadOnlyList<int> grades, IEnumerable<int>? wrapped = null)
        {
            var packed = new HashSet<int>(wrapped ?? []);
            for (int i = 0; i < grades.Count; i++)
                game.StoreSlot(i, UIMergeSlotComponent.Type.Animal, grades[i], packed.Contains(i));
        }

        public void StoreSlot(int slotId, UIMergeSlotComponent.Type type, int id, bool packing = false)
        {
            string suffix = slotId.ToString(CultureInfo.InvariantCulture);
            game.Profile.Set(UIMergeSlot.TypeKeyPrefix + suffix, PrefValue.Of(id == 0 ? 0 : (int)type));
            game.Profile.Set(UIMergeSlot.IdKeyPrefix + suffix, PrefValue.Of(id));
            game.Profile.Set(UIMergeSlot.PackingKeyPrefix + suffix, PrefValue.Of(packing ? 1 : 0));
        }

        /// <summary>A slot's three keys as the last commit left them: what a fresh start would read.</summary>
        public (int Type, int Id, int Packing) StoredSlot(int slotId)
        {
            string suffix = slotId.ToString(CultureInfo.InvariantCulture);
            int Read(string key) => game.Profile.Committed.TryGetValue(key + suffix, out var v) && v.Kind == PrefKind.Integer ? (int)v.Integer : 0;
            return (Read(UIMergeSlot.TypeKeyPrefix), Read(UIMergeSlot.IdKeyPrefix), Read(UIMergeSlot.PackingKeyPrefix));
        }
    }
}

using Menagerie.Engine.Platform;
using Menagerie.Game.Board;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;
using Menagerie.Playtest.Host;

namespace Menagerie.Game.Tests.Board;

/// <summary>A lobby whose profile holds a given board, as if the player had left it so.</summary>
static class Lobby
{
    /// <param name="board">The grade in each slot from the first; 0 leaves a slot empty.</param>
    /// <param name="wrapped">Slots whose animal is still gift-wrapped.</param>
    /// <param name="record">The highest grade reached; by default the highest on the board.</param>
    /// <param name="tutorial">The last lesson cleared; by default all of them, so the lessons stay out of the way.</param>
    /// <param name="gifts">Whether the day's login gift and event popup are still to come; by default they were seen this morning, so no popup covers the board.</param>
    public static GameDriver With(int[]? board = null, int[]? wrapped = null, int? record = null, int level = 1,
        Action<GameDriver>? also = null, int tutorial = (int)Menagerie.Game.Tutorial.TutorialManager.TutorialType.Step10_GoldSkill,
        bool gifts = false, DriverOptions? options = null)
    {
        var game = GameDriver.Start(options);
        board ??= [];
        game.StoreBoard(board, wrapped);
        game.Profile.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(record ?? Math.Max(1, board.DefaultIfEmpty(1).Max())));
        game.Profile.Set(UserManager.LevelKey, PrefValue.Of(level));
        game.PassLessons(gifts, (Menagerie.Game.Tutorial.TutorialManager.TutorialType)tutorial);
        also?.Invoke(game);
        game.Profile.Commit();
        game.Restart();
        _ = game.Controller;
        return game;
    }

    public static MemoryPreferenceStore Store(this GameDriver game) => game.Profile;

    /// <summary>Drops a bonus box into a slot as the board's routine does: a gold or an animal box, free or for an advert.</summary>
    public static UIBonusBoxComponent PlaceBonusBox(this GameDriver game, int slot, bool gold, bool isAd)
    {
        UIBonusBoxComponent box = gold
            ? BoardItems.Take<UIGoldBoxComponent>(BoardItems.GoldBoxPath)!
            : BoardItems.Take<UIAnimalBoxComponent>(BoardItems.AnimalBoxPath)!;
        box.SetID(gold ? UIMergeSlotComponent.Type.GoldBox : UIMergeSlotComponent.Type.AnimalBox, 0, false);
        box.SetBox(isAd);
        game.SlotAt(slot).SetModel(box);
        game.Frames();
        return box;
    }
}

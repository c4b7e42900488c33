/*
 * Stores a level 8 player with a board, restarts the game on that profile and photographs the
 * lobby, then opens the reward popups over it. The new-arrival popups go through a helper that
 * takes an early and a later picture before closing. The level-up pictures are staged by hand,
 * because they depend on a real change to the user's level and on moments after the popup is
 * cancelled. Their order matters: each level-up builds on the level left by the one before.
 */
using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>
/// The popups of new arrivals in each form (a merge animal, one offering its coins or its gems again, a select
/// box's pick, a fairy), the level-up before and after its orb, and the lobby with its top bar.
/// </summary>
public sealed class RewardPopupShots : ShotSet
{
    public override string Name => "rewardpopups";

    static UIPopupManager Popups => GUIManager.Instance!.PopupController;
    static LogicDataManager Tables => LogicDataManager.Instance!;

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        game.Profile.Set(UserManager.LevelKey, PrefValue.Of(8));
        game.Profile.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(9));
        game.PassLessons();
        game.StoreBoard([9, 8, 8, 7, 6, 5, 5, 4]);
        // The values have to be committed before the restart, since the restarted game is what
        // shows them.
        game.Profile.Commit();
        game.Restart();
        game.WaitForLobby();
        game.Wait(1.5f);
        void Capture(string name) => context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
        Capture("01_lobby_top_bar");

        void Shoot(string name, Action open)
        {
            open();
            game.Wait(0.6f);
            Capture(name);
            // The second picture comes about 2.6 seconds after opening, to catch parts of the
            // popup that appear late.
            game.Wait(2);
            Capture(name + "_later");
            // A level-up popup is cancelled through its own handler, the others through the shared
            // button event. The copied list lets popups leave the collection during the loop.
            foreach (var popup in Popups.Popups.OfType<UIPopupBase>().Reverse().ToList())
                if (popup is UILevelUpPopup level) level.OnClickCancelButton();
                else popup.buttonClickEvent(UIPopupBase.cancelButtonIndex, true);
            game.Wait(1.6f);
        }

        var animals = Tables.AnimalDataStorage.AnimalDataDict.Values.OrderBy(static a => a.ID).ToList();
        // Animals are chosen by their table data, not by fixed numbers, and the ordering by ID
        // makes the choice repeatable. First throws if no merge animal pays both rewards, while
        // the two picks below give null and their pictures are skipped.
        var merge = animals.First(static a => a.IsMergeAnimal == 1 && a.RewardGold > 0 && a.RewardCash > 0);
        var gems = animals.FirstOrDefault(static a => a.IsMergeAnimal != 1 && a.RewardCash > 0);
        // Requiring no gem reward keeps this pick apart from the one above, so the two pictures
        // show different offers.
        var gold = animals.FirstOrDefault(static a => a.IsMergeAnimal != 1 && a.RewardCash == 0 && a.RewardGold > 0);
        Shoot("02_new_animal_merge", () => Popups.DisplayOpenNewAnimalPopup(merge.ID, null));
        if (gold is not null) Shoot("03_new_animal_gold_advert", () => Popups.DisplayOpenNewAnimalPopup(gold.ID, null));
        if (gems is not null) Shoot("04_new_animal_gem_advert", () => Popups.DisplayOpenNewAnimalPopup(gems.ID, null));
        var box = Tables.SelectBoxDataStorage.SelectBoxDataDict.Values.First();
        Shoot("05_select_box_animal", () => Popups.DisplaySelectBoxNewAnimalPopup(box.ID, box.animal2, null));
        Shoot("06_new_fairy", () => Popups.DisplayOpenNewFairyPopup(2, null));

        // A real level-up, so its gems are paid and the orb fills a heart.
        UserManager.Instance!.LevelUp();
        Popups.DisplayLevelUpPopup(UserManager.Instance.Level);
        game.Wait(0.6f);
        Capture("07_level_up");
        game.Wait(2);
        var levelUp = game.Popup<UILevelUpPopup>()!;
        // Cancelling starts the part photographed next: the pictures fall 0.5 and 2 seconds after
        // this call.
        levelUp.OnClickCancelButton();
        game.Wait(0.5f);
        Capture("08_level_up_orb_flying");
        game.Wait(1.5f);
        Capture("09_level_up_after_orb");

        // Level 11 opens a board slot as well.
        game.Wait(2);
        // The stored level 8 became 9 above, so two more steps reach 11. The popup is shown once,
        // for the final level.
        UserManager.Instance.LevelUp();
        UserManager.Instance.LevelUp();
        Popups.DisplayLevelUpPopup(UserManager.Instance.Level);
        game.Wait(0.6f);
        Capture("10_level_up_new_slot");
    }
}

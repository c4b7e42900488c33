/*
 * Starts one game, waits for its lobby, then hands each popup to a local helper that opens it,
 * lets it settle, saves a PNG and cancels what is open, so the next popup starts from the lobby
 * again. Texts and select box rows come from the running game's tables, so nothing here can be
 * read before the game has started.
 */
using Menagerie.Game.Data;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>Every popup in each of its forms, open over the lobby.</summary>
public sealed class PopupShots : ShotSet
{
    public override string Name => "popups";

    static UIPopupManager Popups => GUIManager.Instance!.PopupController;
    static LogicDataManager Tables => LogicDataManager.Instance!;
    static string Text(string key) => Tables.StringBagStorage.GetString(key);

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        game.WaitForLobby();
        game.Wait(1);
        void Shoot(string name, Action open)
        {
            open();
            game.Wait(0.6f);


            context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
            // ToList makes a copy, so a cancel that changes the manager's collection cannot break
            // the loop, and Reverse begins with the popup listed last.
            foreach (var popup in Popups.Popups.OfType<UIPopupBase>().Reverse().ToList()) popup.buttonClickEvent(UIPopupBase.cancelButtonIndex, true);
            game.Wait(0.4f);
        }

        Shoot("alert_one_button", () => Popups.DisplayAlertPopup(Text("uicommon_finish"), null, false, true));
        Shoot("alert_two_buttons", () => Popups.DisplayAlertPopup(Text("message.quitgame"), null, true, true));
        Shoot("reward_gold_advert", () => Popups.DisplayGoldRewardPopup(Text("ui.popuptitle.goldreward"), new Game.Foundation.BigInteger(48_500_000), true, null));
        Shoot("reward_animal_advert", () => Popups.DisplayAnimalRewardPopup(Text("ui.popuptitle.animalreward"), 7, true, null));
        Shoot("select_animal", () => Popups.DisplaySelectAnimalPopup(Tables.SelectBoxDataStorage.SelectBoxDataDict[1], null));
    }
}

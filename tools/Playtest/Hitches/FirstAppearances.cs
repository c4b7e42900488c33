/*
 * Builds a sequence of named steps, each pairing an action that puts something on screen with one
 * that removes it. Popup steps come first and share one clean-up that closes whatever popups are
 * open; creature steps follow, each destroying the nodes it made. Nothing is shown while the
 * sequence is built: a caller runs Show, then PutAway, before moving to the next step. The GUI and
 * data managers must already exist when the sequence is requested.
 */
using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using Menagerie.Playtest.Shots;

namespace Menagerie.Playtest.Hitches;

/// <summary>Everything a player can meet for the first time in the lobby: each popup opening, and each creature arriving.</summary>
public static class FirstAppearances
{
    /// <summary>One first appearance: what it is called, how it starts, and how it is put away afterwards.</summary>
    public sealed record Appearance(string Name, Action<GameDriver> Show, Action<GameDriver> PutAway);

    static UIPopupManager Popups => GUIManager.Instance!.PopupController;
    static LogicDataManager Tables => LogicDataManager.Instance!;
    static string Text(string key) => Tables.StringBagStorage.GetString(key);

    /// <summary>
    /// The two halves are built at different times: the popup list is filled during this call,
    /// while creature steps are produced one by one as the caller enumerates.
    /// </summary>
    public static IEnumerable<Appearance> All() => PopupOpenings().Concat(Arrivals());

    /// <summary>Every kind of popup, opened as the game opens it.</summary>
    static IEnumerable<Appearance> PopupOpenings()
    {
        // Show ignores the driver it is given, because popups open through the static controller;
        // "alert" becomes the step "popup alert".
        Appearance Popup(string name, Action open) => new("popup " + name, _ => open(), CloseAll);
        var animals = Tables.AnimalDataStorage.AnimalDataDict.Values.OrderBy(static a => a.ID).ToList();
        // Sorting by ID first makes this the merge animal with the lowest ID, so the choice does
        // not depend on dictionary order. First throws if the table has none, which stops the
        // whole list from being built.
        var merge = animals.First(static a => a.IsMergeAnimal == 1);
        var box = Tables.SelectBoxDataStorage.SelectBoxDataDict.Values.First();
        return
        [
            Popup("alert", () => Popups.DisplayAlertPopup(Text("message.quitgame"), null, true, true)),
            Popup("animal_list", Popups.DisplayAnimalListPopup),
            Popup("new_animal", () => Popups.DisplayOpenNewAnimalPopup(merge.ID, null)),
            Popup("select_box_animal", () => Popups.DisplaySelectBoxNewAnimalPopup(box.ID, box.animal2, null)),
            Popup("new_fairy", () => Popups.DisplayOpenNewFairyPopup(2, null)),
            Popup("offline_reward", () => Popups.DisplayOfflineRewardPopup(3 * 3600, new Game.Foundation.BigInteger(12_400), null)),
            Popup("level_up", () => Popups.DisplayLevelUpPopup(Game.Profile.UserManager.Instance!.Level)),
            Popup("settings", () => Popups.DisplaySettingPopup(null)),
            Popup("language", Popups.DisplayChangeLanguagePopup),
            Popup("review", Popups.DisplayReviewPopup),
            Popup("push", () => Popups.DisplayPushPopup(Text("message.pushagreement1"), null, true)),
            Popup("games_service", () => Popups.DisplayGPGSPopup(null)),
            Popup("shop", Popups.DisplayShopPopup),
            Popup("fairy_pass", Popups.DisplayFairyPassPopup),
            Popup("passive", () => Popups.DisplayPassivePopup()),
            Popup("reward_gold", () => Popups.DisplayGoldRewardPopup(Text("ui.popuptitle.goldreward"), new Game.Foundation.BigInteger(48_500_000), true, null)),
            Popup("reward_animal", () => Popups.DisplayAnimalRewardPopup(Text("ui.popuptitle.animalreward"), 7, true, null)),
            Popup("select_animal", () => Popups.DisplaySelectAnimalPopup(box, null)),
            Popup("daily_reward", Popups.DisplayDailyRewardPopup),
            Popup("login_event", () => Popups.DisplayLoginEventPopup(null)),
            Popup("free_gem", Popups.DisplayFreeGemPopup),
            Popup("free_booster", () => Popups.DisplayFreeBoosterPopup(true)),
            Popup("event", () => Popups.DisplayMysteriousAnimalEventPopup(false)),
            Popup("event_store", Popups.DisplayMysteriousAnimalEventStorePopup),
        ];
    }

    /// <summary>
    /// Every creature as a new one arrives: its picture on screen, as the board and the new-animal popup show it,
    /// and its model on the island close to the camera, at close-up detail as the reveal shows it.
    /// </summary>
    static IEnumerable<Appearance> Arrivals()
    {
        // These two variables are shared by all steps of one enumeration, so each Show overwrites
        // the nodes of the step before. Running two Shows without a PutAway between them would
        // leave the earlier nodes with nothing here to destroy them.
        Node? shown = null, picture = null;
        foreach (var species in AnimalModels.Everyone)
            yield return new("animal " + species.Prefab, game =>
            {
                var world = game.World;
                // The page colour has zero alpha, so the page adds no backdrop of its own over the
                // model.
                picture = Overlay.Page(world, "Arrival picture", Engine.Graphics.Color.White.WithAlpha(0));
                var image = picture.AddChild(Ui.Image("Picture", null, Ui.At(0, -300, 160, 160))).Get<Image>()!;
                image.Sprite = world.Resources.LoadSprite("Sprites/" + species.Prefab);
                // Sprite and template are loaded inside Show rather than while enumerating, so the
                // loading work falls within the appearance itself.
                shown = Game.Foundation.InstantiationHelper.Instantiate(world.Resources.LoadTemplate(AnimalModels.TemplatePath(species)), game.Need("Animals"), applyChildrenLayer: false);
                if (shown is null) throw new InvalidOperationException("No model for " + species.Prefab);
                shown.LocalPosition = Vector3.Zero;
                shown.Get<CreatureProfile>()!.Detail = AnimalModels.PictureDetail;
            }, _ =>
            {
                // The null checks let PutAway run even when Show threw before both nodes were
                // assigned.
                shown?.Destroy();
                picture?.Destroy();
            });
    }

    static void CloseAll(GameDriver game)
    {
        // ToList takes a snapshot, so closing a popup may change the controller's collection
        // without breaking the loop. Reverse closes from the end of that collection to its start.
        foreach (var popup in Popups.Popups.OfType<UIPopupBase>().Reverse().ToList())
            if (popup is UILevelUpPopup level) level.OnClickCancelButton();
            else popup.buttonClickEvent(UIPopupBase.cancelButtonIndex, true);
    }
}

using System.Globalization;
using Menagerie.Engine.Platform;
using Menagerie.Game.Event;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;

namespace Menagerie.Playtest.Driver;

/// <summary>Where a player stands when a session begins: past the lessons, with the day's gifts seen or still to come.</summary>
public static class PlayerDriver
{
    /// <summary>The last lesson a player can clear.</summary>
    public const TutorialManager.TutorialType LessonsDone = TutorialManager.TutorialType.Step10_GoldSkill;

    /// <summary>
    /// Leaves the profile (not yet committed) past the lessons up to <paramref name="tutorial"/> and, unless
    /// <paramref name="gifts"/> is set, with this morning's login gift and event popup already seen.
    /// </summary>
    public static void PassLessons(this GameDriver game, bool gifts = false, TutorialManager.TutorialType tutorial = LessonsDone) =>
        PassLessons(game.Profile, game.World.Platform.Clock.GetLocalNow().DateTime, gifts, tutorial);

    /// <summary>The same for a profile that no game runs on yet, at the given local time.</summary>
    public static void PassLessons(IPreferenceStore profile, DateTime localNow, bool gifts = false, TutorialManager.TutorialType tutorial = LessonsDone)
    {
        profile.Set(TutorialManager.ClearedTutorialTypeKey, PrefValue.Of((int)tutorial));
        // The first launch's intro has been seen.
        profile.Set(Menagerie.Game.Island.LobbySceneMaster.StartDirectorKey, PrefValue.Of(1));
        if (gifts) return;
        string now = localNow.Ticks.ToString(CultureInfo.InvariantCulture);
        profile.Set(UserManager.LastLoginEventCheckTimeKey, PrefValue.Of(now));
        profile.Set(MysteriousAnimalEvent.LastPopupTimeKey, PrefValue.Of(now));
    }

    /// <summary>
    /// Opens the present a reveal is waiting on and closes the popup that follows, as a player would: by its
    /// okay button, or by its cross once that shows, and any advert that follows by its cross. False when no
    /// present came.
    /// </summary>
    public static bool TakeReveal(this GameDriver game, float timeoutSeconds = 10)
    {
        if (!game.WaitUntil(() => game.Find("Present Touch") is { ActiveInHierarchy: true }, timeoutSeconds)) return false;
        game.Click(game.Need("Present Touch"));
        game.WaitUntil(() => !Menagerie.Game.Island.TimelineEvents.IsTimelinePlaying, 8);
        game.Frames(2);
        Menagerie.Game.UI.UIPopupBase? popup = (Menagerie.Game.UI.UIPopupBase?)game.Popup<Menagerie.Game.Popups.UIOpenNewAnimalPopup>() ?? game.Popup<Menagerie.Game.Popups.UINewFairyPopup>();
        if (popup is null) return true;
        Engine.Scenes.Node? button = null;
        game.WaitUntil(() => (button = new[] { "Button Okay", "Button Close" }.Select(popup.Node.FindDeep).FirstOrDefault(static b => b is { ActiveInHierarchy: true })) is not null, 5);
        if (button is not null) game.Click(button);
        game.Wait(0.6f);
        // Closing may bring an advert between screens, which is closed once it lets itself be.
        if (game.Services.Adverts.Showing is { } advert)
        {
            game.WaitUntil(() => advert.CanClose, 5);
            game.Click(advert.closeButton!.Node);
            game.Wait(0.3f);
        }
        return true;
    }
}

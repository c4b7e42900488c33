using System.Globalization;
using Menagerie.Engine.Platform;
using Menagerie.Game.Event;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;

namespace Menagerie.Playtest.Driver;

/// <summary>Where a player stands when a session begins: past the lessons, with the day's gifts seen or still to come.</summary>
public static class PlayerDriver
{
    /// <summary>
    /// Leaves the profile (not yet committed) past the lessons up to <paramref name="tutorial"/> and, unless
    /// <paramref name="gifts"/> is set, with this morning's login gift and event popup already seen.
    /// </summary>
    public static void PassLessons(this GameDriver game, bool gifts = false, TutorialManager.TutorialType tutorial = TutorialManager.TutorialType.Step10_GoldSkill)
    {
        game.Profile.Set(TutorialManager.ClearedTutorialTypeKey, PrefValue.Of((int)tutorial));
        if (gifts) return;
        string now = game.World.Platform.Clock.GetLocalNow().DateTime.Ticks.ToString(CultureInfo.InvariantCulture);
        game.Profile.Set(UserManager.LastLoginEventCheckTimeKey, PrefValue.Of(now));
        game.Profile.Set(MysteriousAnimalEvent.LastPopupTimeKey, PrefValue.Of(now));
    }
}

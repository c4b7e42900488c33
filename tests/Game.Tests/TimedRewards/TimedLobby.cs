using System.Globalization;
using Menagerie.Engine.Platform;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.TimedRewards;

/// <summary>A player past the first lessons, and the ways the timed gifts are met: leaving, coming back, the popups open.</summary>
static class TimedLobby
{
    /// <summary>The game starts at 09:00 on 2 March, a level before the mysterious event; <paramref name="also"/> can leave the profile as it was left.</summary>
    public static GameDriver PastLessons(int[]? board = null, int level = 9, int? record = null, Action<GameDriver>? also = null) =>
        Lobby.With(board ?? [6, 6, 5, 5, 4], level: level, record: record, gifts: true, also: g =>
        {
            g.Profile.Set(Menagerie.Game.Tutorial.TutorialManager.ClearedTutorialTypeKey, PrefValue.Of(10));
            g.Profile.Set("startDirector", PrefValue.Of(1));
            also?.Invoke(g);
        });

    public static DateTime Now(this GameDriver game) => game.World.Platform.Clock.GetLocalNow().DateTime;

    public static string Ticks(DateTime time) => time.Ticks.ToString(CultureInfo.InvariantCulture);

    public static void Store(this GameDriver game, string key, DateTime time) => game.Profile.Set(key, PrefValue.Of(Ticks(time)));

    /// <summary>Leaves the game in the background for a while and comes back to it.</summary>
    public static void AwayFor(this GameDriver game, TimeSpan time)
    {
        game.World.SetPaused(true);
        game.JumpClock(time);
        game.World.SetPaused(false);
        game.Wait(0.5f);
    }

    public static IReadOnlyList<UIPopupType> OpenPopups() =>
        [.. GUIManager.Instance!.PopupController.Popups.Select(static p => p.GetPopupType())];

    /// <summary>Closes every open popup through its own closing cross, top first, as a player in a hurry would.</summary>
    public static void CloseAll(this GameDriver game)
    {
        for (int tries = 0; tries < 8 && GUIManager.Instance!.PopupController.Popups.LastOrDefault() is UIPopupBase top; tries++)
        {
            game.Wait(2.2f);
            game.ClickIn(top, "Button Close");
            game.Wait(0.5f);
            game.SkipAdvert();
        }
        if (OpenPopups().Count > 0)
        {
            var top = (UIPopupBase)GUIManager.Instance!.PopupController.Popups[^1];
            var close = top.Node.FindDeep("Button Close")!;
            throw new InvalidOperationException($"Popups would not close: {string.Join(", ", OpenPopups())}; active {top.IsActive()} answered {top.HasAnswered}; cross {close.ActiveInHierarchy} hit {game.HitAt(GameDriver.CenterOf(close))?.Name}");
        }
    }

    /// <summary>Waits out an interstitial that a collect brought, and closes it.</summary>
    public static void SkipAdvert(this GameDriver game)
    {
        if (game.Services.Adverts.Showing is not { } advert) return;
        game.WaitUntil(() => advert.closeButton?.Node.ActiveInHierarchy == true && advert.CanClose, 5);
        game.Click(advert.closeButton!.Node);
        game.Frames(2);
    }

    public static UserManager User => UserManager.Instance!;
}

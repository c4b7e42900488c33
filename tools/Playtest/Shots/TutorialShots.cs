using System.Numerics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using static Menagerie.Game.Tutorial.TutorialManager;

namespace Menagerie.Playtest.Shots;

/// <summary>
/// Every lesson as a player meets it: the start tutorial from a new profile, played by following the hand and
/// answering its popups, then each later lesson on a profile that has just reached it.
/// </summary>
public sealed class TutorialShots : ShotSet
{
    public override string Name => "tutorial";

    public override void Take(ShotContext context, string folder)
    {
        StartTutorial(context, folder);
        Later(context, folder, "friend", level: 3, TutorialType.Step7_Title, stages: ["button", "cell"]);
        Later(context, folder, "upgrade", level: 5, TutorialType.Step8_FriendAnimal, stages: ["button", "cell", "cell_counting"], gems: 52);
        Later(context, folder, "gold_skill", level: 7, TutorialType.Step9_UpgradePassive, stages: ["button"]);
        Later(context, folder, "booster", level: 5, TutorialType.Step10_GoldSkill, stages: ["coins_per_second", "tap_coins", "auto_touch"], reach: 6);
        Later(context, folder, "booster", level: 11, TutorialType.Step10_GoldSkill, stages: ["auto_merge"], reach: 12);
    }

    static void Shoot(ShotContext context, GameDriver game, string folder, string name) =>
        context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));

    static TutorialManager Lessons(GameDriver game) => game.World.FindObjectOfType<TutorialManager>()!;

    static bool HandShows(GameDriver game) => Lessons(game) is { IsDisplayed: true, pointer.Node.ActiveInHierarchy: true };

    /// <summary>Does what the hand shows: a long sweep between two animals is a drag, anything else a press.</summary>
    static void Follow(GameDriver game)
    {
        var p = Lessons(game).pointer!;
        float scale = p.Node.Rect!.RootCanvas!.ScaleFactor;
        Vector2 from = p.startPoint * scale, to = p.movePoint * scale;
        if (Vector2.Distance(from, to) > 60) game.Drag(from, to);
        else game.Click(to);
        game.Wait(0.3f);
    }

    /// <summary>Opens a waiting present, closes an advert or answers the top popup by its first visible button, as a player would; false when none shows.</summary>
    static bool Answer(GameDriver game)
    {
        if (game.Find("Present Touch") is { ActiveInHierarchy: true } present)
        {
            game.Click(present);
            game.Wait(1);
            return true;
        }
        if (game.Services.Adverts.Showing is { } advert)
        {
            game.WaitUntil(() => advert.CanClose && advert.closeButton is { Node.ActiveInHierarchy: true }, 10);
            if (advert.closeButton is { } close) game.Click(close.Node);
            game.Wait(0.3f);
            return true;
        }
        return !Lessons(game).IsDisplayed && game.AnswerTopPopup();
    }

    /// <summary>Waits for the next hand, answering what comes in between; false when none came.</summary>
    static bool NextHand(GameDriver game, int tries = 40)
    {
        for (int i = 0; i < tries; i++)
        {
            if (HandShows(game) && game.Services.Adverts.Showing is null)
            {
                game.Wait(0.8f);
                return HandShows(game);
            }
            if (!Answer(game)) game.Wait(0.5f);
        }
        return false;
    }

    static void StartTutorial(ShotContext context, string folder)
    {
        using var game = context.StartGame(intro: true);
        game.WaitForLobby();
        game.TakeReveal();
        game.Wait(1);
        var shot = new HashSet<TutorialType>();
        while (Lessons(game).ClearedTutorialType < TutorialType.Step6_MergeAnimals && NextHand(game))
        {
            var lessons = Lessons(game);
            if (shot.Add(lessons.ClearedTutorialType))
                Shoot(context, game, folder, $"start_{(int)lessons.ClearedTutorialType + 1}_" + (lessons.LiftedTargets.Count() > 1 ? "merge" : "purchase"));
            Follow(game);
        }
        for (int i = 0; i < 40 && Lessons(game).titleView is not { Node.ActiveInHierarchy: true }; i++)
            if (!Answer(game)) game.Wait(0.25f);
        game.WaitUntil(() => Lessons(game).titleView is { Node.ActiveInHierarchy: true, canvasGroup.Alpha: >= 1 }, 15);
        Shoot(context, game, folder, "start_7_title");
        // The first login gift comes between the title and the tap lesson.
        game.WaitUntil(() => GUIManager.Instance!.PopupController.GetCurrentEnablePopupCount() > 0 || HandShows(game), 10);
        if (!HandShows(game))
        {
            game.Wait(1.5f);
            Shoot(context, game, folder, "start_8_login_gift");
        }
        if (!NextHand(game)) return;
        Shoot(context, game, folder, "tap");
        for (int i = 0; i < 3; i++) Follow(game);
        game.Wait(0.2f);
        Shoot(context, game, folder, "tap_counting");
        for (int i = 0; i < TapTutorialTaps && Lessons(game).IsTutorial; i++) Follow(game);
        game.Wait(0.5f);
        Shoot(context, game, folder, "tap_done");
    }

    /// <summary>A profile that has just reached a lesson; each stage is shot when its hand shows, then followed.</summary>
    static void Later(ShotContext context, string folder, string name, int level, TutorialType cleared, string[] stages, int gems = 0, int? reach = null)
    {
        using var game = context.StartGame();
        game.StoreBoard([1, 2, 0, 0, 0, 0]);
        game.Profile.Set(UserManager.LevelKey, PrefValue.Of(level));
        game.Profile.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(2));
        game.Profile.Set(UserManager.CashKey, PrefValue.Of(gems));
        game.PassLessons(tutorial: cleared);
        game.Profile.Commit();
        game.Restart();
        game.WaitForLobby();
        game.Wait(1);
        if (reach is { } next)
        {
            var user = UserManager.Instance!;
            var rows = LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList;
            while (user.Level < next) user.AddExp(rows[user.Level - 1].Exp - user.Exp);
        }
        foreach (var stage in stages)
        {
            if (!NextHand(game)) return;
            Shoot(context, game, folder, $"{name}_{stage}");
            Follow(game);
            if (stage == "cell" && HandShows(game)) Follow(game);
        }
    }
}

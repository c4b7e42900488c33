using System.Numerics;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>Every lesson's overlay, as a new player meets them, then the later lessons one by one.</summary>
public sealed class TutorialShots : ShotSet
{
    public override string Name => "tutorial";

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        game.WaitForLobby();
        game.Wait(1);
        var lessons = game.World.FindObjectOfType<TutorialManager>()!;
        void Shoot(string name) => context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
        bool Shows() => lessons.pointer is { Node.ActiveInHierarchy: true } && lessons.IsDisplayed;
        void Follow()
        {
            var p = lessons.pointer!;
            float scale = p.Node.Rect!.RootCanvas!.ScaleFactor;
            Vector2 from = p.startPoint * scale, to = p.movePoint * scale;
            if (Vector2.Distance(from, to) > 60) game.Drag(from, to);
            else game.Click(to);
            game.Wait(0.3f);
        }
        void CloseTopPopup()
        {
            foreach (var popup in GUIManager.Instance!.PopupController.Popups.OfType<UIPopupBase>().Reverse().ToList()) popup.buttonClickEvent(UIPopupBase.cancelButtonIndex, true);
            game.Wait(0.6f);
        }

        // The start chain, shot the first time each step shows.
        var shot = new HashSet<TutorialManager.TutorialType>();
        for (int i = 0; i < 60 && lessons.ClearedTutorialType < TutorialManager.TutorialType.Step6_MergeAnimals; i++)
        {
            if (GUIManager.Instance!.PopupController.GetCurrentEnablePopupCount() > 0) { game.Wait(2.5f); CloseTopPopup(); continue; }
            if (!Shows()) { game.Wait(0.5f); continue; }
            game.Wait(0.8f);
            if (shot.Add(lessons.ClearedTutorialType)) Shoot($"start_{(int)lessons.ClearedTutorialType + 1}_" + (lessons.LiftedTargets.Count() > 1 ? "merge" : "purchase"));
            Follow();
        }
        for (int i = 0; i < 20 && lessons.titleView is not { Node.ActiveInHierarchy: true }; i++)
        {
            if (GUIManager.Instance!.PopupController.GetCurrentEnablePopupCount() > 0) { game.Wait(2.5f); CloseTopPopup(); }
            else game.Wait(0.5f);
        }
        game.WaitUntil(() => lessons.titleView is { Node.ActiveInHierarchy: true, canvasGroup.Alpha: >= 1 }, 15);
        Shoot("title");
        game.WaitUntil(() => lessons.tapTutorialObject?.objectTutorial?.ActiveSelf == true && lessons.IsDisplayed, 10);
        game.Wait(0.5f);
        Shoot("tap");
        for (int i = 0; i < 3; i++) Follow();
        game.Wait(0.2f);
        Shoot("tap_counting");
        while (lessons.IsTutorial) Follow();

        lessons.PlayStep8_FriendAnimal();
        game.Wait(0.8f);
        Shoot("friend_button");
        Follow();
        game.Wait(1.5f);
        Shoot("friend_cell");
        CloseTopPopup();
        lessons.NewFriendAnimal();
        game.Wait(0.5f);

        lessons.PlayStep9_UpgradePassive();
        game.Wait(0.8f);
        Shoot("upgrade_button");
        Follow();
        game.Wait(1.5f);
        Shoot("upgrade_cell");
        CloseTopPopup();
        game.Wait(0.5f);
        lessons.DisplayTutorial(false, false);
        lessons.IsTutorial = false;

        lessons.PlayStep10_GoldSkill();
        game.Wait(0.8f);
        Shoot("gold_skill");
        lessons.DisplayTutorial(false, false);
        lessons.IsTutorial = false;

        lessons.PlayADButtonTutorial_1();
        game.Wait(0.8f);
        Shoot("booster_coins_per_second");
        lessons.StopBoosterTutorial();
        game.Wait(0.8f);
        Shoot("booster_next");
        lessons.DisplayTutorial(false, false);
        lessons.IsTutorial = false;
        lessons.PlayAutoMergeBoosterTutorial();
        game.Wait(0.8f);
        Shoot("booster_auto_merge");
    }
}

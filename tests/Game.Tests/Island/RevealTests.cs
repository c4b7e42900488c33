using System.Numerics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board;
using Menagerie.Game.Island;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Island;

public class RevealTests
{
    static UILobbyMain Main => (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;
    static Animal3DBoxComponent Box => Main.animal3DBox!;
    static Node Camera(GameDriver game) => game.Need("Lobby Camera");

    static IEnumerable<AnimalAIComponent> IslandAnimals(GameDriver game) =>
        Main.islandWorld!.AnimalParent.Children.Select(static c => c.Get<AnimalAIComponent>()).OfType<AnimalAIComponent>();

    /// <summary>Waits for the present to ask for its tap, as the player sees it: the prompt shows.</summary>
    static Node WaitForPresent(GameDriver game)
    {
        Assert.True(game.WaitUntil(() => game.Find("Present Touch") is { ActiveInHierarchy: true }, 10), "the present never asked for a tap");
        var touch = game.Need("Present Touch");
        Assert.True(game.Need("Reveal Finger").ActiveInHierarchy);
        return touch;
    }

    [Fact]
    public void The_first_launch_brings_its_first_animal_out_of_a_present_onto_an_empty_island_and_then_the_lessons_begin()
    {
        using var game = GameDriver.Start();
        game.WaitForLobby();
        Assert.True(TimelineEvents.IsTimelinePlaying);
        Assert.Empty(IslandAnimals(game));
        Assert.Equal([1], Main.AnimalIds());
        Assert.Equal(1, game.World.Preferences.GetInt(LobbySceneMaster.StartDirectorKey, 0));
        Assert.True(game.World.Preferences.HasKey(ConstValues.key_installdate));

        var touch = WaitForPresent(game);
        var zoomed = Camera(game).Position;
        game.Click(touch);
        Assert.False(touch.ActiveInHierarchy);
        game.Wait(1);
        var frog = Assert.Single(IslandAnimals(game));
        Assert.Equal(1, frog.id);
        game.Wait(4);

        Assert.False(TimelineEvents.IsTimelinePlaying);
        Assert.NotEqual(zoomed, Camera(game).Position);
        Assert.Equal(Vector2.Zero, game.Need("Bottom Band").Rect!.DrawOffset);
        // The very first animal has no popup of its own; the lessons take over.
        Assert.Equal(0, GUIManager.Instance!.PopupController.GetCurrentEnablePopupCount());
        Assert.True(game.WaitUntil(() => Menagerie.Game.Tutorial.TutorialManager.Instance!.IsTutorial, 3));
        Assert.Empty(game.Errors);

        game.Restart();
        game.WaitForLobby();
        Assert.False(TimelineEvents.IsTimelinePlaying);
        Assert.Single(IslandAnimals(game));
        Assert.Equal([1], Main.AnimalIds());
    }

    [Fact]
    public void A_new_grade_stays_a_silhouette_until_its_present_opens_and_the_cut_scene_ends_only_after_the_camera_is_back_and_the_popup_asked_for()
    {
        using var game = Lobby.With(board: [1, 1], record: 1);
        var rest = Camera(game).Position;
        game.Drag(game.Slot(0), game.Slot(1));
        game.Wait(1.5f);
        Assert.Equal(2, UserManager.Instance!.LastEnableModelID);
        Assert.True(game.SlotAt(1).slotComponent!.isSilhouette);

        var touch = WaitForPresent(game);
        Assert.True(TimelineEvents.IsTimelinePlaying);
        Assert.True(game.SlotAt(1).slotComponent!.isSilhouette);
        // The present has its shot to itself: the creature already on the island has faded out of it.
        var elder = IslandAnimals(game).Single(a => a.id == 1).Node.GetInChildren<Engine.Graphics.MeshRenderer>()!;
        Assert.Equal(0, elder.Tint.A);
        // The music hushes while the reveal plays, and comes back after it.
        var music = Menagerie.Game.Foundation.SoundManager.Instance!.BGMPlayer;
        Assert.Equal(0, music.Volume);
        game.Click(touch);
        // The newcomer jumps out in full view while the present still stands alone with it.
        Assert.True(game.WaitUntil(() => IslandAnimals(game).Any(a => a.id == 2), 2));
        game.Wait(0.3f);
        Assert.Equal(1, IslandAnimals(game).Single(a => a.id == 2).Node.GetInChildren<Engine.Graphics.MeshRenderer>()!.Tint.A);
        Assert.Equal(0, elder.Tint.A);

        // On the frame the gate lifts, the camera is home and the popup is asked for; it opens at once.
        Assert.True(game.WaitUntil(() => !TimelineEvents.IsTimelinePlaying, 8));
        Assert.Equal(rest, Camera(game).Position);
        Assert.True(GUIManager.Instance!.PopupController.ShouldDisplayPopup());
        game.NeedPopup<UIOpenNewAnimalPopup>(0.1f);
        Assert.False(game.SlotAt(1).slotComponent!.isSilhouette);
        Assert.True(music.Volume > 0);
        var revealed = IslandAnimals(game).Single(a => a.id == 2);
        Assert.InRange(revealed.Node.LocalEulerAngles.Y, 179.5f, 180.5f);
        Assert.Equal(1, elder.Tint.A);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Two_reveals_in_the_queue_each_show_their_own_animal_one_after_the_other()
    {
        using var game = Lobby.With(board: [1], record: 6);
        var rows = Menagerie.Game.Data.LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict;
        Main.StartNewAnimalTimeline(4);
        Main.StartNewAnimalTimeline(5);
        Assert.True(Main.IsTimelineHoldOnState());

        foreach (int id in new[] { 4, 5 })
        {
            game.Click(WaitForPresent(game));
            Assert.Equal(id, Box.currentID);
            var popup = game.NeedPopup<UIOpenNewAnimalPopup>(8);
            Assert.Equal(rows[id].Name, popup.Animal!.Name);
            Assert.Contains(IslandAnimals(game), a => a.id == id);
            // The next reveal waits for this one's popup.
            game.Wait(1);
            Assert.Equal(id == 4, Main.IsTimelineHoldOnState());
            game.Press(Engine.Input.Key.Escape);
            game.Wait(3);
            while (game.Popup<UIOpenNewAnimalPopup>() is { } open)
            {
                game.ClickIn(open, "Button Cancel");
                game.Wait(1);
            }
        }
        Assert.False(Main.IsTimelineHoldOnState());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_present_sends_animals_standing_on_its_spot_away_but_not_for_a_select_box_animal()
    {
        using var game = Lobby.With(board: [1], record: 3);
        var animals = IslandAnimals(game).ToList();
        Assert.True(animals.Count >= 2);
        var centre = animals[0];
        var aside = animals[1];
        var box = Box.Node.Position;
        // Placed through their agents, which would otherwise put them back where they were.
        centre.navMeshAgent!.Warp(box + new Vector3(0.2f, 0, 0.1f) * CurrentIsland.WorldScale);
        aside.navMeshAgent!.Warp(box + new Vector3(0.6f, 0, 0.3f) * CurrentIsland.WorldScale);
        game.Frames(2);
        Assert.InRange(MathF.Abs(centre.Node.LocalPosition.X) + MathF.Abs(centre.Node.LocalPosition.Z), 0, 0.5f);

        Box.SetData(2, 3);
        game.Frames(1);
        Assert.False(centre.isForceMoving);
        Assert.False(aside.isForceMoving);

        Box.SetData(3);
        game.Frames(1);
        Assert.True(centre.isForceMoving);
        Assert.True(aside.isForceMoving);
        // Both really set off: where clear of the box lies out at sea, the shore holds them.
        Assert.True(centre.navMeshAgent.HasPath && aside.navMeshAgent.HasPath);
        static Vector2 Level(Vector3 v) => Vector2.Normalize(new Vector2(v.X, v.Z));
        var centreGoal = centre.navMeshAgent.Destination - box;
        var asideGoal = aside.navMeshAgent.Destination - box;
        // Standing on the spot, it runs behind the present, away from the camera; beside it, it goes straight away.
        var camera = Camera(game).Position - box;
        Assert.True(Vector2.Dot(Level(centreGoal), -Level(camera)) > 0.8f, $"went to {centreGoal}, the camera is at {camera}");
        Assert.True(Vector2.Dot(Level(asideGoal), Level(new Vector3(0.6f, 0, 0.3f))) > 0.8f, $"went to {asideGoal}");
    }

    [Fact]
    public void A_fairy_claimed_from_the_pass_comes_out_of_her_present_and_her_popup_pays_her_gems_once()
    {
        using var game = Lobby.With(board: [1], level: 40, also: g => g.Profile.Set(UserManager.FairyPassKey, Engine.Platform.PrefValue.Of(1)));
        int cash = UserManager.Instance!.Cash;
        GUIManager.Instance!.PopupController.DisplayFairyPassPopup();
        var pass = game.NeedPopup<UIFairyPassPopup>();
        game.Click(pass.fairies[0].objectGetButton!);
        Assert.True(UserManager.Instance.FairyLevel1);

        game.Click(WaitForPresent(game));
        game.Wait(0.5f);
        // She shows where the present stood, not under the ground of an island far smaller than her offset was made for.
        var fairy = Main.islandWorld!.AnimalParent.Children.Single(c => c.Get<FairyAIComponent>() is { id: 1 });
        Assert.True(fairy.Need<NavAgent>().BaseOffset >= 0, $"she came out {fairy.Need<NavAgent>().BaseOffset} under the ground");
        var popup = game.NeedPopup<UINewFairyPopup>(8);
        Assert.False(Box.isAnimal);
        Assert.Equal(1, Box.currentID);
        Assert.Contains(Main.islandWorld!.AnimalParent.Children, c => c.Get<FairyAIComponent>() is { id: 1 });
        Assert.Equal(cash + popup.RewardCash, UserManager.Instance.Cash);
        game.Restart();
        game.WaitForLobby();
        Assert.Equal(cash + popup.RewardCash, UserManager.Instance!.Cash);
    }
}

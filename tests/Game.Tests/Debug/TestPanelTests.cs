/*
 * Opens the debug test panel in a running lobby, clicks its buttons by name and checks what each
 * changes: profile, language, light, time scale, island, animals or board. Results are read from
 * the live managers and scene nodes, and from the stored preferences where saving matters. Where a
 * test needs a certain profile, it passes a change to DebugGame.Start, which applies it before the
 * lobby under test loads.
 */
using System.Numerics;
using Menagerie.Content.Debug;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Platform;
using Menagerie.Game.Board;
using Menagerie.Game.Data;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Debug;

public sealed class TestPanelTests
{
    /// <summary>
    /// Looked up at each use, so that a test does not hold on to a manager from before a restart.
    /// </summary>
    static UserManager User => UserManager.Instance!;

    [Fact]
    public void Without_the_debug_option_the_lobby_has_no_debug_panels()
    {
        using var game = GameDriver.Start(new DriverOptions { SeenIntro = true });
        game.WaitForLobby();
        foreach (string name in new[] { DebugPanels.LogMonitorName, DebugPanels.TestPanelName, DebugPanels.TestButtonName, DebugPanels.FrameCounterName })
            Assert.Null(game.Find(name));
    }

    [Fact]
    public void The_profile_buttons_change_coins_gems_and_experience()
    {
        using var game = DebugGame.Start(g => g.Profile.Set(UserManager.SaveRewardGoldKey, PrefValue.Of("700")));
        game.OpenTestPanel();
        int gems = User.Cash;

        game.Press("AddCash_50");
        // The button's name says 50, but a press adds 1000 gems.
        Assert.Equal(gems + 1000, User.Cash);

        var coins = User.Coin;
        game.Press("AddGolds_10k");
        Assert.Equal(coins + 10000, User.Coin);

        // Written again so that the key is there to be removed; otherwise the HasKey check below
        // could pass without the button doing anything.
        game.Profile.Set(UserManager.SaveRewardGoldKey, PrefValue.Of("700"));
        game.Press("ResetGolds");
        Assert.Equal("0", User.Coin.ToString());
        Assert.False(game.World.Preferences.HasKey(UserManager.SaveRewardGoldKey));

        var levels = LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList;
        int before = User.Level;
        game.Press("AddExp_5");
        game.Press("AddExp_10");
        // Given through the experience rule, so it may pass a level on the way.
        int passed = Enumerable.Range(before, User.Level - before).Sum(l => levels[l - 1].Exp);
        // Going from level 1 to 3 would sum the Exp of levels 1 and 2, and that plus what is left
        // over must equal the 5 and 10 given.
        Assert.Equal(15, passed + User.Exp);
        Assert.Equal(0, User.DestinedExp);

        int level = User.Level;
        game.Press("LevelUp");
        Assert.Equal(level + 1, User.Level);
        Assert.Equal(0, User.Exp);
        // The restart shows that the new level was saved and not just held in memory.
        game.Restart();
        game.WaitForLobby();
        Assert.Equal(level + 1, UserManager.Instance!.Level);
    }

    [Fact]
    public void Level_up_does_nothing_at_the_top_level()
    {
        int max = 0;
        using var game = DebugGame.Start(g => g.Profile.Set(UserManager.LevelKey, PrefValue.Of(999)));
        max = (int)LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.MaxUserLevel;
        game.OpenTestPanel();
        int level = User.Level;
        // Level 999 was stored, and either outcome of loading it is accepted: a level at or above
        // the maximum, or one cut to the number of rows in the table.
        Assert.True(level >= max || level == LogicDataManager.Instance.UserLevelDataStorage.UserLevelDataList.Count);
        game.Press("LevelUp");
        Assert.Equal(level, User.Level);
        // The press must not log an error either, for instance by reading past the last level.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_world_buttons_change_language_light_time_scale_and_island()
    {
        using var game = DebugGame.Start();
        var test = game.OpenTestPanel();
        var bags = LogicDataManager.Instance!.StringBagStorage;

        game.Press("ChangeLanguage_ko");
        Assert.Equal(SupportLanguage.kKorean, bags.CurrentSupportedLanguage);
        game.Press("ChangeLanguage_en");
        Assert.Equal(SupportLanguage.kEnglish, bags.CurrentSupportedLanguage);

        var light = game.World.Cameras.Lighting!;
        // Kept from the start, because hard shadows lower the softness and soft ones must bring
        // back exactly this value.
        float soft = light.Softness;
        game.Press("Shadow_None");
        Assert.Equal(LightShadows.None, light.Shadows);
        Assert.True(LightingData.From(light, 0).NoShadows);
        game.Press("Shadow_Hard");
        Assert.Equal(LightShadows.Hard, light.Shadows);
        Assert.True(light.Softness < soft);
        game.Press("Shadow_Soft");
        Assert.Equal((LightShadows.Soft, soft), (light.Shadows, light.Softness));

        game.Press("SetTimeScale_5");
        Assert.Equal(5, game.World.Time.TimeScale);
        game.Press("SetTimeScale_1");
        Assert.Equal(1, game.World.Time.TimeScale);

        var frame = game.Need(DebugPanels.FrameCounterName);
        // One button both hides and shows the counter, so the second press must undo the first.
        game.Press("FrameTextControll");
        Assert.False(frame.ActiveSelf);
        game.Press("FrameTextControll");
        Assert.True(frame.ActiveSelf);

        // The island button asks the main screen for the first level on that island, and closes the panel.
        var main = (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;
        game.Press("ChangeWorld_3");
        Assert.Equal(3, main.currentWorldLevel);
        Assert.False(game.TestPanel().ActiveSelf);
        Assert.Empty(game.Errors);
        _ = test;
    }

    [Fact]
    public void Evening_and_daytime_recolour_the_sky()
    {
        using var game = DebugGame.Start();
        game.OpenTestPanel();
        var sky = game.World.Cameras.Lighting!;
        game.Press("ChangeBackground_Evening");
        // Copied before the next press, since the same light object is recoloured.
        var evening = sky.Sun;
        game.Press("ChangeBackground_Daytime");
        Assert.NotEqual(evening, sky.Sun);
    }

    [Fact]
    public void Test_animals_are_added_scaled_and_cleared_one_a_frame()
    {
        using var game = DebugGame.Start();
        var test = game.OpenTestPanel();
        var parent = test.animalParent!;

        game.Press("AddAnimal_Random");
        game.Press("AddAnimal_Random");
        game.Press("AddAnimal_Random");
        Assert.Equal(3, parent.Children.Count);
        Assert.Equal("추가된동물\n3", test.addedAnimalCount!.Value);
        // The range grows as the island's scale shrinks, because positions are local: at a scale
        // of 0.5 it would be 2.1.
        float range = 1.05f / CurrentIsland.WorldScale;
        // Placed around the middle; the ground then sets their height.
        Assert.All(parent.Children, a => Assert.True(MathF.Abs(a.LocalPosition.X) <= range && MathF.Abs(a.LocalPosition.Z) <= range, $"{a.Name} at {a.LocalPosition}, range {range}"));

        game.Press("IncreaseAnimalParentScale");
        Assert.Equal(1.02f, parent.LocalScale.X, 3);
        // The scale itself changes with the click, but its label is read only after a frame has
        // run.
        game.Frames();
        Assert.Equal("1.02", test.textScale!.Value);
        game.Press("DecreaseAnimalParentScale");
        game.Press("DecreaseAnimalParentScale");
        // Each press moves the scale by 0.02, so two steps down from 1.02 give 0.98. This is
        // compared without tolerance, so rounding error must not build up in the steps.
        Assert.Equal(new Vector3(0.98f), parent.LocalScale);

        // The first animal goes during the call itself and the others one a frame: 2 are left at
        // once, 1 after a frame and none within four more.
        test.ClearAnimals();
        Assert.Equal("추가된동물\n2", test.addedAnimalCount.Value);
        game.Frames(1);
        Assert.Equal("추가된동물\n1", test.addedAnimalCount.Value);
        game.Frames(4);
        Assert.Empty(test.addedAnimals);
        Assert.Equal("추가된동물\n0", test.addedAnimalCount.Value);
        // Destroyed nodes may still be listed as children, so the test asks whether they are
        // destroyed and not whether the list is empty.
        Assert.All(parent.Children, a => Assert.True(a.IsDestroyed));
    }

    [Fact]
    public void The_board_takes_no_touches_while_the_panel_shows()
    {
        using var game = DebugGame.Start();
        var board = game.World.FindObjectOfType<UIMergeSlotController>()!;
        Assert.True(board.TouchEnabled);
        game.OpenTestPanel();
        Assert.False(board.TouchEnabled);
        game.Press(DebugPanels.CloseTestName);
        Assert.False(game.TestPanel().ActiveSelf);
        // Closing must give the touches back, or the board would stay dead after a visit to the
        // panel.
        Assert.True(board.TouchEnabled);
    }

    [Fact]
    public void Erase_all_clears_the_profile_and_quits()
    {
        // Gems are stored first, so that their absence at the end proves the erasing.
        using var game = DebugGame.Start(g => g.Profile.Set(UserManager.CashKey, PrefValue.Of(500)));
        game.OpenTestPanel();
        game.Press("ResetData");
        // Quitting shows here as a flag on the world, so the test can still look into the profile
        // afterwards.
        Assert.True(game.World.QuitRequested);
        Assert.False(game.Profile.TryGet(UserManager.CashKey, out _));
    }
}

/*
 * Starts a live game, waits for the lobby, then walks the loaded animal and fairy tables, the
 * audio and transition enums and a few fixed lists, and asks for the resource behind each name.
 * Names are built by joining a prefix to a table value or an enum member, so renaming a prefab, an
 * enum member or an asset on one side alone fails here. Misses gather in one list that is asserted
 * empty at the end.
 */
using Menagerie.Content;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Playtest.Driver;

namespace Menagerie.Content.Tests.Resources;

public class ResourcePathTests
{
    [Fact]
    public void Every_resource_the_tables_and_scenes_name_resolves()
    {
        using var game = GameDriver.Start();
        game.WaitForLobby();
        var world = game.World;
        var data = LogicDataManager.Instance!;
        var bag = data.StringBagStorage;
        var missing = new List<string>();
        // Records a miss instead of asserting, so a single run reports every broken name rather
        // than stopping at the first.
        void Need(bool present, string what) { if (!present) missing.Add(what); }

        foreach (var animal in data.AnimalDataStorage.AnimalDataDict.Values)
        {
            Need(world.Resources.LoadTemplate("3D/" + animal.Prefab) is not null, "3D/" + animal.Prefab);
            Need(world.Resources.LoadSprite("Sprites/" + animal.Prefab) is not null, "Sprites/" + animal.Prefab);
            Need(world.Resources.LoadTemplate("2D_" + animal.Prefab) is not null, "2D_" + animal.Prefab);
            Need(bag.ContainsKey(animal.Name), "text " + animal.Name);
        }
        foreach (var fairy in data.FairyDataStorage.FairyDataList)
        {
            Need(world.Resources.LoadTemplate($"Fairy/Fairy_{fairy.ID}") is not null, $"Fairy/Fairy_{fairy.ID}");
            Need(bag.ContainsKey(fairy.Name), "text " + fairy.Name);
        }
        // The two start markers and the count are enum members without a clip of their own, so
        // they are filtered out. A clip with zero frames counts as missing too.
        foreach (var type in Enum.GetValues<AudioClipType>().Where(t => t is not (AudioClipType.BGM_Start or AudioClipType.SFX_Start or AudioClipType.Count)))
            Need(AudioClipBox.GetAudioClip(type) is { Frames: > 0 }, "Audio/" + type);
        foreach (var box in new[] { "2D_GoldBox", "2D_AnimalBox", "2D_SelectBox", "2D_SpecialBox" })
            Need(world.Resources.LoadTemplate(box) is not null, box);
        for (int level = 1; level <= 7; level++) Need(world.Resources.LoadSprite($"Sprites/Event/box_{level}") is not null, $"Sprites/Event/box_{level}");
        foreach (var font in new[] { "NotoSansCJKjp-Black", "NotoSans-Bold", "NotoSansThai-Black" })
            Need(world.Platform.Resources.Read("Fonts/" + font) is not null, "Fonts/" + font);
        foreach (var scene in new[] { "Logo", "Lobby" }) Need(GameContent.Scenes().Contains(scene), "scene " + scene);
        foreach (var type in Enum.GetValues<SceneTransitionAnimationType>())
            Need(world.Resources.LoadTemplate($"SceneTransition/UISceneTransition_{type}") is not null, "transition " + type);

        // On failure the assertion's message shows the collected names.
        Assert.Empty(missing);
    }
}

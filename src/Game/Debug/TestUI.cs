/*
 * Applies developer cheats: the button handlers act straight on the shared managers, the world or
 * the nodes bound by the scene, and do nothing where such a binding is missing. Enabling the panel
 * switches the board's touches off and disabling it switches them on, so Close also hands touch
 * back. User and Data need their managers to exist by the time a button is pressed. Test animals
 * are tracked in addedAnimals, where destroyed ones may linger until a clearing finishes.
 */
using System.Globalization;
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Debug;

/// <summary>
/// The developers' cheat panel. Its buttons change the profile, the island, the language, the light and the
/// time scale, and add test animals to the island. While it shows, the board takes no touches.
/// </summary>
public sealed class TestUI : Component
{
    const string AddedAnimalsLabel = "추가된동물\n";
    const float SpawnRange = 1.05f, ScaleStep = 0.02f;
    const float HardShadeFactor = 0.3f;
    const string ClearRoutine = nameof(ClearAnimalsRoutine);
    static readonly DateTime Daytime = new(2021, 1, 1, 8, 0, 0), Evening = new(2021, 1, 1, 20, 0, 0);

    /// <summary>
    /// The light's softness before the first change made here; negative means not yet taken.
    /// </summary>
    float softShade = -1;

    public TouchController? touchController { get; set; }
    public Lighting? light { get; set; }
    public Node? animalParent { get; set; }
    public Node? transformAnimalParent { get; set; }
    public Text? addedAnimalCount { get; set; }
    public Text? textScale { get; set; }
    public Node? frameText { get; set; }
    public LobbySceneMaster? sceneMaster { get; set; }
    public List<Node> addedAnimals { get; } = [];

    static UserManager User => UserManager.Instance!;
    static LogicDataManager Data => LogicDataManager.Instance!;

    protected override void OnCreated() => ShowAddedCount();

    protected override void OnEnable()
    {
        // The board belongs to the main screen, which may open after the panel is placed.
        touchController ??= World.FindObjectOfType<UIMergeSlotController>();
        if (touchController is not null) touchController.TouchEnabled = false;
    }

    protected override void OnDisable()
    {
        if (touchController is not null) touchController.TouchEnabled = true;
    }

    protected override void Update()
    {
        if (textScale is not null && transformAnimalParent is not null)
            textScale.Value = transformAnimalParent.LocalScale.X.ToString("0.00", CultureInfo.InvariantCulture);
    }

    // ---- light ---------------------------------------------------------------------------------

    public void Shadow_Hard() => SetShadows(LightShadows.Hard);
    public void Shadow_None() => SetShadows(LightShadows.None);
    public void Shadow_Soft() => SetShadows(LightShadows.Soft);

    void SetShadows(LightShadows shadows)
    {
        if (light is null) return;
        // Taken once, so presses do not compound: from a softness of 0.5, Hard gives 0.15 however
        // often it is pressed, and Soft or None brings back 0.5.
        if (softShade < 0) softShade = light.Softness;
        light.Shadows = shadows;
        light.Softness = shadows == LightShadows.Hard ? softShade * HardShadeFactor : softShade;
    }

    public void ChangeBackground_Daytime() => sceneMaster?.SetBackgroundColor(Daytime);
    public void ChangeBackground_Evening() => sceneMaster?.SetBackgroundColor(Evening);

    // ---- test animals ----------------------------------------------------------------------------

    public void AddAnimal_Random()
    {
        // A clearing still running would end by emptying addedAnimals, and the new animal would
        // stay on the island untracked.
        StopRoutine(ClearRoutine);
        if (animalParent is null) return;
        float islandScale = CurrentIsland.WorldScale;
        var rows = Data.AnimalDataStorage.AnimalDataDict.Values.ToList();
        if (rows.Count == 0) return;
        var row = rows[World.Random.Range(0, rows.Count)];
        if (World.Resources.LoadTemplate("3D/" + row.Prefab) is not { } template) return;
        if (InstantiationHelper.Instantiate(template, animalParent, true) is not { } animal) return;
        if (animal.Get<AnimalAIComponent>() is { } ai) ai.id = row.ID;
        // The position is local to the parent, so the range is divided by the island's scale: at a
        // scale of 0.5 it is 2.1 each way, which covers 1.05 once scaled.
        float range = SpawnRange / islandScale;
        animal.LocalPosition = new Vector3(World.Random.Range(-range, range), 0, World.Random.Range(-range, range));
        addedAnimals.Add(animal);
        ShowAddedCount();
    }

    public void ClearAnimals()
    {
        StopRoutine(ClearRoutine);
        StartRoutine(ClearAnimalsRoutine(), ClearRoutine);
    }

    // One a frame, so clearing a crowd never stalls a frame.
    IEnumerator<Wait?> ClearAnimalsRoutine()
    {
        // The copy keeps the loop valid if the list changes between frames, and the check skips
        // animals already destroyed, by an interrupted clearing for instance.
        foreach (var animal in addedAnimals.ToList())
        {
            if (!animal.IsDestroyed) animal.Destroy();
            ShowAddedCount();
            yield return Wait.Frame;
        }
        addedAnimals.Clear();
        ShowAddedCount();
    }

    void ShowAddedCount()
    {
        // Destroyed animals stay listed until the clearing ends; leaving them out lets the number
        // fall frame by frame.
        if (addedAnimalCount is not null) addedAnimalCount.Value = AddedAnimalsLabel + addedAnimals.Count(a => !a.IsDestroyed);
    }

    public void IncreaseAnimalParentScale() => ScaleAnimalParent(ScaleStep);
    public void DecreaseAnimalParentScale() => ScaleAnimalParent(-ScaleStep);

    void ScaleAnimalParent(float step)
    {
        if (transformAnimalParent is not null) transformAnimalParent.LocalScale += new Vector3(step);
    }

    // ---- profile ---------------------------------------------------------------------------------

    public void AddExp_5() => AddExp(5);
    public void AddExp_10() => AddExp(10);

    /// <summary>As a merge's orb would: counted as in flight, then given through the experience rule.</summary>
    void AddExp(int amount)
    {
        User.DestinedExp += amount;
        User.AddExp(amount);
    }

    public void AddCash_50() => User.Cash += 1000;

    public void AddGolds_10k() => User.Coin += 10000;

    public void ResetGolds()
    {
        // Coin is set last, so anything ApplyRewardGolds does to it is overwritten.
        User.ApplyRewardGolds();
        User.Coin = 0;
    }

    public void LevelUp()
    {
        var levels = Data.UserLevelDataStorage.UserLevelDataList;
        // Level L is element L − 1, so the second test keeps the index within the list; a user at
        // the highest level gets nothing.
        if (User.Level >= Data.GlobalValueDataStorage.GlobalValueData.MaxUserLevel || User.Level > levels.Count) return;
        // Gives just what is missing: with 40 of 100 experience, 60 is added.
        AddExp(levels[User.Level - 1].Exp - User.Exp);
    }

    public void ResetData()
    {
        // The stored language goes too, so StartLanguage then falls back to the device's language.
        // Saving comes before quitting so that the deletion is written out.
        World.Preferences.DeleteAll();
        World.Preferences.Save();
        CommonLogic.ApplicationQuit();
    }

    // ---- world -----------------------------------------------------------------------------------

    public void ChangeWorld(int island)
    {
        // The list is sorted by level, so this is the lowest level that shows the island; an
        // unknown island leaves the panel open.
        var row = Data.UserLevelDataStorage.UserLevelDataList.FirstOrDefault(l => l.Island == island);
        if (row is null) return;
        if (GUIManager.Instance?.GetUI(UIType.LobbyMain) is UILobbyMain main) main.UpdateWorldLevel(row.Level);
        Close();
    }

    /// <summary>
    /// ChangeLanguage also stores the choice in the preferences and raises LanguageChanged, on
    /// which enabled localised texts fill again.
    /// </summary>
    public void ChangeLanguage_ko() => Data.StringBagStorage.ChangeLanguage(SupportLanguage.kKorean, false);
    public void ChangeLanguage_en() => Data.StringBagStorage.ChangeLanguage(SupportLanguage.kEnglish, false);

    public void FrameTextControll() => frameText?.SetActive(!frameText.ActiveSelf);

    /// <summary>
    /// Takes whole numbers only. FrameTextComponent reads unscaled time, so its rate does not
    /// follow this setting.
    /// </summary>
    public void SetTimeScale(int scale) => World.Time.TimeScale = scale;

    public void Close() => Node.SetActive(false);

    /// <summary>Bound in the scene, and left without effect.</summary>
    public void DisplayView(bool show) { }
}

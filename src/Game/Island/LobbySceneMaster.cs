using System.Globalization;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board.Effects;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.Island;

/// <summary>
/// The lobby's "SceneMaster": the scene manager calls its set-up by name, then tells it the scene shows. It
/// opens the lobby's screens, loads the sound, keeps the day or evening colours and hushes the music during
/// cut-scenes.
/// </summary>
public sealed class LobbySceneMaster : Component, IMessageReceiver
{
    const int EveningFrom = 19, DaytimeFrom = 7;
    const float MusicVolume = 0.7f;
    const string FocusRoutine = nameof(ApplicationFocusRoutine);
    const int FirstAnimalID = 1;

    public AudioClipBox? audioClipBox { get; set; }
    /// <summary>Where the floating texts, tap coins, merge bursts and experience orbs are drawn.</summary>
    public Node? textParent { get; set; }
    /// <summary>Parent of every island animal and fairy placed at start.</summary>
    public Node? animalParent { get; set; }
    /// <summary>The island model's root, scaled by the island's world scale.</summary>
    public Node? modeTransform { get; set; }
    /// <summary>The islands, of which the main screen shows one.</summary>
    public IIslandWorld? islandWorld { get; set; }
    /// <summary>Applies the scene's evening colours (true) or its daytime ones (false): sky, shadow and sun.</summary>
    public Action<bool>? applyEvening { get; set; }
    /// <summary>The very first launch's intro; without one the first launch starts like any other.</summary>
    public Director? startDirector { get; set; }
    /// <summary>The present the intro's first animal comes out of.</summary>
    public Animal3DBoxComponent? animal3DBox { get; set; }

    /// <summary>Present once the intro has been started: its absence marks the very first launch.</summary>
    public const string StartDirectorKey = "startDirector";

    protected override void OnCreated() => CheckChangeBackgroundColorTime(CommonLogic.GetCurrentTime());

    protected override void OnEnable() => TimelineEvents.TimelinePlayingEvent += TimelinePlayingEvent;

    protected override void OnDisable() => TimelineEvents.TimelinePlayingEvent -= TimelinePlayingEvent;

    /// <summary>The scene manager's set-up step; answered when the sound clips are loaded.</summary>
    public void Initialize(Action<bool, float> taskDone)
    {
        var gui = GUIManager.Instance;
        if (gui is not null)
        {
            if (textParent is not null)
            {
                gui.SetEffectParent(textParent);
                BoardEffectPools.Fill(gui, textParent);
            }
            gui.Open(UIType.LobbyMain, 0, false);
            // The top bar joins when its screen is built.
            if (World.Resources.LoadTemplate("UI/Canvas (LobbyTop)") is not null) gui.Open(UIType.LobbyTop, 0, true);
        }
        SetLobbyWorld();
        if (audioClipBox is null) taskDone(true, 1);
        else audioClipBox.LoadAudioClips(taskDone);
    }

    void SetLobbyWorld()
    {
        if (GUIManager.Instance?.GetUI(UIType.LobbyMain) is not UILobbyMain main) return;
        main.islandWorld = islandWorld;
        main.animal3DBox = animal3DBox;
        if (GUIManager.Instance.GetUI(UIType.LobbyTop) is UILobbyTop top) top.animalParent = animalParent;
        int island = CurrentIsland.Number;
        main.currentWorldLevel = island;
        if (startDirector is not null && !World.Preferences.HasKey(StartDirectorKey))
        {
            PlayIntro(main);
            return;
        }
        main.ShowWorld(island);
    }

    /// <summary>
    /// The very first launch: one animal of the first grade waits on the board while the intro brings its
    /// twin out of a present onto the empty island.
    /// </summary>
    void PlayIntro(UILobbyMain main)
    {
        if (main.slotController?.GetNextEmptySlot() is { } slot) AnimalPlacement.Place(slot, FirstAnimalID);
        World.Preferences.SetInt(StartDirectorKey, 1);
        animal3DBox?.SetData(FirstAnimalID);
        startDirector!.Play();
        TimelineEvents.IsTimelinePlaying = true;
    }


    public void SceneLoaded()
    {
        UserManager.Instance?.CheckInitializeMysteriousAnimalEvent();
        if (UserManager.Instance is { } user)
        {
            if (!user.CheckLoginEventPopup(ShowMysteriousAnimalEventPopup)) ShowMysteriousAnimalEventPopup();
            user.CheckDailyRewardPopup();
            user.CheckOfflineReward();
            if (Tutorial.TutorialManager.Instance is { } lessons && !lessons.CheckAndPlayStartTutorials()) lessons.CheckAndPlayTutorials();
            user.CheckSelectBox();
            user.CheckSpecialBox();
        }
        var sound = SoundManager.Instance;
        if (sound is null) return;
        sound.PlayBGM(AudioClipBox.GetAudioClip(AudioClipType.bgm), 1, MusicVolume, true, false, 0);
        sound.PlayENV(AudioClipBox.GetAudioClip(AudioClipType.env), 1, MusicVolume, true, false, 0);
        (GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop)?.CheckEventBoardButton();
        World.Log.Info("The lobby is ready");
    }

    /// <summary>The event's popup once a reset day, unless cut-scenes are waiting; the day counts as shown either way.</summary>
    void ShowMysteriousAnimalEventPopup()
    {
        if (!TutorialGate.IsTutorialCompleted) return;
        if (UserManager.Instance?.mysteriousAnimalEvent is not { } ev || ev.GetCurrentData() is null || !ev.ShouldDisplayingPopup()) return;
        ev.LastPopupTime = CommonLogic.GetCurrentTime();
        if (GUIManager.Instance is { } gui && gui.GetUI(UIType.LobbyMain) is UILobbyMain main && !main.IsTimelineHoldOnState())
            gui.PopupController.DisplayMysteriousAnimalEventPopup(false);
    }

    /// <summary>
    /// Music hushes while a cut-scene plays, except in the free view. The hush goes to the channel only: were
    /// it stored, a game closed during a cut-scene would start mute.
    /// </summary>
    public void TimelinePlayingEvent(bool playing)
    {
        if (SoundManager.Instance is not { } sound) return;
        if (playing && TimelineEvents.IsViewMode) return;
        sound.BGMPlayer.Volume = playing ? 0 : World.Preferences.GetFloat(SoundManager.BGMVolumeKey, 1);
    }

    // ---- day and evening ---------------------------------------------------------------------------

    /// <summary>The install day keeps the scene's own colours; from the next day on the hour decides.</summary>
    public void CheckChangeBackgroundColorTime(DateTime time)
    {
        var prefs = World.Preferences;
        if (!prefs.HasKey(ConstValues.key_installdate))
        {
            prefs.SetString(ConstValues.key_installdate, time.Date.Ticks.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (!long.TryParse(prefs.GetString(ConstValues.key_installdate), NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)) return;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return;
        if (new DateTime(ticks).AddDays(1) <= time) SetBackgroundColor(time);
    }

    public void SetBackgroundColor(DateTime time) => applyEvening?.Invoke(IsEvening(time));

    /// <summary>Evening from 19:00 to 06:59.</summary>
    public static bool IsEvening(DateTime time) => time.Hour < DaytimeFrom || time.Hour >= EveningFrom;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        CheckChangeBackgroundColorTime(CommonLogic.GetCurrentTime());
        StopRoutine(FocusRoutine);
        StartRoutine(ApplicationFocusRoutine(), FocusRoutine);
    }

    IEnumerator<Wait?> ApplicationFocusRoutine()
    {
        // One frame, so the engine has resumed before the boxes are checked.
        yield return Wait.Frame;
        UserManager.Instance?.CheckSelectBox();
        UserManager.Instance?.CheckSpecialBox();
    }

    public void OnClickGoGameSceneButton() =>
        SceneManager.Instance?.ChangeScene(SceneType.Game);

    public bool ReceiveMessage(string name, object? argument)
    {
        switch (name)
        {
            case nameof(Initialize) when argument is Action<bool, float> taskDone:
                Initialize(taskDone);
                return true;
            case nameof(SceneLoaded):
                SceneLoaded();
                return true;
            default:
                return false;
        }
    }
}

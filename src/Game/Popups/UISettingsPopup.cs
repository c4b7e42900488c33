/*
 * Runs the settings screen. DrawPopup must come first: it sets the open flag that the click
 * handlers test and paints each switch from its live value, which is held by the sound manager or
 * the user profile rather than here. A switch handler changes the picture and then the value. The
 * achievements path goes from sign-in through a chain of progress reports to its own panel. Okay
 * or cancel clears the flag and sends one answer. Text written by code is redrawn on a language
 * change while the popup is enabled.
 */
using System.Reflection;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// Sound, vibration and notification switches, the version, the games service with its achievements, the
/// terms and privacy pages, the language popup and the page of further games.
/// </summary>
public sealed class UISettingsPopup : UIPopupBase
{
    /// <summary>The level each achievement stands for, in the order of the build's achievement ids.</summary>
    public static readonly IReadOnlyList<int> AchievementLevels = [5, 10, 15, 20, 30];

    public Sprite? spriteEnableButton, spriteDisableButton;
    public Image? imageSoundButton, imageSound;
    public Sprite? spriteEnableSound, spriteDisableSound;
    public Image? imageVibrationButton, imageVibration;
    public Sprite? spriteEnableVibration, spriteDisableVibration;
    public Image? imagePushButton, imagePush;
    public Sprite? spriteEnablePush, spriteDisablePush;
    public Image? imageGameCenterIcon;
    public Sprite? spriteGamesService;
    public Text? textVersion;
    /// <summary>The games-service panel over the settings.</summary>
    public Node? objectGPGSView;
    /// <summary>The games service's achievements screen: one row per achievement, its name and its done or locked mark.</summary>
    public Node? objectAchievementsView;
    public List<Text> textAchievementNames = [];
    public List<Image> imageAchievementMarks = [];
    public Sprite? spriteAchievementDone, spriteAchievementLocked;

    bool open;

    /// <summary>Drawn and not yet answered: only then do the buttons work.</summary>
    bool Takes => open && !HasAnswered;

    static IReadOnlyList<string> AchievementIds => GameLinks.Settings?.AchievementIds ?? [];
    /// <summary>
    /// An index past the configured list gives an empty id, so short or missing settings do not
    /// throw here.
    /// </summary>
    static string AchievementId(int index) => index < AchievementIds.Count ? AchievementIds[index] : "";

    /// <summary>
    /// The index is a position in AchievementLevels, so these names must stay in step with that
    /// list: 15 is its third entry, hence index 2 below.
    /// </summary>
    public static string achievement_level_5 => AchievementId(0);
    public static string achievement_level_10 => AchievementId(1);
    public static string achievement_level_15 => AchievementId(2);
    public static string achievement_level_20 => AchievementId(3);
    public static string achievement_level_30 => AchievementId(4);

    static SoundManager? Sounds => SoundManager.Instance;

    /// <summary>Music, ambience and effects together: on unmutes all three, whatever each was.</summary>
    public bool Sound
    {
        // Only the music flag is read, so the switch shows off whenever music is muted, whatever
        // ambience and effects are; with no sound manager it also reads off.
        get => Sounds is { } s && !s.BGMMute;
        set
        {
            if (Sounds is not { } s) return;
            s.BGMMute = !value;
            s.ENVMute = !value;
            s.SFXMute = !value;
        }
    }

    public bool Vibration
    {
        get => Sounds?.Vibrate ?? false;
        set { if (Sounds is { } s) s.Vibrate = value; }
    }

    public bool Push
    {
        get => UserManager.Instance?.Push ?? false;
        set { if (UserManager.Instance is { } user) user.Push = value; }
    }

    public override UIPopupType GetPopupType() => UIPopupType.Settings;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event is static, so OnDisable has to remove the handler; otherwise a disabled popup
        // would still be called and kept reachable.
        StringBagStorage.LanguageChanged += OnLanguageChanged;
        // Back from the language popup, which hid it: the language may have changed meanwhile.
        if (open) ShowVersion();
    }

    protected override void OnDisable()
    {
        StringBagStorage.LanguageChanged -= OnLanguageChanged;
        base.OnDisable();
    }

    // The version is written by code, so it follows a language change itself; so do the achievement names.
    void OnLanguageChanged(SupportLanguage language)
    {
        ShowVersion();
        if (objectAchievementsView is { ActiveSelf: true }) ShowAchievements();
    }

    public void DrawPopup()
    {
        open = true;
        // Both panels are hidden on each draw, since one left showing from an earlier opening
        // would otherwise still be there.
        objectGPGSView?.SetActive(false);
        objectAchievementsView?.SetActive(false);
        ShowSwitch(imageSoundButton, imageSound, Sound, spriteEnableSound, spriteDisableSound);
        ShowSwitch(imageVibrationButton, imageVibration, Vibration, spriteEnableVibration, spriteDisableVibration);
        ShowSwitch(imagePushButton, imagePush, Push, spriteEnablePush, spriteDisablePush);
        if (imageGameCenterIcon is not null) imageGameCenterIcon.Sprite = spriteGamesService;
        ShowVersion();
    }

    void ShowSwitch(Image? button, Image? icon, bool on, Sprite? enable, Sprite? disable)
    {
        if (button is not null) button.Sprite = on ? spriteEnableButton : spriteDisableButton;
        if (icon is not null) icon.Sprite = on ? enable : disable;
    }

    void ShowVersion()
    {
        if (textVersion is null || LogicDataManager.Instance is not { } tables) return;
        var bag = tables.StringBagStorage;
        string text = bag.GetString("ui.label.version", ApplicationVersion);
        // Comparing with true also covers a missing profile: no suffix is added then.
        if (UserManager.Instance?.NoAds == true) text += " " + bag.GetString("ui.label.noads");
        textVersion.Value = text;
    }

    /// <summary>The game's version as players see it: numbers only, without the build's source mark.</summary>
    public static string ApplicationVersion
    {
        get
        {
            var assembly = typeof(UISettingsPopup).Assembly;
            // Prefers the informational version, then the assembly version cut to three parts,
            // then the fixed text. Everything from the first plus sign on is dropped, so 1.4.2+abc
            // becomes 1.4.2.
            string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString(3) ?? "1.0.0";
            int plus = version.IndexOf('+');
            return plus < 0 ? version : version[..plus];
        }
    }

    static void Click() => Sounds?.PlaySFX(AudioClipType.button);

    public void OnClickSoundButton()
    {
        if (!Takes) return;
        // The click is requested before the setter runs, so it falls under the old mute state. The
        // target is worked out once, so picture and value agree.
        Click();
        bool on = !Sound;
        ShowSwitch(imageSoundButton, imageSound, on, spriteEnableSound, spriteDisableSound);
        Sound = on;
    }

    public void OnClickVibrationButton()
    {
        if (!Takes) return;
        Click();
        bool on = !Vibration;
        ShowSwitch(imageVibrationButton, imageVibration, on, spriteEnableVibration, spriteDisableVibration);
        Vibration = on;
    }

    public void OnClickPushButton()
    {
        if (!Takes) return;
        Click();
        bool on = !Push;
        ShowSwitch(imagePushButton, imagePush, on, spriteEnablePush, spriteDisablePush);
        Push = on;
    }

    public void OnClickGameCenterButton()
    {
        if (!Takes) return;
        Click();
        objectGPGSView?.SetActive(true);
    }

    public void OnClickGPGSViewCloseButton()
    {
        if (!Takes) return;
        // The achievements close together with the panel, so opening the panel again does not
        // bring them back.
        objectAchievementsView?.SetActive(false);
        objectGPGSView?.SetActive(false);
    }

    public void OnClickAchievementsCloseButton()
    {
        if (!Takes) return;
        objectAchievementsView?.SetActive(false);
    }

    /// <summary>Signs in when needed, reports what the player's level has earned, then shows the achievements.</summary>
    public void ShowAchievementsUI()
    {
        if (!Takes) return;
        Click();
        if (LocalGamesService.IsSignedIn)
        {
            Report();
            return;
        }
        LocalGamesService.Activate();
        // The result arrives through a callback; a failed sign-in ends here without opening the
        // achievements screen.
        LocalGamesService.SignIn(success =>
        {
            if (success) Report();
        });
    }

    /// <summary>Every achievement the level has reached, one after another; the last report's answer opens the screen.</summary>
    void Report()
    {
        // Without a profile the level counts as 1, below the lowest threshold, so nothing is
        // reported and the screen opens directly.
        int level = UserManager.Instance?.Level ?? 1;
        // Each threshold is paired with its position before filtering, so the position still finds
        // the matching id: level 12 passes 5 and 10, giving the ids at 0 and 1.
        var earned = AchievementLevels.Select((reach, i) => (reach, i)).Where(a => level >= a.reach).Select(a => AchievementId(a.i)).ToList();
        ReportFrom(earned, 0);
    }

    /// <summary>
    /// Sends one report and continues from its callback whatever the result, so a report that
    /// answers with failure does not stop the rest.
    /// </summary>
    void ReportFrom(List<string> ids, int index)
    {
        if (index >= ids.Count)
        {
            OpenAchievementsScreen();
            return;
        }
        LocalGamesService.ReportProgress(ids[index], LocalGamesService.Complete, _ => ReportFrom(ids, index + 1));
    }

    void OpenAchievementsScreen()
    {
        // Reports can answer after the popup was closed or hidden, so both states are checked
        // again before anything is shown.
        if (!Takes || !Node.ActiveSelf) return;
        objectAchievementsView?.SetActive(true);
        ShowAchievements();
    }

    void ShowAchievements()
    {
        var bag = LogicDataManager.Instance?.StringBagStorage;
        // The count checks let the scene supply fewer labels or marks than there are levels. Names
        // stay as they are when the tables are missing, but marks are still updated.
        for (int i = 0; i < AchievementLevels.Count; i++)
        {
            bool done = LocalGamesService.IsUnlocked(AchievementId(i));
            if (i < textAchievementNames.Count && bag is not null)
                textAchievementNames[i].Value = bag.GetString("achievement.level", AchievementLevels[i]);
            if (i < imageAchievementMarks.Count) imageAchievementMarks[i].Sprite = done ? spriteAchievementDone : spriteAchievementLocked;
        }
    }

    public void OnClickTermsButton()
    {
        if (!Takes) return;
        Click();
        GameLinks.Open(GameLinks.For(GameLinks.Settings?.TermsPages, CurrentLanguage));
    }

    public void OnClickPrivacyButton()
    {
        if (!Takes) return;
        Click();
        GameLinks.Open(GameLinks.For(GameLinks.Settings?.PrivacyPages, CurrentLanguage));
    }

    /// <summary>
    /// Falls back to English when the tables are not loaded, so the page lookups still get a
    /// language.
    /// </summary>
    static SupportLanguage CurrentLanguage => LogicDataManager.Instance?.StringBagStorage.CurrentSupportedLanguage ?? SupportLanguage.kEnglish;

    public void OnClickLanguageButton()
    {
        if (!Takes) return;
        Click();
        GUIManager.Instance?.PopupController.DisplayChangeLanguagePopup();
    }

    public void OnClickMoreGamesButton()
    {
        if (!Takes) return;
        Click();
        GameLinks.Open(GameLinks.Settings?.MoreGamesPage);
    }

    public void OnClickOkayButton() => Answer(1);

    public void OnClickCancelButton() => Answer(cancelButtonIndex);

    void Answer(int index)
    {
        if (!Takes) return;
        // Cleared before the event, so a handler that leads back to a button finds Takes false and
        // cannot cause a second answer.
        open = false;
        Click();
        buttonClickEvent(index, true);
    }

    /// <summary>With the games-service panel open the back key closes only the panel (the achievements first).</summary>
    public override bool OnBackPressed()
    {
        // The achievements are tested before the panel, so each press removes one layer, and the
        // base handling is reached only when neither applies.
        if (objectAchievementsView is { ActiveSelf: true } && IsActive())
        {
            objectAchievementsView.SetActive(false);
            return true;
        }
        if (objectGPGSView is { ActiveSelf: true } && IsActive())
        {
            objectGPGSView.SetActive(false);
            return true;
        }
        return base.OnBackPressed();
    }
}

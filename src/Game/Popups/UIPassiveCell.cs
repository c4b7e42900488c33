/*
 * Shows one passive upgrade and buys its levels by tap or by holding. SetType ties the cell to a
 * passive and redraws it, and TryLevelUp makes each purchase and calls SetType again for the new
 * level and price. OnPointDown starts the named Repeat routine, which goes on while TryLevelUp
 * returns true; releasing, clicking or disabling the cell stops it. The passives and the gems live
 * in UserManager, so the cell keeps only its type and its widgets.
 */
using System.Globalization;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.Popups;

/// <summary>
/// One upgrade: its level, what it gives now and after the next level, and the button that buys that level.
/// A tap buys one level; holding the button buys one after half a second and then one every tenth.
/// </summary>
public sealed class UIPassiveCell : Component
{
    public const string LevelUpEffectState = "Upgrade_Effect", RepeatRoutine = "PointDownRoutine";
    public const string MaxLevelKey = "message.ismaxlevel", NotEnoughCashKey = "message.notenoughcash";
    const float HoldDelay = 0.5f, RepeatDelay = 0.1f;

    public PassiveType passiveType { get; private set; } = PassiveType.AnimalDiscount;
    public Text? textLevel;
    public Text? textName;
    public Text? textStat;
    public Text? textPrice;
    /// <summary>Rebuilt after the price changes, so its box fits the new number.</summary>
    public SizeFitter? fitterPrice;
    public LayoutGroup? layoutPrice;
    public Node? objectLevelUpButton;
    public Node? objectMaxLevelText;
    public Animator? animatorLevelUp;
    public Image? imageButton;
    public Color pressedColor = new(0.85f, 0.85f, 0.85f, 1);
    public Image? icon;
    public List<Sprite?> passiveIcons = [];

    /// <summary>Whether the popup still takes input; a closing popup buys nothing.</summary>
    public Func<bool>? IsOpen { get; set; }

    /// <summary>
    /// Without an IsOpen delegate the cell counts as live.
    /// </summary>
    bool Live => IsOpen?.Invoke() ?? true;

    static UserManager User => UserManager.Instance!;

    protected override void OnEnable() => HideEffect();

    /// <summary>
    /// A cell hidden in mid-press may get no release, so the repeat is stopped and the pressed tint
    /// removed here too.
    /// </summary>
    protected override void OnDisable()
    {
        HideEffect();
        StopRoutine(RepeatRoutine);
        if (imageButton is not null) imageButton.Color = Color.White;
    }

    void HideEffect() => animatorLevelUp?.Node.SetActive(false);

    public void SetType(PassiveType type)
    {
        passiveType = type;
        // For a type the player's passives lack, the cell keeps its old texts although passiveType
        // has already changed.
        if (!User.Passives.TryGetValue(type, out var passive)) return;
        var bag = LogicDataManager.Instance!.StringBagStorage;
        if (textLevel is not null) textLevel.Value = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", passive.level);
        if (textName is not null) textName.Value = bag.GetString(passive.data.Description);
        // Icon 0 belongs to enum value 1; a value outside the list leaves the icon as it was.
        int index = (int)type - 1;
        if (icon is not null && index >= 0 && index < passiveIcons.Count) icon.Sprite = passiveIcons[index];
        if (textStat is not null) textStat.Value = StatText(passive);
        objectLevelUpButton?.SetActive(!passive.IsMaxLevel);
        objectMaxLevelText?.SetActive(passive.IsMaxLevel);
        if (textPrice is not null) textPrice.Value = Numbers.Grouped(passive.levelUpCost);
        // The fitter goes before the layout, so the layout arranges the price at its new width.
        fitterPrice?.Apply();
        layoutPrice?.Apply();
    }

    /// <summary>The effect now, and after the next level unless at the top: a factor for critical pay, else a percent.</summary>
    public static string StatText(Passive passive)
    {
        bool factor = passive.type == PassiveType.TapCriticalGold;
        var c = CultureInfo.InvariantCulture;
        if (passive.IsMaxLevel)
            return string.Format(c, factor ? "<color=#09A0D1>x{0:0.##}</color>" : "<color=#09A0D1>{0:0.##}%</color>", passive.value);
        // At most two decimals are shown: a value of 1.5 with a step of 0.25 reads 1.5% and then
        // 1.75%. The next value is the current one plus one step.
        return string.Format(c, factor
            ? "<color=#8D8475>x{0:0.##}  ></color>  <color=#09A0D1>x{1:0.##}</color>"
            : "<color=#8D8475>{0:0.##}%  ></color>  <color=#09A0D1>{1:0.##}%</color>", passive.value, passive.value + passive.data.LevelUpValue);
    }

    /// <summary>
    /// Returns true only when a level was bought, which is what keeps Repeat going. The top level
    /// is tested before the price, so a finished upgrade never sends the player to the shop.
    /// </summary>
    public bool TryLevelUp()
    {
        if (!Live || !User.Passives.TryGetValue(passiveType, out var passive)) return false;
        var bag = LogicDataManager.Instance!.StringBagStorage;
        if (passive.IsMaxLevel)
        {
            UIToastMessage.Instance?.ShowMessage(bag.GetString(MaxLevelKey));
            return false;
        }
        if (User.Cash < passive.levelUpCost)
        {
            UIToastMessage.Instance?.ShowMessage(bag.GetString(NotEnoughCashKey));
            GUIManager.Instance?.PopupController.DisplayShopPopup();
            return false;
        }
        // The cost is taken before LevelUp, while levelUpCost is still the price that was shown
        // and checked.
        User.Cash -= passive.levelUpCost;
        passive.LevelUp();
        SetType(passiveType);
        PlayLevelUpEffect();
        if (Tutorial.TutorialManager.Instance is { IsTutorial: true } lessons) lessons.OnPassiveLevelUpButtonClicked?.Invoke();
        return true;
    }

    void PlayLevelUpEffect()
    {
        if (animatorLevelUp is not null)
        {
            animatorLevelUp.Node.SetActive(true);
            animatorLevelUp.Play(LevelUpEffectState, 0, 0);
        }
        SoundManager.Instance?.PlaySFX(AudioClipType.levelup);
    }

    public void OnPointDown()
    {
        if (!Live) return;
        if (imageButton is not null) imageButton.Color = pressedColor;
        // Stopping first keeps a second press from running two repeats side by side.
        StopRoutine(RepeatRoutine);
        StartRoutine(Repeat(), RepeatRoutine);
    }

    /// <summary>The press ended, over the button or not: the repeating stops.</summary>
    public void OnPointUp()
    {
        StopRoutine(RepeatRoutine);
        if (imageButton is not null) imageButton.Color = Color.White;
    }

    IEnumerator<Wait?> Repeat()
    {
        // A release within this wait buys nothing here and leaves the purchase to the click. Held
        // for 0.75 seconds, the button buys at about 0.5, 0.6 and 0.7. The first refusal ends the
        // loop, so the toast and the shop do not come up every tenth.
        yield return Wait.Seconds(HoldDelay);
        while (TryLevelUp()) yield return Wait.Seconds(RepeatDelay);
        if (imageButton is not null) imageButton.Color = Color.White;
    }

    public void OnClickLevelUpButton()
    {
        // Ends the hold before anything else, even in a closing popup, so the tint is restored and
        // no repeat runs on.
        OnPointUp();
        if (!Live) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        TryLevelUp();
    }
}

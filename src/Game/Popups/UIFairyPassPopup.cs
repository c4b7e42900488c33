using System.Globalization;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// The three fairies with the level each waits for, what she multiplies and the gems she brings. With the
/// pass, a fairy whose level is reached can be claimed; an owned one can be visited.
/// </summary>
public sealed class UIFairyPassPopup : UIPopupBase
{
    public const int FairyCount = 3;

    /// <summary>One fairy's objects in the popup.</summary>
    public sealed class FairySlot
    {
        public Node? objectViewButton;
        public Node? objectGetButton;
        public Node? objectLevelLockButton;
        public Text? textLevelLock;
        public Text? textValue;
        public Node? objectCash;
        public Text? textCash;
    }

    /// <summary>Fairies 1 to 3, at index 0 to 2.</summary>
    public readonly FairySlot[] fairies = [new(), new(), new()];
    public Node? objectOkayButton;

    bool open;

    public bool IsOpen => open;

    static UserManager User => UserManager.Instance!;

    public override UIPopupType GetPopupType() => UIPopupType.FairyPass;

    protected override void OnEnable() => UserManager.FairyPassChanged += FairyPassChanged;

    protected override void OnDisable() => UserManager.FairyPassChanged -= FairyPassChanged;

    void FairyPassChanged(bool pass) => Draw();

    public void DrawPopup()
    {
        open = true;
        objectOkayButton?.SetActive(true);
        Draw();
    }

    void Draw()
    {
        var rows = LogicDataManager.Instance!.FairyDataStorage.FairyDataDict;
        for (int id = 1; id <= FairyCount; id++)
        {
            var slot = fairies[id - 1];
            if (!rows.TryGetValue(id, out var row))
            {
                slot.objectViewButton?.SetActive(false);
                slot.objectGetButton?.SetActive(false);
                slot.objectLevelLockButton?.SetActive(false);
                slot.objectCash?.SetActive(false);
                continue;
            }
            bool owned = IsOwned(id);
            bool reached = User.Level >= row.UnlockLevel;
            slot.objectViewButton?.SetActive(owned);
            slot.objectGetButton?.SetActive(!owned && reached && User.FairyPass);
            slot.objectLevelLockButton?.SetActive(!owned && !reached);
            var c = CultureInfo.InvariantCulture;
            if (slot.textLevelLock is not null) slot.textLevelLock.Value = string.Format(c, "Lv {0}", row.UnlockLevel);
            if (slot.textValue is not null) slot.textValue.Value = string.Format(c, "x{0:0.##}", row.BaseValue);
            slot.objectCash?.SetActive(!owned);
            if (slot.textCash is not null) slot.textCash.Value = row.RewardCash.ToString(c);
        }
    }

    public static bool IsOwned(int id) => id switch
    {
        1 => User.FairyLevel1,
        2 => User.FairyLevel2,
        3 => User.FairyLevel3,
        _ => false,
    };

    static void Own(int id)
    {
        if (id == 1) User.FairyLevel1 = true;
        else if (id == 2) User.FairyLevel2 = true;
        else if (id == 3) User.FairyLevel3 = true;
    }

    public void OnClickGetButton(int id)
    {
        if (!open) return;
        // Only a fairy the button could offer: its level reached, the pass held, and not owned yet.
        if (!LogicDataManager.Instance!.FairyDataStorage.FairyDataDict.TryGetValue(id, out var row)
            || IsOwned(id) || User.Level < row.UnlockLevel || !User.FairyPass) return;
        open = false;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        Welcome(row);
        buttonClickEvent(cancelButtonIndex, true);
    }

    // Her reveal banks her gems before she is owned, so a crash between the two cannot lose them; the
    // new-fairy popup pays them once she has come out of her present.
    static void Welcome(FairyData fairy)
    {
        MainScreen.Lobby?.StartNewFairyTimeline(fairy.ID);
        Own(fairy.ID);
    }

    public void OnClickViewButton(int id)
    {
        if (!open) return;
        open = false;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        (GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop)?.PlayFairyViewMode(id);
        buttonClickEvent(cancelButtonIndex, true);
    }

    public void OnClickOkayButton() => OnClickCancelButton();

    public void OnClickCancelButton()
    {
        if (!open) return;
        open = false;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        buttonClickEvent(cancelButtonIndex, true);
    }

    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        open = false;
        buttonClickEvent(cancelButtonIndex, true);
        return true;
    }
}

using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// Announces a running mysterious event with its visitor turning in 3D, and leads to the event board. Opened
/// to teach the event, it can only be left through its okay button.
/// </summary>
public sealed class UIMysteriousAnimalEventPopup : UIPopupBase
{
    /// <summary>Where the visitor's model stands.</summary>
    public Node? parent { get; set; }
    public Node? objectModel { get; private set; }
    public bool playTutorial { get; private set; }

    bool open;

    public override UIPopupType GetPopupType() => UIPopupType.MysteriousAnimalEvent;

    public void DrawPopup(bool playTutorial)
    {
        open = true;
        this.playTutorial = playTutorial;
        if (objectModel is not null)
        {
            objectModel.Destroy();
            objectModel = null;
        }
        var row = Profile.UserManager.Instance?.mysteriousAnimalEvent?.GetCurrentData();
        var tables = LogicDataManager.Instance!;
        if (row is null || parent is null || !tables.AnimalDataStorage.AnimalDataDict.TryGetValue(row.AnimalID, out var animal)) return;
        if (World.Resources.LoadTemplate("UI/" + animal.Prefab) is { } template)
            objectModel = InstantiationHelper.Instantiate(template, parent, applyChildrenLayer: false);
    }

    public void OnClickOkayButton()
    {
        if (!open) return;
        Click();
        // Taught or not, okay always leads to the board: a popup that only a lesson could close would hold
        // the player for good whenever the lesson does not come.
        Answer(1);
        (GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop)?.OpenEventBoard();
        if (playTutorial) Tutorial.TutorialManager.Instance?.AnimalEventOkayButtonClicked();
    }

    /// <summary>Opened to teach the event, the lesson starts once the popup has fully opened.</summary>
    public override void PopupEnabled()
    {
        base.PopupEnabled();
        if (playTutorial && open) Tutorial.TutorialManager.Instance?.PlayAnimalEventTutorial();
    }

    public void OnClickCancelButton()
    {
        if (!open) return;
        Click();
        if (!playTutorial) Answer(0);
    }

    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        if (!playTutorial && open) Answer(0);
        return true;
    }

    void Answer(int index)
    {
        open = false;
        buttonClickEvent(index, true);
    }

    static void Click() => SoundManager.Instance?.PlaySFX(AudioClipType.button);
}

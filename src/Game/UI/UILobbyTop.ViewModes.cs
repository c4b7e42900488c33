using System.Globalization;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Island;

namespace Menagerie.Game.UI;

// The view modes: the free camera round the island and the close-ups of one animal or fairy, each entered and left through its cut-scene.
public sealed partial class UILobbyTop
{
    bool StartPlaying => startViewModeTimeline?.IsPlaying == true || startAnimalViewTimeline?.IsPlaying == true;

    public void OnClickViewModeButton()
    {
        if (StartPlaying || isChangingMode) return;
        Click();
        if (IsViewMode)
        {
            LeaveViewMode();
            return;
        }
        LobbyBackgroundCameraController.touchable = true;
        LobbyBackgroundCameraController.pinchable = true;
        currentState = State.ViewMode;
        Play(startViewModeTimeline, true);
    }

    /// <summary>The island camera's rig, found in the scene, which lies outside the screens.</summary>
    public LobbyBackgroundCameraController? cam => World.Find("Lobby Camera Rig")?.Get<LobbyBackgroundCameraController>();

    /// <summary>A close-up on an animal living on the island; nothing when it is not there.</summary>
    public void PlayAnimalViewMode(int animalID)
    {
        if (!LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict.TryGetValue(animalID, out var row)) return;
        if (animalParent?.Child(row.Prefab) is not { } animal || animal.Get<AnimalAIComponent>() is not { } ai) return;
        PlayCloseUp(animal, ai.adjustCameraPosition);
    }

    public void PlayFairyViewMode(int fairy)
    {
        if (animalParent?.Child(string.Format(CultureInfo.InvariantCulture, "Fairy_{0}", fairy)) is not { } node) return;
        if (node.Get<FairyAIComponent>() is not { } ai) return;
        PlayCloseUp(node, ai.GetAdjustCameraPosition());
    }

    // The camera follows the creature; the wheel still zooms, but a drag does not turn the view.
    void PlayCloseUp(Node creature, System.Numerics.Vector3 offset)
    {
        if (StartPlaying || isChangingMode) return;
        LobbyBackgroundCameraController.touchable = false;
        LobbyBackgroundCameraController.pinchable = true;
        cam?.StartMoveToTarget(creature, offset);
        currentState = State.AnimalView;
        Play(startAnimalViewTimeline, true);
    }

    public void ChangeViewModeEvent(bool viewMode)
    {
        IsViewMode = viewMode;
        TimelineEvents.IsViewMode = viewMode;
        isChangingMode = false;
        if (viewMode) objectViewModeUI?.SetActive(true);
    }

    void LeaveViewMode()
    {
        LobbyBackgroundCameraController.touchable = false;
        LobbyBackgroundCameraController.pinchable = false;
        if (currentState != State.ViewMode) cam?.StopMove();
        LobbyBackgroundCameraController.ResetTransform();
        isChangingMode = true;
        objectViewModeUI?.SetActive(false);
        var end = currentState == State.ViewMode ? endViewModeTimeline : endAnimalViewTimeline;
        currentState = State.Nothing;
        Play(end, false);
    }

    // A view without its cut-scene begins or ends at once, signalled as its cut-scene would.
    static void Play(Director? timeline, bool viewMode)
    {
        if (timeline?.Cutscene is not null)
        {
            timeline.Play();
            return;
        }
        var bus = new TimelineEvents();
        if (viewMode)
        {
            bus.StartViewMode();
            bus.EnableTimeline();
        }
        else
        {
            bus.EndViewMode();
            bus.DisableTimeline();
        }
    }

    public override bool OnBackPressed()
    {
        if (StartPlaying || isChangingMode) return true;
        if (!IsViewMode) return false;
        LeaveViewMode();
        return true;
    }

    public void OnClickAICameraButton() { }
    public void SetAICameraMode() { }
    public void SetDefaultCameraMode() { }

    void HideAICamera()
    {
        buttonCamera?.SetActive(false);
        objectAICamera?.SetActive(false);
    }

    public void LevelChanged(int gained)
    {
        HideAICamera();
        CheckEnableGoldSkill();
    }
}

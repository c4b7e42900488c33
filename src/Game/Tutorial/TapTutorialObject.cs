using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.Tutorial;

/// <summary>The island as the tap lesson shows it: one big button over the island that pays a tap each press.</summary>
public sealed class TapTutorialObject : Component
{
    public const string ObjectName = "TapTutorialObject";
    const float TapVolume = 0.5f;

    public Camera? uiCamera { get; set; }
    public Camera? tutorialUICamera { get; set; }
    public Camera? objectCamera { get; set; }
    public Canvas? canvasText { get; set; }
    /// <summary>The lesson's island object: its button covers the island.</summary>
    public Node? objectTutorial { get; set; }
    /// <summary>The island button the hand points at.</summary>
    public Node? button { get; set; }
    public BigInteger currentTapGold { get; private set; } = 0;

    static UserManager User => UserManager.Instance!;

    public void StartTutorial()
    {
        if (tutorialUICamera is not null) tutorialUICamera.Enabled = true;
        if (objectCamera is not null) objectCamera.Enabled = true;
        if (canvasText is not null) canvasText.WorldCamera = tutorialUICamera;
        currentTapGold = User.GetGoldPerTap();
        objectTutorial?.SetActive(true);
    }

    public void StopTutorial()
    {
        if (canvasText is not null) canvasText.WorldCamera = uiCamera;
        if (tutorialUICamera is not null) tutorialUICamera.Enabled = false;
        if (objectCamera is not null) objectCamera.Enabled = false;
        objectTutorial?.SetActive(false);
    }

    /// <summary>Every tap starts again from the pay taken when the lesson began, with the boosts of the moment.</summary>
    public void OnClickTapTutorialButton()
    {
        var pay = Income.RollTap(currentTapGold);
        User.Coin += pay.Coins;
        var at = World.Input.PointerPosition;
        GUIManager.Instance?.ShowTapEffect(at, Numbers.Gain(pay.Coins), true, Color.White, pay.Critical);
        SoundManager.Instance?.PlaySFX(AudioClipBox.GetAudioClip(AudioClipType.tapgold), volume: TapVolume);
        if (User.TappingCount < ConstValues.RequireTapTutorialMessageTappingCount) User.TappingCount++;
        TutorialManager.Instance?.TapIslandEvent();
    }
}

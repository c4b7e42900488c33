using System.Globalization;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;

namespace Menagerie.Game.UI.Adverts;

/// <summary>
/// The face of a timed reward button: running with its count-down, endless ("∞"), or ready to be started by
/// an advert. Its owners drive it from their count-down routines.
/// </summary>
public sealed class UIEnduringAdButton : Component
{
    public const string Endless = "∞";

    public Image? buttonImage { get; set; }
    /// <summary>The button that sinks and lightens; tints go through it so its own colouring keeps them.</summary>
    public Button? button { get; set; }
    public Sprite? spriteEnableButton { get; set; }
    public Sprite? spriteDisableButton { get; set; }
    public Image? imageFilled { get; set; }
    public Text? textRemainingTime { get; set; }
    public List<Node> enableObjects { get; set; } = [];
    public List<Node> disableObjects { get; set; } = [];

    // The count-down is set every frame but reads differently once a second: the text is made only then.
    int shownSeconds = int.MinValue;
    string shownText = "";

    protected override void OnCreated()
    {
        if (button is not null) button.Pressed += pressed => { if (pressed) OnPointerDown(); else OnPointerUp(); };
    }

    public void Enable(bool enable)
    {
        if (buttonImage is not null) CommonLogic.EnableSprite(buttonImage, enable ? spriteEnableButton : spriteDisableButton, useNativeSize: false);
        Tint(Color.White);
        foreach (var node in enableObjects) node.SetActive(enable);
        foreach (var node in disableObjects) node.SetActive(!enable);
    }

    public void EnableAlways()
    {
        Enable(true);
        if (textRemainingTime is not null) textRemainingTime.Value = Endless;
    }

    public void SetRemainingTime(double seconds)
    {
        if (textRemainingTime is null) return;
        if ((int)seconds != shownSeconds)
        {
            shownSeconds = (int)seconds;
            shownText = RemainingTimeText(seconds);
        }
        textRemainingTime.Value = shownText;
    }

    /// <summary>Whole minutes and seconds, the seconds cut rather than rounded: 125.7 s reads 2:05.</summary>
    public static string RemainingTimeText(double seconds)
    {
        int whole = (int)seconds;
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:#0}:{whole % 60:00}");
    }

    public void SetFillAmount(float amount)
    {
        if (imageFilled is not null) imageFilled.FillAmount = amount;
    }

    public bool IsEnabled() => buttonImage is not null && buttonImage.Sprite is not null && buttonImage.Sprite == spriteEnableButton;

    public void ChangeDisableButtonSprite(Sprite sprite)
    {
        bool ready = !IsEnabled();
        spriteDisableButton = sprite;
        if (ready && buttonImage is not null) buttonImage.Sprite = sprite;
    }

    // A ready button greys while held, so the player sees the press that will ask for an advert.
    public void OnPointerDown()
    {
        if (!IsEnabled()) Tint(ConstValues.SelectedSlotColor);
    }

    public void OnPointerUp()
    {
        if (!IsEnabled()) Tint(Color.White);
    }

    void Tint(Color color)
    {
        if (button is not null) button.SetRestColor(color);
        else if (buttonImage is not null) buttonImage.Color = color;
    }
}

using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.UI.Adverts;

namespace Menagerie.Content.Screens.Main;

/// <summary>
/// A booster button: the round face, cream when ready with an advert mark, golden while it runs with the time
/// left on a pill below. A long press explains it.
/// </summary>
public static class BoosterRow
{
    public const float Y = 745, Size = 88;

    public static (Node Node, UIEnduringAdButton Face) Button(string name, string icon, float x, Action pressed, Action released, Action clicked)
    {
        var time = MainWidgets.Number("Text Remaining Time", 22, Ui.Stretch(6, -3, 6, -3));
        var timePill = Ui.Image("Time", "UI/toast_pill", Ui.At(0, -6, 84, 32, 0.5f, 0), type: ImageType.Sliced);
        timePill.AddChild(time);
        var advert = Ui.Image("Advert", "Icons/advert", Ui.At(-4, 4, 36, 31, 1, 0));
        var (node, button) = MainWidgets.Pressable(name, "UI/button_round", Lobby.At(x, Y, Size, Size), clicked);
        node.AddChild(Ui.Image("Icon", icon, Ui.At(0, 4, 70, 70)));
        node.AddChild(timePill);
        node.AddChild(advert);
        button.Pressed += down => { if (down) pressed(); else released(); };
        var face = node.Add(new UIEnduringAdButton
        {
            buttonImage = node.Get<Image>(),
            button = button,
            spriteEnableButton = Ui.Sprite("UI/button_round_lit"),
            spriteDisableButton = Ui.Sprite("UI/button_round"),
            textRemainingTime = time.Get<Text>(),
            enableObjects = [timePill],
            disableObjects = [advert],
        });
        timePill.SetActive(false);
        return (node, face);
    }
}

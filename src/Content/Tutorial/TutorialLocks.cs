/*
 * Adds a locked look to a finished round button and returns the TutorialLockButton that holds both
 * looks. The node needs an Image and a child named "Icon", as MainWidgets.Round makes them.
 */
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Tutorial;

namespace Menagerie.Content.Tutorial;

/// <summary>The locked look of a round main-screen button a lesson opens: a grey base, the icon faded and a padlock.</summary>
public static class TutorialLocks
{
    public static TutorialLockButton Lock(Node node, Button button)
    {
        var icon = node.Child("Icon")!;
        var place = icon.Rect!;
        // Copies the icon's position and size, so Lock must come after the icon is laid out.
        var faded = Ui.Image("Icon Locked", null, Ui.At(place.AnchoredPosition.X, place.AnchoredPosition.Y, place.SizeDelta.X, place.SizeDelta.Y),
            color: new Color(0.55f, 0.52f, 0.48f, 0.55f));
        // Takes the sprite from the live icon, so the caller needn't pass its path.
        faded.Get<Image>()!.Sprite = icon.Get<Image>()!.Sprite;
        var padlock = Ui.Image("Padlock", "Icons/lock", Ui.At(30, -30, 50, 50));
        node.AddChild(faded);
        node.AddChild(padlock);
        // Both looks are still switched on at this point; the component gets them as two opposing
        // lists.
        return node.Add(new TutorialLockButton
        {
            button = button,
            image = node.Get<Image>(),
            spriteEnable = Ui.Sprite("UI/button_round"),
            spriteDisable = Ui.Sprite("UI/button_round_locked"),
            enableObjects = [icon],
            disableObjects = [faded, padlock],
        });
    }
}

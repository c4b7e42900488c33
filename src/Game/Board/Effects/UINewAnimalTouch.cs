using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;

namespace Menagerie.Game.Board.Effects;

/// <summary>The whole screen as one button while the present waits: a tap anywhere opens it.</summary>
public sealed class UINewAnimalTouch : Component
{
    public Node? objectTouch { get; set; }
    public Animal3DBoxComponent? animal3DBox { get; set; }

    protected override void OnEnable() => objectTouch?.SetActive(true);

    public void OnClickView()
    {
        // The first tap opens the present; the touch goes with it, so no second tap reaches it.
        if (objectTouch is { ActiveSelf: false }) return;
        objectTouch?.SetActive(false);
        animal3DBox?.OpenAnimal();
        SoundManager.Instance?.PlaySFX(AudioClipType.newanimal);
    }
}

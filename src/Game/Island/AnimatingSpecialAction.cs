namespace Menagerie.Game.Island;

/// <summary>Plays the animal's own move with nobody else; only the roll of the dice decides.</summary>
public sealed class AnimatingSpecialAction : AnimalSpecialAction
{
    public override bool FindNearbyOtherAnimalAndPlay() => true;

    public override void PlayAction(List<AnimalAIComponent> others) { }
}

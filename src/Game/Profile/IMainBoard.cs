namespace Menagerie.Game.Profile;

/// <summary>What the profile's income rules need of the main screen: the grades of the animals on its board.</summary>
public interface IMainBoard
{
    IEnumerable<int> AnimalIds();
}

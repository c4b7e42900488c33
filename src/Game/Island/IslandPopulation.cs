using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;

namespace Menagerie.Game.Island;

/// <summary>
/// Places every island creature the player owns under the animal parent when the lobby starts: each takes the
/// island's next spawn point in turn, with a little jitter and a random heading.
/// </summary>
public sealed class IslandPopulation(Node? parent, float worldScale, float animalScale, IslandComponent island)
{
    const float SpawnShare = 0.5f, Jitter = 0.6f;

    int index;
    Vector3 basePosition;

    public void PlaceAll()
    {
        var user = UserManager.Instance!;
        var animals = LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict;
        var prefs = World.Current.Preferences;
        foreach (var row in animals.Values)
        {
            NextPoint();
            if (row.ID <= user.LastEnableModelID && row.IsMergeAnimal == 1) Place(row);
            if (row.FriendID != 0 && prefs.GetInt(FriendAnimals.KeyPrefix + row.FriendID, 0) == 1
                && animals.TryGetValue(row.FriendID, out var friend))
            {
                NextPoint();
                Place(friend);
            }
        }
        foreach (var list in new[] { user.SpecialBoxAnimalIDs, user.SelectBoxAnimalIDs, user.EventAnimalIDs, user.LoginEventAnimalIDs, user.GPPAnimalIDs })
            foreach (int id in list)
            {
                NextPoint();
                if (animals.TryGetValue(id, out var row)) Place(row);
            }
        bool[] fairies = [user.FairyLevel1, user.FairyLevel2, user.FairyLevel3];
        for (int n = 1; n <= fairies.Length; n++)
        {
            if (!fairies[n - 1]) continue;
            // The third fairy takes the current point without moving on from it.
            if (n < 3) NextPoint();
            else TakePoint();
            PlaceAt("Fairy/Fairy_" + n, null);
        }
    }

    /// <summary>Takes the current spawn point and moves on to the next.</summary>
    void NextPoint()
    {
        if (island.spawnPoints.Count == 0) return;
        TakePoint();
        index = (index + 1) % island.spawnPoints.Count;
    }

    void TakePoint()
    {
        if (island.spawnPoints.Count == 0) return;
        basePosition = island.spawnPoints[index].LocalPosition * (SpawnShare / animalScale);
    }

    void Place(AnimalData row) => PlaceAt("3D/" + row.Prefab, row.ID);

    void PlaceAt(string path, int? id)
    {
        var node = InstantiationHelper.Instantiate(World.Current.Resources.LoadTemplate(path), parent, applyChildrenLayer: false);
        if (node is null) return;
        float j = Jitter / worldScale;
        node.LocalPosition = basePosition + new Vector3(CommonLogic.GetRandomValue(-j, j), 0, CommonLogic.GetRandomValue(-j, j));
        node.LocalEulerAngles = new Vector3(0, CommonLogic.GetRandomValue(0, 359), 0);
        if (id is { } animalId && node.Get<AnimalAIComponent>() is { } ai) ai.id = animalId;
    }
}

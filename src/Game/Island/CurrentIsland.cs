using Menagerie.Game.Data;
using Menagerie.Game.Profile;

namespace Menagerie.Game.Island;

/// <summary>
/// The island of the player's level, looked up at the moment of use: each island is a scaled copy of the same
/// world, so distances, search radii and speeds on it are multiplied by its world scale.
/// </summary>
public static class CurrentIsland
{
    /// <summary>1 to 7; the first island before the tables or the profile are there.</summary>
    public static int Number
    {
        get
        {
            if (UserManager.Instance is not { } user || LogicDataManager.Instance is not { } data) return 1;
            var levels = data.UserLevelDataStorage.UserLevelDataList;
            if (levels.Count == 0) return 1;
            int island = levels[Math.Clamp(user.Level - 1, 0, levels.Count - 1)].Island;
            return Math.Clamp(island, 1, ConstValues.IslandCount);
        }
    }

    public static float WorldScale => ConstValues.worldScale[Number - 1];

    public static float AnimalScale => ConstValues.animalScale[Number - 1];
}

using Menagerie.Game.Data;
using Menagerie.Game.Profile;

namespace Menagerie.Game.Island;

/// <summary>The island of the player's level, looked up at the moment of use, and the scale its world is drawn at.</summary>
public static class CurrentIsland
{
    /// <summary>The island of the UserLevel row of the player's level, 1 for the first.</summary>
    public static int Number
    {
        get
        {
            var levels = LogicDataManager.Instance?.UserLevelDataStorage.UserLevelDataList;
            if (levels is not { Count: > 0 } || UserManager.Instance is not { } user) return 1;
            return Math.Max(1, levels[Math.Clamp(user.Level - 1, 0, levels.Count - 1)].Island);
        }
    }

    /// <summary>The current island's world scale: distances, search radii and speeds on the island are multiplied by it.</summary>
    public static float WorldScale => ConstValues.worldScale[Math.Clamp(Number - 1, 0, ConstValues.worldScale.Count - 1)];
}

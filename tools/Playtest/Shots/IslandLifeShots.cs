/*
 * Starts a new game for each island, gives it every creature through Own, lets the island live on
 * under IslandCensus, then prints the census and takes a picture. Own only writes and commits the
 * profile, so a restart has to follow it before the lobby shows the change.
 */
using Menagerie.Engine.Platform;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>Each island with every creature owned, after the animals have lived on it for a while.</summary>
public sealed class IslandLifeShots : ShotSet
{
    /// <summary>
    /// Entry island - 1 is the level used to reach that island, so island 3 starts at level 8; the
    /// length also sets how many islands are shot.
    /// </summary>
    static readonly int[] FirstLevels = [1, 4, 8, 13, 19, 26, 36];

    public override string Name => "islandlife";

    public override void Take(ShotContext context, string folder)
    {
        for (int island = 1; island <= FirstLevels.Length; island++)
        {
            using var game = context.StartGame();
            Own(game, FirstLevels[island - 1]);
            game.Restart();
            game.WaitForLobby();
            IslandCensus.Live(game, 90);
            Console.WriteLine($"island {island}: {IslandCensus.Take(game.World)}");
            context.Camera.Capture(game.World, Path.Combine(folder, $"island{island}_life.png"));
        }
    }

    /// <summary>Every grade, friend, other animal and fairy, on a level of the island.</summary>
    internal static void Own(GameDriver game, int level)
    {
        var p = game.Profile;
        p.Set(UserManager.LevelKey, PrefValue.Of(level));
        p.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(30));
        for (int friend = 101; friend <= 130; friend++) p.Set("friendanimalid_" + friend, PrefValue.Of(1));
        // Each id carries a comma before it, the first one too: ",201,202" and so on up to ",218".
        p.Set(UserManager.EventAnimalsKey, PrefValue.Of(string.Concat(Enumerable.Range(201, 18).Select(id => "," + id))));
        foreach (var key in new[] { "fairylevel1", "fairylevel2", "fairylevel3" }) p.Set(key, PrefValue.Of(1));
        p.Commit();
    }
}

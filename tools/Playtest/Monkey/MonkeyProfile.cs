using System.Globalization;
using Menagerie.Engine.Platform;
using Menagerie.Game.Board;
using Menagerie.Game.Data;
using Menagerie.Game.Event;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Monkey;

/// <summary>Where the monkey starts: a new player, one a day in, or one deep into the game.</summary>
public enum ProfileKind
{
    /// <summary>A first launch, played for up to a few minutes: the lessons may still be running.</summary>
    Early,
    /// <summary>A day of sittings by the scripted player: a few islands, the event just begun.</summary>
    Middle,
    /// <summary>A high level with most animals, a full board, the event under way and the login week half done.</summary>
    Late,
}

/// <summary>Builds the profile a monkey run starts from and leaves the game in its lobby.</summary>
public static class MonkeyProfile
{
    public static ProfileKind KindFor(int seed) => (ProfileKind)(((seed % 3) + 3) % 3);

    public static void Build(GameDriver game, ProfileKind kind, Random random)
    {
        game.WaitForLobby();
        switch (kind)
        {
            case ProfileKind.Early:
                Play(game, random, sittings: 1, TimeSpan.FromSeconds(random.Next(0, 240)));
                break;
            case ProfileKind.Middle:
                Play(game, random, sittings: 3, TimeSpan.FromMinutes(random.Next(6, 10)));
                break;
            case ProfileKind.Late:
                WriteLate(game, random);
                game.Restart(TimeSpan.FromHours(random.Next(2, 30)));
                game.WaitForLobby();
                break;
        }
    }

    /// <summary>Plays sittings of the given length as the scripted player does, with hours away between them.</summary>
    static void Play(GameDriver game, Random random, int sittings, TimeSpan length)
    {
        var player = new ScriptedPlayer(game) { Choices = random, Think = TimeSpan.FromSeconds(0.3) };
        for (int i = 0; i < sittings; i++)
        {
            if (i > 0) player.TakeABreak(TimeSpan.FromHours(random.Next(3, 9)));
            player.Play(static () => false, length);
        }
        if (player.Errors.FirstOrDefault() is { } error) throw new MonkeyFailure("the scripted player's warm-up logged an error: " + error);
    }

    /// <summary>
    /// Writes what a player on the later islands holds, the way the game stores it: level and record, coins and
    /// gems, a full board of recent grades with a few still wrapped, friends, event animals and fairies, the event
    /// board part played, and the login week with its next day due.
    /// </summary>
    static void WriteLate(GameDriver game, Random random)
    {
        var p = game.Profile;
        var levels = LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList;
        int level = random.Next(26, levels.Count);
        int record = Math.Min(30, 23 + (level - 26) / 2 + random.Next(0, 2));
        var now = game.World.Platform.Clock.GetLocalNow().DateTime;
        game.PassLessons(gifts: true);
        p.Set(UserManager.LevelKey, PrefValue.Of(level));
        p.Set(UserManager.ExpKey, PrefValue.Of(random.Next(0, levels[level - 1].Exp / 2)));
        p.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(record));
        p.Set(UserManager.PurchaseButtonModelIdKey, PrefValue.Of(Math.Max(1, record - random.Next(6, 10))));
        p.Set(UserManager.CoinKey, PrefValue.Of(random.Next(1, 999).ToString(CultureInfo.InvariantCulture) + new string('0', random.Next(9, 18))));
        p.Set(UserManager.CashKey, PrefValue.Of(random.Next(0, 900)));

        int open = levels[level - 1].MergeBoard;
        var grades = Enumerable.Range(0, open).Select(_ => random.Next(4) == 0 ? 0 : random.Next(Math.Max(1, record - 10), record)).ToList();
        var wrapped = Enumerable.Range(0, open).Where(i => grades[i] > 0 && random.Next(6) == 0);
        game.StoreBoard(grades, wrapped);
        if (random.Next(2) == 0 && grades.IndexOf(0) is int free and >= 0) game.StoreSlot(free, UIMergeSlotComponent.Type.SelectBox, 1, packing: true);

        foreach (int friend in Enumerable.Range(101, 30).Where(_ => random.Next(3) > 0)) p.Set(FriendAnimals.Key(friend), PrefValue.Of(1));
        p.Set(UserManager.EventAnimalsKey, PrefValue.Of(string.Concat(Enumerable.Range(201, random.Next(1, 6)).Select(static id => "," + id))));
        foreach (var fairy in new[] { "fairylevel1", "fairylevel2", "fairylevel3" }.Where(_ => random.Next(2) == 0)) p.Set(fairy, PrefValue.Of(1));

        int days = random.Next(2, 7);
        p.Set(UserManager.LastLoginEventNumberKey, PrefValue.Of(days));
        p.Set(UserManager.LastLoginEventCheckTimeKey, PrefValue.Of(ProfileReader.TicksText(now.AddHours(-random.Next(1, 30)))));
        for (int day = 0; day < days; day++)
        {
            p.Set("logineventrewardreceived_" + day.ToString(CultureInfo.InvariantCulture), PrefValue.Of(random.Next(5) == 0 ? 0 : 1));
            p.Set("logineventadrewardreceived_" + day.ToString(CultureInfo.InvariantCulture), PrefValue.Of(random.Next(2)));
        }

        int claimed = random.Next(0, MysteriousAnimalEvent.RewardCount - 1);
        for (int i = 0; i < claimed; i++) p.Set(MysteriousAnimalEvent.RewardKey(i), PrefValue.Of(1));
        p.Set(MysteriousAnimalEvent.NextRewardNumberKey, PrefValue.Of(claimed));
        p.Set(MysteriousAnimalEvent.BoxCountKey, PrefValue.Of(random.Next(0, 6)));
        for (int slot = 0; slot < MysteriousAnimalEvent.BoardSlotCount; slot++)
            if (random.Next(3) == 0) p.Set(MysteriousAnimalEvent.SlotKey(slot), PrefValue.Of(random.Next(1, 5)));
        p.Set(MysteriousAnimalEvent.LastPopupTimeKey, PrefValue.Of(ProfileReader.TicksText(now.AddDays(-1))));
        p.Commit();
    }
}

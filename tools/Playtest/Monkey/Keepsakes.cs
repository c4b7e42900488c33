using System.Globalization;
using Menagerie.Engine.Platform;
using Menagerie.Game.Board;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Monkey;

/// <summary>
/// What a player must never lose: the board as stored, and every animal owned. Read from a profile before a
/// restart and from the running game after it, so the two can be compared.
/// </summary>
public sealed record Keepsakes(IReadOnlyList<(int Type, int Id, int Packing)> Board, IReadOnlySet<string> Animals)
{
    static readonly string[] Lists = [UserManager.SelectBoxAnimalsKey, UserManager.SpecialBoxAnimalsKey, UserManager.EventAnimalsKey, UserManager.LoginEventAnimalsKey, UserManager.GppAnimalsKey];
    static readonly string[] Fairies = ["fairylevel1", "fairylevel2", "fairylevel3"];

    /// <summary>What a fresh start of this profile would read.</summary>
    public static Keepsakes Stored(GameDriver game, int slots)
    {
        var store = game.Profile.Committed;
        int Int(string key) => store.TryGetValue(key, out var v) && v.Kind == PrefKind.Integer ? (int)v.Integer : 0;
        var board = Enumerable.Range(0, slots).Select(i => Normal(game.StoredSlot(i))).ToList();
        var animals = new HashSet<string> { Grade(Math.Max(1, Int(UserManager.LastEnableModelIdKey))) };
        foreach (var list in Lists)
            if (store.TryGetValue(list, out var text) && text.Kind == PrefKind.Text)
                foreach (var piece in (text.Text ?? "").Split(','))
                    if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) animals.Add(Listed(list, id));
        foreach (var (key, _) in store.Where(static e => e.Key.StartsWith(FriendAnimals.KeyPrefix, StringComparison.Ordinal)))
            if (Int(key) == 1) animals.Add(key);
        foreach (var fairy in Fairies.Where(f => Int(f) == 1)) animals.Add(fairy);
        return new Keepsakes(board, animals);
    }

    /// <summary>What the running game shows and holds.</summary>
    public static Keepsakes Shown(GameDriver game, UIMergeSlotController board)
    {
        var user = UserManager.Instance ?? throw new MonkeyFailure("no profile is loaded");
        var slots = board.mergeSlots.Select(static s => s.slotComponent is { } item ? Normal(((int)item.type, item.id, item.IsPacking() ? 1 : 0)) : (0, 0, 0)).ToList();
        var animals = new HashSet<string> { Grade(user.LastEnableModelID) };
        (string Key, List<int> Ids)[] lists = [(Lists[0], user.SelectBoxAnimalIDs), (Lists[1], user.SpecialBoxAnimalIDs), (Lists[2], user.EventAnimalIDs), (Lists[3], user.LoginEventAnimalIDs), (Lists[4], user.GPPAnimalIDs)];
        foreach (var (key, ids) in lists)
            foreach (int id in ids) animals.Add(Listed(key, id));
        foreach (var key in game.Profile.Keys.Where(static k => k.StartsWith(FriendAnimals.KeyPrefix, StringComparison.Ordinal)))
            if (game.World.Preferences.GetInt(key) == 1) animals.Add(key);
        bool[] fairies = [user.FairyLevel1, user.FairyLevel2, user.FairyLevel3];
        for (int i = 0; i < Fairies.Length; i++)
            if (fairies[i]) animals.Add(Fairies[i]);
        return new Keepsakes(slots, animals);
    }

    /// <summary>
    /// Why <paramref name="after"/> lost something <paramref name="before"/> held, or null: a slot that held an
    /// item must hold the same one; an empty slot may have been filled (a box or a waiting animal arrives); no
    /// animal may be missing, and the record grade may not drop.
    /// </summary>
    public static string? Lost(Keepsakes before, Keepsakes after)
    {
        var problems = new List<string>();
        for (int i = 0; i < Math.Min(before.Board.Count, after.Board.Count); i++)
            if (before.Board[i].Id != 0 && !Shows(before.Board[i], after.Board[i], restarted: true))
                problems.Add($"slot {i} held {Describe(before.Board[i])} but shows {Describe(after.Board[i])}");
        int record = RecordOf(before), now = RecordOf(after);
        if (now < record) problems.Add($"the record grade fell from {record} to {now}");
        var missing = before.Animals.Where(static a => !a.StartsWith("grade:", StringComparison.Ordinal)).Except(after.Animals).ToList();
        if (missing.Count > 0) problems.Add("animals lost: " + string.Join(", ", missing));
        return problems.Count == 0 ? null : string.Join("; ", problems);
    }

    /// <summary>Why the shown board differs from the stored one, slot by slot, or null.</summary>
    public static string? Differs(Keepsakes stored, Keepsakes shown)
    {
        var problems = Enumerable.Range(0, Math.Min(stored.Board.Count, shown.Board.Count))
            .Where(i => !Shows(stored.Board[i], shown.Board[i], restarted: false))
            .Select(i => $"slot {i} is stored as {Describe(stored.Board[i])} but shows {Describe(shown.Board[i])}").ToList();
        return problems.Count == 0 ? null : string.Join("; ", problems);
    }

    /// <summary>
    /// Whether a slot shows what was stored. Unwrapping is not stored, so a wrapped animal may show unwrapped;
    /// bonus gold and animal boxes are not kept across a restart, so after one their slot may show empty.
    /// </summary>
    static bool Shows((int Type, int Id, int Packing) stored, (int Type, int Id, int Packing) shown, bool restarted)
    {
        if (stored == shown) return true;
        if (stored.Type == shown.Type && stored.Id == shown.Id && stored.Packing == 1) return true;
        return restarted && shown.Id == 0 && (UIMergeSlotComponent.Type)stored.Type is UIMergeSlotComponent.Type.GoldBox or UIMergeSlotComponent.Type.AnimalBox or UIMergeSlotComponent.Type.CashBox;
    }

    static (int, int, int) Normal((int Type, int Id, int Packing) slot) => slot.Id == 0 ? (0, 0, 0) : slot;

    static string Describe((int Type, int Id, int Packing) slot) =>
        slot.Id == 0 ? "nothing" : $"{(UIMergeSlotComponent.Type)slot.Type} {slot.Id}{(slot.Packing == 1 ? " (wrapped)" : "")}";

    static string Grade(int grade) => "grade:" + grade.ToString(CultureInfo.InvariantCulture);

    static string Listed(string list, int id) => list + ":" + id.ToString(CultureInfo.InvariantCulture);

    static int RecordOf(Keepsakes k) =>
        k.Animals.Where(static a => a.StartsWith("grade:", StringComparison.Ordinal)).Select(static a => int.Parse(a[6..], CultureInfo.InvariantCulture)).Max();
}

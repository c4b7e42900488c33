using Menagerie.Engine.Scenes;
using Menagerie.Game.Profile;

namespace Menagerie.Game.Board;

/// <summary>
/// The experience of merges whose orb is still flying. It is written down in the same frame as the merged
/// animal, so closing the window (which settles it at once) or ending the game outright (which settles it at
/// the next start) never loses it, and an orb that arrives afterwards adds nothing twice.
/// </summary>
public sealed class MergeExperience(World world)
{
    public const string PendingKey = "pendingmergeexp";

    /// <summary>One orb in the air.</summary>
    public sealed class Flight(int exp, int grade)
    {
        public int Exp { get; } = exp;
        public int Grade { get; } = grade;
        public bool Settled { get; set; }
    }

    readonly List<Flight> flights = [];

    public int Stored => world.Preferences.GetInt(PendingKey);

    /// <summary>Writes down a merge's experience as it lands on the board.</summary>
    public Flight Launch(int exp, int grade)
    {
        var flight = new Flight(exp, grade);
        flights.Add(flight);
        Store(Stored + exp);
        return flight;
    }

    /// <summary>Adds a flight's experience, once.</summary>
    public void Settle(Flight flight)
    {
        flights.Remove(flight);
        if (flight.Settled) return;
        flight.Settled = true;
        Store(Math.Max(0, Stored - flight.Exp));
        UserManager.Instance?.AddExp(flight.Exp);
    }

    /// <summary>Adds every flight still in the air, as the game pauses or closes; their orbs fly on for show.</summary>
    public void SettleAll()
    {
        foreach (var flight in flights.ToArray()) Settle(flight);
    }

    /// <summary>Adds what a game that ended without closing had written down but never added.</summary>
    public void SettleStored()
    {
        int pending = Stored;
        if (pending <= 0 || UserManager.Instance is not { } user) return;
        world.Preferences.DeleteKey(PendingKey);
        user.DestinedExp += pending;
        user.AddExp(pending);
    }

    void Store(int value)
    {
        if (value > 0) world.Preferences.SetInt(PendingKey, value);
        else world.Preferences.DeleteKey(PendingKey);
    }
}

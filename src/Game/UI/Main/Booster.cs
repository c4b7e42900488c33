using Menagerie.Game.Profile;

namespace Menagerie.Game.UI.Main;

/// <summary>
/// One row of the booster table: where its expiry lives in the profile, what its advert and explanation are
/// called, and how it behaves while running. The mechanism that reads the rows is <see cref="BoosterButton"/>.
/// </summary>
public sealed record Booster(
    BoosterKind Kind,
    string Routine,
    string LongPressRoutine,
    string Placement,
    string InfoKey,
    string RefusalKey,
    Func<UserManager, DateTime> Expiry,
    Action<UserManager, DateTime> SetExpiry,
    Action<Action<DateTime>> Subscribe,
    Action<Action<DateTime>> Unsubscribe)
{
    /// <summary>VIP makes it endless, shown as "∞".</summary>
    public bool CanBeEndless { get; init; } = true;
    /// <summary>Its count-down stands still while a cut-scene plays.</summary>
    public bool PausesInCutscene { get; init; }
    /// <summary>Raised on the frame it runs out, so the counters drop its multiplier at once.</summary>
    public Action? Ended { get; init; }
}

using System.Diagnostics;
using System.Globalization;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI.Main;

namespace Menagerie.Playtest.Autoplay;

/// <summary>
/// Where the coins came from, told by the part of the game that paid them. Each payment is counted in buys:
/// what it would buy of the grade the buy button sells for coins at that moment, so that a coin on the first
/// day and a coin on the tenth weigh alike. Listen again after every start of the game.
/// </summary>
public sealed class CoinLedger
{
    public const string Income = "income", Taps = "taps", Offline = "offline", GoldBoxes = "gold boxes",
        Rewards = "rewards", GoldSkill = "gold skill", Other = "other";

    public static readonly IReadOnlyList<string> Sources = [Income, Taps, Offline, GoldBoxes, Rewards, GoldSkill, Other];

    /// <summary>The game types that pay coins, by what the pay is.</summary>
    static readonly Dictionary<string, string> Payers = new()
    {
        ["UIMergeSlot"] = Income,
        ["Income"] = Taps,
        ["UILobbyMain"] = Taps,
        ["AutoTouch"] = Taps,
        ["TapTutorialObject"] = Taps,
        ["UIOfflineRewardPopup"] = Offline,
        ["UIGoldBoxComponent"] = GoldBoxes,
        ["UIOpenNewAnimalPopup"] = Rewards,
        ["UILoginEventPopup"] = Rewards,
        ["UIEventBoard"] = Rewards,
        ["UILobbyTop"] = GoldSkill,
    };

    readonly Dictionary<string, double> buys = Sources.ToDictionary(static s => s, static _ => 0.0);

    /// <summary>Buys' worth of coins from each source so far.</summary>
    public IReadOnlyDictionary<string, double> Buys => buys;

    /// <summary>Follows the profile's coins; the game drops every listener when it shuts down.</summary>
    public void Listen() => UserManager.CoinChanged += Changed;

    void Changed(BigInteger change)
    {
        if (change <= 0 || UserManager.Instance is not { } user) return;
        double price = Number(AnimalPrice.Discounted(AnimalPrice.CoinGrade(user.LastEnableModelID)));
        buys[Payer()] += Number(change) / Math.Max(price, 1);
    }

    static double Number(BigInteger amount) => double.Parse(amount.ToString(), CultureInfo.InvariantCulture);

    /// <summary>The first game type below the profile on the call stack, named by what it pays.</summary>
    static string Payer()
    {
        foreach (var frame in new StackTrace(2, false).GetFrames())
        {
            var type = frame.GetMethod()?.DeclaringType;
            while (type?.DeclaringType is { } outer) type = outer;
            if (type is null || type == typeof(UserManager) || type.Namespace?.StartsWith("Menagerie.Game", StringComparison.Ordinal) != true) continue;
            return Payers.GetValueOrDefault(type.Name, Other);
        }
        return Other;
    }
}

using Menagerie.Game.Foundation;

namespace Menagerie.Game.UI.Main;

/// <summary>The coins of one tap, and whether it was critical.</summary>
public readonly record struct TapPay(BigInteger Coins, bool Critical);

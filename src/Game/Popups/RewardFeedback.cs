using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>What the player sees when a popup pays: a toast at the bottom and the counter's effect, on the main screen only.</summary>
public static class RewardFeedback
{
    static UILobbyMain? Main => GUIManager.Instance?.GetUI(UIType.LobbyMain) as UILobbyMain;
    static string Text(string key, object amount) => LogicDataManager.Instance!.StringBagStorage.GetString(key, amount);

    public static void Coins(BigInteger coins)
    {
        if (Main is not { } main) return;
        UIToastMessage.Instance?.ShowBottomMessage(Text("message.earnedgold", coins.ToAlphabetString()));
        main.PlayCoinEffect();
    }

    public static void Gems(int gems)
    {
        if (Main is not { } main) return;
        UIToastMessage.Instance?.ShowBottomMessage(Text("message.earnedcash", gems));
        main.curreny?.PlayCashEffect();
    }
}

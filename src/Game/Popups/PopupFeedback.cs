using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>What a reward popup shows on the main screen when it pays: a bottom toast and the counters' effect.</summary>
static class PopupFeedback
{
    /// <summary>The main screen, when the lobby has one; toasts and effects are skipped without it.</summary>
    public static UILobbyMain? Main => MainScreen.Lobby;

    public static string Text(string key) => LogicDataManager.Instance!.StringBagStorage.GetString(key);

    public static void CoinsEarned(BigInteger amount)
    {
        if (Main is not { } main) return;
        Toast("message.earnedgold", amount.ToAlphabetString());
        main.PlayCoinEffect();
    }

    public static void GemsEarned(int amount)
    {
        if (Main is not { } main) return;
        Toast("message.earnedcash", amount);
        main.curreny?.PlayCashEffect();
    }

    static void Toast(string key, object amount) =>
        UIToastMessage.Instance?.ShowBottomMessage(LogicDataManager.Instance!.StringBagStorage.GetString(key, amount));

    /// <summary>Empties a popup's reward rows: hidden, no picture, no text.</summary>
    public static void ClearRows(IReadOnlyList<Engine.Scenes.Node> rows, IReadOnlyList<Engine.UI.Image> icons, IReadOnlyList<Engine.UI.Text> texts)
    {
        foreach (var row in rows) row.SetActive(false);
        foreach (var icon in icons) CommonLogic.DisableSprite(icon);
        foreach (var text in texts) text.Value = "";
    }

    /// <summary>Fills reward row <paramref name="index"/> and shows it.</summary>
    public static void ShowRow(int index, IReadOnlyList<Engine.Scenes.Node> rows, IReadOnlyList<Engine.UI.Image> icons, IReadOnlyList<Engine.UI.Text> texts,
        Engine.Graphics.Sprite? sprite, string text, float scale = 1)
    {
        if (index < icons.Count) CommonLogic.EnableSprite(icons[index], sprite, adjustDeltaSize: scale);
        if (index < texts.Count) texts[index].Value = text;
        if (index < rows.Count) rows[index].SetActive(true);
    }
}

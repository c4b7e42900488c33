using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

/// <summary>
/// The questions the board puts to the player through popups and adverts. Rewarded adverts go to the advert
/// manager; the popup layer plugs its openers in here, and until it does the board says what it must with a
/// toast and treats every reward offer as declined, so nothing is ever paid that was not earned.
/// </summary>
public static class BoardPrompts
{
    static BoardPrompts()
    {
        Reset();
        Statics.Register(Reset);
    }

    /// <summary>A one-button alert with a localised text, closing the popups below it.</summary>
    public static Action<string> ShowAlert { get; set; } = null!;

    /// <summary>The reward popup for an advert animal box: the animal's id, then the answer (1 watched, 0 not).</summary>
    public static Action<int, Action<int>> AskAnimalReward { get; set; } = null!;

    /// <summary>The reward popup for an advert gold box: the coins, then the answer (1 watched, 0 not).</summary>
    public static Action<BigInteger, Action<int>> AskGoldReward { get; set; } = null!;

    /// <summary>The select-animal popup: the box's row, then the answer (1 the first animal, else the second).</summary>
    public static Action<SelectBoxData, Action<int>> AskSelectAnimal { get; set; } = null!;

    /// <summary>A rewarded advert with its placement label; the action runs only when the reward was earned.</summary>
    public static Action<string, Action> ShowRewardedVideo { get; set; } = null!;

    static void Reset()
    {
        ShowAlert = static text => UIToastMessage.Instance?.ShowBottomMessage(text);
        AskAnimalReward = static (_, answer) => answer(0);
        AskGoldReward = static (_, answer) => answer(0);
        AskSelectAnimal = static (_, answer) => answer(1);
        ShowRewardedVideo = static (placement, rewarded) =>
        {
            if (ADManager.Instance is { } adverts) adverts.ShowRewardedVideo(placement, ok => { if (ok) rewarded(); });
            else UIToastMessage.Instance?.ShowBottomMessage(Localized("error.message.adnotready"));
        };
    }

    internal static string Localized(string key) => LogicDataManager.Instance?.StringBagStorage.GetString(key) ?? key;
}

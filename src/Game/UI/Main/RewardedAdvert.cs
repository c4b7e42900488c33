using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Services;

namespace Menagerie.Game.UI.Main;

/// <summary>The main screen's one door to rewarded adverts, so every offer on it asks the same way.</summary>
public static class RewardedAdvert
{
    public const string NotReadyKey = ADManager.AdNotReadyKey;

    /// <summary>
    /// Plays the advert of <paramref name="placement"/>; <paramref name="rewarded"/> runs only when it was watched,
    /// <paramref name="closed"/> once it is over either way.
    /// </summary>
    public static void Show(string placement, Action rewarded, Action? closed = null)
    {
        if (ADManager.Instance is { } adverts)
        {
            adverts.ShowRewardedVideo(placement, earned => { if (earned) rewarded(); }, closed);
            return;
        }
        // Without the advert manager every advert fails as an unready one does: a toast, no reward, closed.
        World.Current.Log.Info($"No advert service for \"{placement}\"");
        UIToastMessage.Instance?.ShowMessage(LogicDataManager.Instance!.StringBagStorage.GetString(NotReadyKey));
        closed?.Invoke();
    }
}

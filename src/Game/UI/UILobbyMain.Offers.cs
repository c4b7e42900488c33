using Menagerie.Game.Data;

namespace Menagerie.Game.UI;

// The advert offers on the island: the friend of a newly met animal, and the falling gift.
public sealed partial class UILobbyMain
{
    void StartOffers()
    {
        if (newFriendButton is null) return;
        // Friends wait for the friend lesson, and no offer slides in while a lesson step is showing or waiting for
        // its moment: its hand and the offer would fight for the player's eye.
        newFriendButton.CanOffer = static () => Tutorial.TutorialManager.Instance is not { } lessons
            || lessons.ClearedTutorialType > Tutorial.TutorialManager.TutorialType.Step7_Title && !lessons.IsTutorial && !lessons.IsHoldOnState();
        newFriendButton.FriendTaken += FriendTaken;
    }

    void StopOffers()
    {
        if (newFriendButton is not null) newFriendButton.FriendTaken -= FriendTaken;
    }

    /// <summary>Offers the friend of an animal; refused while another offer shows.</summary>
    public void ShowNewFriendButton(AnimalData friend) => newFriendButton?.Show(friend);

    /// <summary>A friend just owned, from the offer or the album: it is revealed like any new animal.</summary>
    public void FriendTaken(AnimalData friend)
    {
        StartNewAnimalTimeline(friend.ID);
        CheckAnimalFriendRedDot();
    }

    /// <summary>
    /// Drops the falling gift every so often, unless the island change is asking for its hold. Nothing starts
    /// it: the gift comes when the main screen offers it.
    /// </summary>
    public IEnumerator<Engine.Routines.Wait?> PresentButtonRoutine()
    {
        while (true)
        {
            yield return Engine.Routines.Wait.Seconds(Global.GiftBoxAdsAppearCycle);
            if (changeIslandTouchUI?.IsEnabled != true) presentButton?.Show();
        }
    }
}

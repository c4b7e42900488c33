using Menagerie.Game.Data;
using Menagerie.Game.Profile;

namespace Menagerie.Game.UI;

// The advert offers on the island: the friend of a newly met animal, and the falling gift.
public sealed partial class UILobbyMain
{
    void StartOffers()
    {
        if (newFriendButton is null) return;
        newFriendButton.CanOffer = static () => User.Level >= Global.TutorialFriendAnimalUnlockLevel;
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
}

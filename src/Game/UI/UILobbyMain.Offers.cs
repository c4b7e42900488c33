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

    // A new grade whose friend the player lacks brings the friend's offer.
    void OfferFriendOf(int id)
    {
        if (!Data.AnimalDataStorage.AnimalDataDict.TryGetValue(id, out var row) || row.FriendID == 0) return;
        if (FriendAnimals.IsOwned(row.FriendID)) return;
        if (Data.AnimalDataStorage.AnimalDataDict.TryGetValue(row.FriendID, out var friend)) ShowNewFriendButton(friend);
    }

    /// <summary>
    /// A friend just owned, from the offer or the album. Its rewards are banked first, as any new animal's are,
    /// so a crash cannot lose them; with no reveal to wait for, they are paid at once.
    /// </summary>
    public void FriendTaken(AnimalData friend)
    {
        StartNewAnimalTimeline(friend.ID);
        User.ApplyRewardGolds();
        User.ApplyRewardCash();
        CheckAnimalFriendRedDot();
    }
}

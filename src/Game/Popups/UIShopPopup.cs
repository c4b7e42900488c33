using System.Globalization;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.Popups;

/// <summary>Where gems come from: a rewarded advert worth a few gems, as often as the player likes.</summary>
public sealed class UIShopPopup : UICashCounterPopup
{
    public const string Placement = "Shop";
    public const int AdvertGems = 10;
    public const string OfferKey = "message.shopad";

    /// <summary>The offer's line, with the gems an advert brings.</summary>
    public Text? textOffer;

    public override UIPopupType GetPopupType() => UIPopupType.Shop;

    /// <summary>The shop fills itself as it opens, and shows the sliding gem counter.</summary>
    public override void EnablePopup()
    {
        open = true;
        if (textOffer is not null)
            textOffer.Value = LogicDataManager.Instance!.StringBagStorage.GetString(OfferKey, AdvertGems.ToString(CultureInfo.InvariantCulture));
        base.EnablePopup();
    }

    public void OnClickPurchaseAdProduction()
    {
        if (!open) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        RewardedAdvert.Show(Placement, () => UserManager.Instance!.Cash += AdvertGems);
    }
}

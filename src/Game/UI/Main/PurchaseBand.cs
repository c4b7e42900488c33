namespace Menagerie.Game.UI.Main;

/// <summary>How a grade is bought: the further it lies below the record, the cheaper its currency.</summary>
public enum PurchaseBand
{
    Coins,
    Advert,
    Gems,
    /// <summary>Too close to the record to be sold at all.</summary>
    None,
}

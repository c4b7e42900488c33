namespace Menagerie.Game.Services;

/// <summary>The player's consent to adverts: whether it must be asked, the form that asks, and the answer.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    /// <summary>The player's choice after the form; true where no consent is required.</summary>
    bool HasConsent { get; }

    /// <summary>Finds out whether consent must be asked; answers once, later, with an error or none.</summary>
    void RequestInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> done);

    /// <summary>Shows the form when consent is required and not yet given; answers once when it is dismissed or not needed.</summary>
    void LoadAndShowFormIfRequired(Action<ConsentError?> done);
}

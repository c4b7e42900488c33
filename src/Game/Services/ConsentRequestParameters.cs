namespace Menagerie.Game.Services;

/// <summary>What the consent service is told about the player before it decides whether to ask.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent);

namespace Menagerie.Game.Services;

/// <summary>Why the consent service could not answer.</summary>
public sealed record ConsentError(int Code, string Message);

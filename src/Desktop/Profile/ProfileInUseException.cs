namespace Menagerie.Desktop.Profile;

/// <summary>Another copy of the game has the profile open.</summary>
public sealed class ProfileInUseException(string folder) : Exception($"The profile in {folder} is open in another copy of Menagerie.");

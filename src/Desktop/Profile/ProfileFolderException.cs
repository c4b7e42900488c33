namespace Menagerie.Desktop.Profile;

/// <summary>The profile folder cannot be made or written.</summary>
public sealed class ProfileFolderException(string folder, Exception inner)
    : Exception($"The profile folder {folder} cannot be written: {inner.Message}", inner);

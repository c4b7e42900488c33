namespace Menagerie.Desktop.Profile;

/// <summary>Where the profile lives: the user's data folder, unless the command line names another.</summary>
public static class ProfileLocation
{
    public static string Resolve(string? requested) => requested is { Length: > 0 }
        ? Path.GetFullPath(requested)
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Menagerie");
}

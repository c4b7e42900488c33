namespace Menagerie.Desktop.Services;

/// <summary>The device's analytics identifier: random, made on the first start, kept in a file beside the profile.</summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";

    public static string LoadOrCreate(string profileFolder)
    {
        string path = Path.Combine(profileFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                string known = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(known, "N", out _)) return known;
            }
            string made = Guid.NewGuid().ToString("N");
            File.WriteAllText(path, made + "\n");
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written still gets an identifier, for this run only.
            return Guid.NewGuid().ToString("N");
        }
    }
}

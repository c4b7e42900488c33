namespace Menagerie.Desktop;

/// <summary>How the program ended, for scripts that start it.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int BadArguments = 2;
    public const int NoDisplay = 3;
    public const int ProfileUnavailable = 4;
    public const int StartupFailed = 5;
}

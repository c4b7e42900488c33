namespace Menagerie.Playtest;

/// <summary>Drives the real game without a window.</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}

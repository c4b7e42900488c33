using Menagerie.Game.Foundation;

namespace Menagerie.Game.Services;

/// <summary>Keeps the game's back key from the screens under a full-screen service screen while it shows.</summary>
public static class BackKeyHold
{
    /// <summary>Turns the game's back key off; the result is what to give back to <see cref="Release"/>.</summary>
    public static bool Take()
    {
        ServiceMailbox.Attach();
        if (SystemManager.Instance is not { } system) return true;
        bool was = system.UseESCKey;
        system.UseESCKey = false;
        return was;
    }

    /// <summary>Gives the back key back a frame later, so the press that closed the screen is not also the game's.</summary>
    public static void Release(bool previous) => ServiceMailbox.Post(() =>
    {
        if (SystemManager.Instance is { } system) system.UseESCKey = previous;
    });
}

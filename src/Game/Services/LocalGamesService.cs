using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>
/// The games service of this edition, kept on this machine: signing in always succeeds, and an achievement
/// reported complete is remembered in the profile for good.
/// </summary>
public static class LocalGamesService
{
    public const string AchievementKeyPrefix = "achievement_";
    public const double Complete = 100;

    static bool activated, signedIn;

    static LocalGamesService() => Statics.Register(static () => { activated = false; signedIn = false; });

    public static bool IsActivated => activated;
    public static bool IsSignedIn => signedIn;

    /// <summary>Makes this the game's social platform; signing in needs it.</summary>
    public static void Activate() => activated = true;

    public static void SignIn(Action<bool> done)
    {
        signedIn = activated;
        done(signedIn);
    }

    /// <summary>Reports progress toward an achievement in percent; at 100 it is unlocked. Answers whether the report was taken.</summary>
    public static void ReportProgress(string id, double progress, Action<bool> done)
    {
        if (!signedIn || string.IsNullOrEmpty(id))
        {
            done(false);
            return;
        }
        if (progress >= Complete) World.Current.Preferences.SetInt(AchievementKeyPrefix + id, 1);
        done(true);
    }

    public static bool IsUnlocked(string id) => World.Current.Preferences.GetInt(AchievementKeyPrefix + id, 0) == 1;
}

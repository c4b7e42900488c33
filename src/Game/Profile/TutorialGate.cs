using Menagerie.Engine.Scenes;
using Menagerie.Game.Tutorial;
using static Menagerie.Game.Tutorial.TutorialManager;

namespace Menagerie.Game.Profile;

/// <summary>
/// What the timed rewards, notifications and buttons ask of the guided tutorial. They read the stored step, so
/// they answer alike before the lessons' manager exists (at start-up) and after.
/// </summary>
public static class TutorialGate
{
    static TutorialType Cleared => TutorialManager.Instance is { } lessons
        ? lessons.clearedTutorialType
        : (TutorialType)World.Current.Preferences.GetInt(ClearedTutorialTypeKey, 0);

    /// <summary>The first lessons are still running: no timed reward, box or notification yet.</summary>
    public static bool IsStartTutorial => Cleared < TutorialType.Step7_Title;

    /// <summary>Every lesson up to the upgrades is behind the player.</summary>
    public static bool IsTutorialCompleted => Cleared > TutorialType.Step9_UpgradePassive;
}

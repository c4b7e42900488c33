using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Profile;

/// <summary>What the timed rewards and the main screen's back key ask of the guided tutorial.</summary>
public static class TutorialGate
{
    /// <summary>The last lesson step the player has cleared, as the tutorial stores it.</summary>
    public const string ClearedTutorialKey = "clearedtutorialtype";
    /// <summary>The first lessons are over once this step is cleared.</summary>
    public const int StartTutorialLastStep = 7;

    /// <summary>The first lessons are still running: no timed reward, box or notification yet.</summary>
    public static bool IsStartTutorial => World.Current.Preferences.GetInt(ClearedTutorialKey, 0) < StartTutorialLastStep;

    /// <summary>Every lesson up to the upgrades is behind the player.</summary>
    public static bool IsTutorialCompleted => World.Current.Preferences.GetInt(ClearedTutorialKey, 0) > LastLessonStep;

    const int LastLessonStep = 9;

    /// <summary>A lesson step is on screen, or one is held back and waiting to show; the tutorial sets this.</summary>
    public static Func<bool> IsStepShowing { get; set; } = static () => false;

    static TutorialGate() => Statics.Register(static () => IsStepShowing = static () => false);
}

/*
 * Runs a three-phase fade on a canvas group, advanced by frame time. Play picks the logo, resets
 * the state and activates the node; Update then steps type from Enable through Idle to Disable, at
 * most one change per frame. Once alpha is back at zero the node is switched off and the callback
 * given to Play runs.
 */
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;

namespace Menagerie.Game.Tutorial;

/// <summary>The game's title at the end of the start tutorial: it fades in, stays a moment and fades out.</summary>
public sealed class TutorialTitleView : Component
{
    public enum TitleType { Enable = 0, Idle = 1, Disable = 2 }

    public CanvasGroup? canvasGroup { get; set; }
    public Image? imageLogo { get; set; }
    public Sprite? spriteGlobalLogo { get; set; }
    public Sprite? spriteJapaneseLogo { get; set; }
    public float enableDuration { get; set; } = 1;
    public float idleDuration { get; set; } = 1;
    public float disableDuration { get; set; } = 1;
    /// <summary>
    /// Counts only the seconds spent in Idle; the two fades keep their progress in the group's
    /// alpha.
    /// </summary>
    public float duration { get; private set; }
    public TitleType type { get; private set; }
    Action? taskDone;

    public void Play(Action taskDone)
    {
        this.taskDone = taskDone;
        bool japanese = LogicDataManager.Instance?.StringBagStorage.CurrentSupportedLanguage == SupportLanguage.kJapanese;
        if (imageLogo is not null) imageLogo.Sprite = japanese ? spriteJapaneseLogo : spriteGlobalLogo;
        type = TitleType.Enable;
        duration = 0;
        if (canvasGroup is not null) canvasGroup.Alpha = 0;
        Node.SetActive(true);
    }

    protected override void Update()
    {
        if (canvasGroup is not { } group) return;
        float dt = World.Time.DeltaTime;
        switch (type)
        {
            case TitleType.Enable:
                // With enableDuration at 2, a frame of 0.5 s adds 0.25, so four such frames reach
                // full; the cap absorbs any overshoot.
                group.Alpha = Math.Min(1, group.Alpha + dt / enableDuration);
                if (group.Alpha >= 1) type = TitleType.Idle;
                break;
            case TitleType.Idle:
                duration += dt;
                if (duration >= idleDuration) type = TitleType.Disable;
                break;
            case TitleType.Disable:
                group.Alpha = Math.Max(0, group.Alpha - dt / disableDuration);
                if (group.Alpha > 0) break;
                Node.SetActive(false);
                // The field is cleared before the call, so a callback that starts Play again keeps
                // the new callback it registers.
                var done = taskDone;
                taskDone = null;
                done?.Invoke();
                break;
        }
    }
}

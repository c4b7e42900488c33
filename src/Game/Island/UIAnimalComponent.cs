/*
 * Rolls for a special move in an endless routine that raises one of two animator flags and clears
 * both at the start of the next cycle. The routine starts when the component is enabled and stops
 * when it is disabled.
 */
using Menagerie.Engine.Animation;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Island;

/// <summary>Now and then plays one of a model's special moves, so an animal shown in the UI never stands stock-still.</summary>
public sealed class UIAnimalComponent : Component
{
    public const string SpecialAction = "isSpecialAction", SpecialAction2 = "isSpecialAction2";
    const int FirstChance = 30, SecondChance = 40;
    const float MoveSeconds = 0.5f, PauseSeconds = 5;

    public Animator? animator { get; set; }

    /// <summary>
    /// Keeps an animator assigned beforehand and looks on the node only when there is none.
    /// </summary>
    protected override void OnCreated() => animator ??= Node.Get<Animator>();

    protected override void OnEnable()
    {
        // Clears out any earlier loop, so two never set the same flags at once.
        StopAllRoutines();
        StartRoutine(PlayRandomAnimations(), nameof(PlayRandomAnimations));
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator<Wait?> PlayRandomAnimations()
    {
        while (true)
        {
            animator?.SetBool(SpecialAction, false);
            animator?.SetBool(SpecialAction2, false);
            // The second roll happens only when the first fails, so at most one flag is set per
            // cycle. A chosen flag stays set through both waits, 0.5 + 5 = 5.5 seconds, while a
            // cycle without a move lasts 5.
            if (CommonLogic.CheckChance(FirstChance))
            {
                animator?.SetBool(SpecialAction, true);
                yield return Wait.Seconds(MoveSeconds);
            }
            else if (CommonLogic.CheckChance(SecondChance))
            {
                animator?.SetBool(SpecialAction2, true);
                yield return Wait.Seconds(MoveSeconds);
            }
            yield return Wait.Seconds(PauseSeconds);
        }
    }
}

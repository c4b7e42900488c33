using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Content.CutScenes;

/// <summary>
/// The screens step aside for a cut-scene and come back after it: the counters rise off the top, the board
/// and its buttons sink off the bottom, and the side buttons fade. What is away takes no touches.
/// </summary>
public static class Cutaway
{
    public const string TopBand = "Top Band", BottomBand = "Bottom Band", SideButtons = "Side Buttons";
    const float Rise = 340, Drop = 780;

    public static Cutscene ScreensAway(this Cutscene cutscene, float at, float length) =>
        cutscene.Span(at, length, t => Place(Easing.Apply(Ease.InBack, t)), exit: () => Place(1));

    public static Cutscene ScreensBack(this Cutscene cutscene, float at, float length) =>
        cutscene.Span(at, length, t => Place(1 - Easing.Apply(Ease.OutBack, t)), exit: () => Place(0));

    /// <summary>0 in place, 1 fully away.</summary>
    static void Place(float away)
    {
        var world = World.Current;
        if (world.Find(TopBand)?.Rect is { } top) top.DrawOffset = new Vector2(0, Rise * away);
        if (world.Find(BottomBand)?.Rect is { } bottom) bottom.DrawOffset = new Vector2(0, -Drop * away);
        if (world.Find(SideButtons) is { } sides)
        {
            var group = sides.Get<CanvasGroup>() ?? sides.Add(new CanvasGroup());
            group.Alpha = Math.Clamp(1 - away * 1.5f, 0, 1);
            group.BlocksRaycasts = away < 0.5f;
        }
    }
}

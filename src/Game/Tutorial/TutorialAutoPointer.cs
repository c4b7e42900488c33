/*
 * Runs a clock through the press and return phases while enabled and asks PointerLoop for the
 * matching point each frame, writing it in whole units to the given rect or, without one, the
 * node's own.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Tutorial;

/// <summary>A hand placed in a scene that points between two set places whenever it shows.</summary>
public sealed class TutorialAutoPointer : Component
{
    public RectTransform? rect { get; set; }
    public Vector2 start { get; set; }
    public Vector2 target { get; set; }
    float time;

    protected override void OnEnable()
    {
        time = 0;
        Place(start);
    }

    protected override void Update()
    {
        // The remainder carries any overshoot into the next round, so a long frame doesn't stretch
        // the loop.
        time = (time + World.Time.DeltaTime) % (TutorialPointer.PressSeconds + TutorialPointer.ReturnSeconds);
        Place(PointerLoop.At(time, start, target));
    }

    void Place(Vector2 point)
    {
        if ((rect ?? Node.Rect) is { } r) r.AnchoredPosition = new Vector2(MathF.Round(point.X), MathF.Round(point.Y));
    }
}

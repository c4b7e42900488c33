using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Tutorial;

/// <summary>The pointing hand: it presses towards its point in a second and springs back in half of one, over and over.</summary>
public sealed class TutorialPointer : Component
{
    public const float PressSeconds = 1, ReturnSeconds = 0.5f;

    public RectTransform? rect { get; set; }
    public Node? objectUp { get; set; }
    public Node? objectDown { get; set; }
    public Vector2 startPoint { get; private set; }
    public Vector2 movePoint { get; private set; }
    float time;

    public void Show(Vector2 startPoint, Vector2 movePoint, bool isDown)
    {
        this.startPoint = startPoint;
        this.movePoint = movePoint;
        objectDown?.SetActive(isDown);
        objectUp?.SetActive(!isDown);
        time = 0;
        Node.SetActive(true);
        Place(startPoint);
    }

    public void Hide()
    {
        time = 0;
        Node.SetActive(false);
    }

    protected override void Update()
    {
        time = (time + World.Time.DeltaTime) % (PressSeconds + ReturnSeconds);
        Place(PointerLoop.At(time, startPoint, movePoint));
    }

    // Points are in canvas space, which on a wide window starts left of the upright column the hand is laid out in.
    void Place(Vector2 point)
    {
        if ((rect ?? Node.Rect) is { } r) r.SetCanvasPosition(new Vector2(MathF.Round(point.X), MathF.Round(point.Y)));
    }
}

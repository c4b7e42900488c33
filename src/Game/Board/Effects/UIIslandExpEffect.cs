using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Board.Effects;

/// <summary>The orb a level-up sends from its popup to the island's next empty heart. Not pooled: it goes when it lands.</summary>
public sealed class UIIslandExpEffect : Component
{
    public const float FlightSeconds = 1;

    /// <summary>Flies from where the orb stands to a point on the canvas, then chimes, reports and goes.</summary>
    public void Play(Vector2 canvasTarget, Action? taskDone)
    {
        if (Node.Rect is not { } rect)
        {
            Tweens.Delay(this, FlightSeconds, () => Arrive(taskDone));
            return;
        }
        var from = rect.CanvasPosition;
        Tweens.Value(Node, 0, 1, FlightSeconds, t => rect.SetCanvasPosition(Vector2.Lerp(from, canvasTarget, t)))
            .SetEase(Ease.InOutSine)
            .OnComplete(() => Arrive(taskDone));
    }

    void Arrive(Action? taskDone)
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.addexp);
        taskDone?.Invoke();
        DestroyObject();
    }

    public void DestroyObject() => Node.Destroy();
}

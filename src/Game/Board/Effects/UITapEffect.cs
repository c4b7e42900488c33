/*
 * Shows a pooled coin effect with a text at a canvas point. Initialize leaves it inactive, which
 * the pool in BoardEffectPools reads as free; a caller then places it, sets the text and calls
 * Play, and EndAnimation deactivates it so that it can be taken again.
 */
using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Board.Effects;

/// <summary>Coins that pop where the island was tapped, with what the tap paid.</summary>
public sealed class UITapEffect : Component
{
    public const string State = "Tap_Coin", CriticalState = "Tap_Coin_Critical";

    public Animator? animator { get; set; }
    public Text? text { get; set; }
    public Camera? cam { get; private set; }

    public void Initialize()
    {
        cam = CommonLogic.FindCameraForLayer(Node.Layer);
        Node.SetActive(false);
    }

    public void SetTarget(Node target, Vector3 offset)
    {
        // When no canvas point comes back for the target, the effect stays where its last use left
        // it.
        if (UiPlacement.CanvasPointOf(target, offset, UiPlacement.ScaleOf(Node)) is { } point) UiPlacement.Place(Node, point);
    }

    /// <summary>At a screen position in pixels.</summary>
    public void SetTarget(Vector2 screenPosition) => UiPlacement.Place(Node, screenPosition / UiPlacement.ScaleOf(Node));

    public void SetText(string message, Color color, int fontSize)
    {
        if (text is null) return;
        text.Value = message;
        text.FontSize = fontSize;
    }

    public void Play(bool vibration, bool isCritical)
    {
        Node.SetActive(true);
        // Last among its siblings, so it draws over effects started earlier under the same parent.
        Node.SetAsLastSibling();
        if (vibration) Services.Vibration.PlayVibratePeek();
        // Time 0 restarts the state from its beginning, since a reused effect may have played it
        // before.
        animator?.Play(isCritical ? CriticalState : State, 0, 0);
    }

    public void EndAnimation() => Node.SetActive(false);
}

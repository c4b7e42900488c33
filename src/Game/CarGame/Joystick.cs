using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.CarGame;

/// <summary>
/// The on-screen stick: it appears under the pointer where it is pressed and reads how far the pointer
/// has moved sideways from there, from −1 to 1.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Node? bgImg;
    public Node? joystickImg;
    public Vector3 inputVector;
    bool held;

    public float GetHorizontalValue() => inputVector.X;
    public float GetVerticalValue() => inputVector.Y;

    public void OnPointerDown(PointerEventData e)
    {
        held = true;
        if (bgImg?.Rect is { } bg && Node.Rect is { } area)
        {
            bgImg.SetActive(true);
            // The area's centre is the screen's centre, so the press in its space is the stick's place.
            var local = area.ScreenToLocal(e.Position) - area.Rect.Center;
            bg.AnchoredPosition = new Vector2(MathF.Round(local.X), MathF.Round(local.Y));
        }
        Follow(e.Position);
    }

    public void OnDrag(PointerEventData e) => Follow(e.Position);

    public void OnPointerUp(PointerEventData e)
    {
        held = false;
        inputVector = Vector3.Zero;
        if (joystickImg?.Rect is { } knob) knob.AnchoredPosition = Vector2.Zero;
        bgImg?.SetActive(false);
    }

    public void SetPostion(Vector2 localPosition)
    {
        if (bgImg?.Rect is { } bg) bg.AnchoredPosition = localPosition;
    }

    // Small moves never pass the drag threshold, so the stick follows the held pointer itself.
    protected override void Update()
    {
        if (held && World.Input.PointerHeld) Follow(World.Input.PointerPosition);
    }

    protected override void OnDisable()
    {
        held = false;
        inputVector = Vector3.Zero;
    }

    void Follow(Vector2 pixel)
    {
        if (bgImg?.Rect is not { } bg) return;
        var size = bg.Size;
        if (size.X <= 0) return;
        var local = bg.ScreenToLocal(pixel) - bg.Rect.Center;
        var input = new Vector3(2 * local.X / size.X, 0, 0);
        if (input.Length() > 1) input = Vector3.Normalize(input);
        inputVector = input;
        if (joystickImg?.Rect is { } knob) knob.AnchoredPosition = new Vector2(input.X * size.X / 3, 0);
    }
}

/*
 * Describes pointer, wheel and key input as one immutable value, with a factory for each kind that
 * fills only the fields that kind uses. InputState queues these values and switches on Kind to
 * apply them.
 */
using System.Numerics;

namespace Menagerie.Engine.Input;

public enum InputEventKind { PointerDown, PointerMove, PointerUp, Wheel, KeyDown, KeyUp }

public enum Key { Unknown, Escape, Enter, Space, Backspace, Left, Right, Up, Down, F1, F2, F3 }

/// <summary>One thing the player did, as the host saw it. Positions are in pixels, origin bottom left.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, int Pointer = 0, float Wheel = 0, Key Key = Key.Unknown)
{
    public static InputEvent Down(Vector2 p, int pointer = 0) => new(InputEventKind.PointerDown, p, pointer);
    public static InputEvent Move(Vector2 p, int pointer = 0) => new(InputEventKind.PointerMove, p, pointer);
    public static InputEvent Up(Vector2 p, int pointer = 0) => new(InputEventKind.PointerUp, p, pointer);
    public static InputEvent Scroll(Vector2 p, float amount) => new(InputEventKind.Wheel, p, 0, amount);
    /// <summary>
    /// Key events leave Position at zero, which is not a pointer position; InputState does not move
    /// the pointer for them.
    /// </summary>
    public static InputEvent Press(Key key) => new(InputEventKind.KeyDown, default, 0, 0, key);
    public static InputEvent Release(Key key) => new(InputEventKind.KeyUp, default, 0, 0, key);
}

using System.Numerics;

namespace Menagerie.Engine.Input;

/// <summary>A finger (or the left mouse button) during one frame.</summary>
public struct Touch
{
    public int FingerId;
    public Vector2 Position;
    public Vector2 DeltaPosition;
    public TouchPhase Phase;
    /// <summary>Taps in quick succession at about the same place, counting this one.</summary>
    public int TapCount;
}

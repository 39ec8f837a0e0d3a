namespace Voidwright.Engine;

/// <summary>One finger on the screen in this frame, with its place and movement in screen pixels.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}

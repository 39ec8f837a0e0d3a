namespace Voidwright.Engine;

/// <summary>A button of the mouse. A finger counts as the left one.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
    Back,
    Forward,
}

namespace Voidwright.Engine;

/// <summary>The look that a control wears.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

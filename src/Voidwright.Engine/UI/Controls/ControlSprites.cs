namespace Voidwright.Engine;

/// <summary>The sprites that stand in for a control's own. A state without one shows the image's own sprite.</summary>
public record struct ControlSprites(
    Sprite? Highlighted = null,
    Sprite? Pressed = null,
    Sprite? Selected = null,
    Sprite? Disabled = null
)
{
    public readonly Sprite? this[ControlState state] =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Selected => Selected,
            ControlState.Disabled => Disabled,
            _ => null,
        };
}

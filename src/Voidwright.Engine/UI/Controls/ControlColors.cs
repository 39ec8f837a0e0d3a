namespace Voidwright.Engine;

/// <summary>The tint of a control in each state, and the real seconds that a change of tint takes.</summary>
public record struct ControlColors(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Selected,
    Color Disabled,
    float FadeSeconds = 0.1f
)
{
    public static ControlColors Default { get; } =
        new(Color.White, new(0.94f, 0.94f, 0.94f), new(0.76f, 0.76f, 0.76f), Color.White, new(0.6f, 0.6f, 0.6f, 0.6f));

    /// <summary>For a control that shows its state in some other way.</summary>
    public static ControlColors Untinted { get; } =
        new(Color.White, Color.White, Color.White, Color.White, Color.White);

    public readonly Color this[ControlState state] =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Selected => Selected,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}

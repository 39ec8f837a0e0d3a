namespace Voidwright.Game;

/// <summary>
/// Gives the controls beneath it a sound for each tap, in place of the kit's press tick; like the tick, it plays only
/// where the tap's own handling plays no sound (<see cref="PressSound"/>).
/// </summary>
public sealed class TapSound : Component
{
    /// <summary>The menus' click, which most windows give their buttons, cards and rows.</summary>
    public const string Click = "Click.ogg";

    public string Clip { get; init; } = Click;

    /// <summary>The sound that a tap on the control plays, from the nearest window or widget that sets one.</summary>
    public static string? For(Component control) => control.GetComponentInParent<TapSound>()?.Clip;
}

namespace Voidwright.Game;

/// <summary>Holds what a view wants done when Enter is pressed in it.</summary>
public sealed class InputEnterKeyAdapter : Component
{
    public Action? OnEnterPress { get; set; }
}

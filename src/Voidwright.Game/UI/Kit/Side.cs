namespace Voidwright.Game;

/// <summary>An edge of a rectangle.</summary>
public enum Side
{
    Left,
    Right,
    Top,
    Bottom,
}

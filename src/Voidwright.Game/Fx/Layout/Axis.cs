namespace Voidwright.Game;

/// <summary>The direction along which a grid's cells are measured first.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

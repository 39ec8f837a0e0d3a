namespace Voidwright.Game;

/// <summary>Where on the screen a background's orbit animation is anchored.</summary>
public enum OrbitAnchorAlignment
{
    None = 0,
    Center = 1,
    Top = 2,
    Bottom = 3,
    Left = 4,
    Right = 5,
    TopLeft = 6,
    TopRight = 7,
    BottomLeft = 8,
    BottomRight = 9,
}

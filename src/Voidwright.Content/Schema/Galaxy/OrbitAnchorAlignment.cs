namespace Voidwright.Content;

/// <summary>Where on the screen a background's planet hangs.</summary>
public enum OrbitAnchorAlignment
{
    None,
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

namespace Voidwright.Game;

/// <summary>Where on the screen a background's planet hangs.</summary>
public static class OrbitAnchors
{
    /// <summary>In fractions from the bottom left.</summary>
    public static Vector2 Anchor(this OrbitAnchorAlignment alignment) =>
        alignment switch
        {
            OrbitAnchorAlignment.Top => new(0.5f, 1),
            OrbitAnchorAlignment.Bottom => new(0.5f, 0),
            OrbitAnchorAlignment.Left => new(0, 0.5f),
            OrbitAnchorAlignment.Right => new(1, 0.5f),
            OrbitAnchorAlignment.TopLeft => new(0, 1),
            OrbitAnchorAlignment.TopRight => new(1, 1),
            OrbitAnchorAlignment.BottomLeft => new(0, 0),
            OrbitAnchorAlignment.BottomRight => new(1, 0),
            _ => Vector2.Half,
        };
}

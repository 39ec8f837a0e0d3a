namespace Voidwright.Engine;

/// <summary>What a tween changes. Two undelayed tweens of one kind never share a target.</summary>
public enum TweenKind
{
    Value,
    Position,
    Scale,
    Rotation,
    Size,
    Color,
    Shake,
    Spline,
}

namespace Voidwright.Game;

/// <summary>How a marker moves between star systems.</summary>
public enum MovementType
{
    None,
    OneWay,
    TwoWay,
    Wander,
}

namespace Voidwright.Content;

/// <summary>How a marker moves between star systems.</summary>
public enum MovementType
{
    None,
    OneWay,
    TwoWay,
    Wander,
}

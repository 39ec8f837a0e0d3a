namespace Voidwright.Game;

/// <summary>What a missile is aimed at.</summary>
public enum TargetType
{
    None,
    SingleRoom,
    RandomRoom,
    Craft,
}

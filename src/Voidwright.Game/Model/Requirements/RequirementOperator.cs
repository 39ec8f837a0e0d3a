namespace Voidwright.Game;

/// <summary>How a requirement compares the player's value with its goal.</summary>
public enum RequirementOperator
{
    None,
    Equals,
    Greater,
    Less,
    GreaterOrEquals,
    LessOrEquals,
}

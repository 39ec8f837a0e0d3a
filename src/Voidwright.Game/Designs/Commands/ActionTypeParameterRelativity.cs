namespace Voidwright.Game;

/// <summary>How the amount of an AI action applies.</summary>
public enum ActionTypeParameterRelativity
{
    None = 0,
    Relative = 1,
    Absolute = 2,
    Percentage = 3,
    Highest = 4,
    Lowest = 5,
}

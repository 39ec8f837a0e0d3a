namespace Voidwright.Game;

/// <summary>How an AI condition compares what it measures with its threshold.</summary>
public enum ConditionTypeComparison
{
    Higher = 0,
    Lower = 1,
    Equal = 2,
    HigherPercentage = 3,
    LowerPercentage = 4,
    EqualPercentage = 5,
    NotEqual = 6,
    HigherOrEqualPercentage = 7,
    LowerOrEqualPercentage = 8,
}

namespace Voidwright.Content;

/// <summary>How an AI condition compares what it measures.</summary>
public enum ConditionTypeComparison
{
    Higher,
    Lower,
    Equal,
    HigherPercentage,
    LowerPercentage,
    EqualPercentage,
    NotEqual,
    HigherOrEqualPercentage,
    LowerOrEqualPercentage,
}

namespace Voidwright.Content;

/// <summary>How an AI action's amount applies.</summary>
public enum ActionTypeParameterRelativity
{
    None,
    Relative,
    Absolute,
    Percentage,
    Highest,
    Lowest,
}

namespace Voidwright.Game;

/// <summary>The unit in which a marker's work is counted.</summary>
public enum CompletionValueType
{
    None,
    Wins,
    Hp,
}

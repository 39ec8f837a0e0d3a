namespace Voidwright.Content;

/// <summary>The unit of a marker's work.</summary>
public enum CompletionValueType
{
    None,
    Wins,
    Hp,
}

namespace Voidwright.Engine;

/// <summary>What a text field accepts, and whether it shows it.</summary>
public enum TextFieldContent
{
    Standard,
    Integer,
    Decimal,
    Alphanumeric,
    Email,

    /// <summary>Anything, shown as dots and never copied out.</summary>
    Password,
}

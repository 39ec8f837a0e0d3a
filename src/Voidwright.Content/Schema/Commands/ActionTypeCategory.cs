namespace Voidwright.Content;

/// <summary>What an AI action does.</summary>
public enum ActionTypeCategory
{
    SetPower,
    Target,
    SetItem,
    UseSpecialPower,
}

namespace Voidwright.Game;

/// <summary>What an AI action does.</summary>
public enum ActionTypeCategory
{
    SetPower = 0,
    Target = 1,
    SetItem = 2,
    UseSpecialPower = 3,
}

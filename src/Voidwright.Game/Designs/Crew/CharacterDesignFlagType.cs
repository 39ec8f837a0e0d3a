namespace Voidwright.Game;

/// <summary>What a crew design counts as and how it can be had.</summary>
[Flags]
public enum CharacterDesignFlagType
{
    None = 0,
    IsCrew = 1,
    CanCreateViaPrestige = 2,
    IsPrize = 4,
    IsCaptain = 8,
    AvailableInDropship = 16,
}

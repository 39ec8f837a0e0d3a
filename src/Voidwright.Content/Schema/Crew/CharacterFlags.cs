namespace Voidwright.Content;

/// <summary>What a crew design is, and how it can be had.</summary>
[Flags]
public enum CharacterFlags
{
    None = 0,
    IsCrew = 1,
    CanCreateViaPrestige = 2,
    IsPrize = 4,
    IsCaptain = 8,
    AvailableInDropship = 16,
}

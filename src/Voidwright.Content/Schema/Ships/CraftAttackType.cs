namespace Voidwright.Content;

/// <summary>What a craft does when it arrives.</summary>
public enum CraftAttackType
{
    Default,
    Kamikaze,
    None,
    Repair,
    Cloak,
    Teleport,
    Beacon,
}

namespace Voidwright.Game;

/// <summary>What a craft does when it reaches its target.</summary>
public enum CraftAttackType
{
    Default = 0,
    Kamikaze = 1,
    None = 2,
    Repair = 3,
    Cloak = 4,
    Teleport = 5,
    Beacon = 6,
}

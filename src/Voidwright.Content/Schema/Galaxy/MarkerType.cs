namespace Voidwright.Content;

/// <summary>The kind of a marker on the galaxy map.</summary>
public enum MarkerType
{
    None,
    MissionObjective,
    CombatObjective,
    Mining,
    NPCShip,
    Casino,
    MerchantShip,
}

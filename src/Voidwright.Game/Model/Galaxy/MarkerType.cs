namespace Voidwright.Game;

/// <summary>The kinds of marker on the galaxy map.</summary>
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

namespace Voidwright.Game;

/// <summary>The game action that a situation concerns.</summary>
public enum TriggerType
{
    None = 0,
    PvP = 1,
    ScanShip = 2,
    CollectResources = 3,
}

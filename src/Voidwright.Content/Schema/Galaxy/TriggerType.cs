namespace Voidwright.Content;

/// <summary>The action that a situation concerns.</summary>
public enum TriggerType
{
    None,
    PvP,
    ScanShip,
    CollectResources,
}

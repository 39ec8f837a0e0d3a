namespace Voidwright.LocalServer;

/// <summary>What a battle is fought for.</summary>
public enum BattleType
{
    Unknown,
    PVP,
    PVPRevenge,
    PVPLocked,
    Mission,
    Alliance,
    Friendly,
    Raid,
    PVE,
}

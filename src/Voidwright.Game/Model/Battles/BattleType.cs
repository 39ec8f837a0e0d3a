namespace Voidwright.Game;

/// <summary>The occasion of a battle.</summary>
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

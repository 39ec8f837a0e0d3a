namespace Voidwright.Game;

/// <summary>What a room design needs in battle and how the menus offer it.</summary>
[Flags]
public enum RoomFlags
{
    None = 0,
    RequirePower = 1,
    RequireTarget = 2,
    RequireItem = 4,
    AllowDesignSwitch = 8,
    DisplayWhenMissingRequirements = 16,
    DontAllowUpgrade = 32,
    HideOnUGC = 64,
}

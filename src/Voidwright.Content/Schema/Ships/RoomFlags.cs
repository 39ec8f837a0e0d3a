namespace Voidwright.Content;

/// <summary>What a room needs in battle, and how the shop treats it.</summary>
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

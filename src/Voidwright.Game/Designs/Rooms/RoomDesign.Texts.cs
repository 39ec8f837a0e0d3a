/*
 * Supplies the display texts of a room design: its names without the level, the name of its type
 * and the titles of its stats. One stat field means different things for different rooms, so most
 * title methods switch on RoomType, or on ManufactureType, and fall back to a general word. The
 * chosen English text then goes through Translate. Nothing is stored, so each read follows the
 * current values.
 */
namespace Voidwright.Game;

public sealed partial class RoomDesign
{
    /// <summary>
    /// Cuts at the first "Lv", matched by exact case, so "Laser Lv3" gives "Laser". A name without
    /// it comes back unchanged and untrimmed, and one that starts with it gives an empty string.
    /// </summary>
    public string RoomNameWithoutLevel =>
        RoomName.IndexOf("Lv", StringComparison.Ordinal) is >= 0 and var level ? RoomName[..level].Trim() : RoomName;

    /// <summary>
    /// Split returns at least one part even without a colon, so index 0 exists: "ABC:2" gives "ABC"
    /// and "ABC" stays whole.
    /// </summary>
    public string RoomShortNameWithoutLevel => RoomShortName.Split(':')[0];

    /// <summary>
    /// Types that are not listed show their enum name, and that fallback does not pass through
    /// Translate.
    /// </summary>
    public string RoomTypeName =>
        RoomType switch
        {
            RoomType.Bedroom => "Crew Quarters".Translate(),
            RoomType.Mineral or RoomType.Gas or RoomType.Supply => "Collector".Translate(),
            RoomType.Wall => "Armor".Translate(),
            RoomType.AntiCraft => "Anti-Craft".Translate(),
            RoomType.Stealth => "Cloaking".Translate(),
            RoomType.Corridor => "Passage".Translate(),
            RoomType.StationMissile => "Support Missile".Translate(),
            RoomType.SuperWeapon => "Superweapon".Translate(),
            _ => RoomType.ToString(),
        };

    public string GetCapacityTitleText() =>
        (
            RoomType switch
            {
                RoomType.Bridge => "Escape",
                RoomType.Engine => "Evasion",
                RoomType.Lift => "Speed",
                RoomType.Shield => "Shield",
                RoomType.Mineral or RoomType.Gas => "Salvage",
                RoomType.Command => "Max AI",
                RoomType.Wall => "Defense",
                RoomType.Council => "Garrison",
                RoomType.Medical => "Healing",
                RoomType.Trap => "Crew Dmg",
                RoomType.Radar => "Detection",
                RoomType.Stealth => "Cloak",
                RoomType.Training => "Training Lvl",
                RoomType.Recycling => "DNA Capacity",
                _ => "Capacity",
            }
        ).Translate();

    public string GetRangeTitleText() =>
        (
            RoomType switch
            {
                RoomType.Shield => "Overcharge",
                RoomType.Teleport => "Max Load",
                RoomType.Carrier or RoomType.Android => "Deploy Limit",
                RoomType.AntiCraft => "Max Range",
                RoomType.Printer => "Max Production",
                _ => "Range",
            }
        ).Translate();

    public string GetMinRangeTitleText() =>
        (
            RoomType switch
            {
                RoomType.Teleport => "Min Load",
                RoomType.Printer => "Min Production",
                _ => "Min Range",
            }
        ).Translate();

    public string GetReloadTimeTitleText() => "Reload Time".Translate();

    public string GetManCapacityTitleText() =>
        (
            RoomType switch
            {
                RoomType.Shield => "Restore",
                RoomType.Council => "Max Donations",
                RoomType.Recycling => "Max Blend",
                _ => "Man. Capacity",
            }
        ).Translate();

    public string GetManRateTitleText() => (RoomType == RoomType.Recycling ? "Harvest" : "Man. Rate").Translate();

    /// <summary>
    /// The fallback sends the enum name through Translate, unlike the one in RoomTypeName.
    /// </summary>
    public string GetManufactureTypeText() =>
        (
            ManufactureType switch
            {
                ItemType.None => "Glint",
                ItemType.Equipment => "Item",
                _ => ManufactureType.ToString(),
            }
        ).Translate();
}

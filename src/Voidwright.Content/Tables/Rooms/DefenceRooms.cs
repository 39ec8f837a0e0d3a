/*
 * Describes the defensive rooms as RoomLine data, which RoomLine expands into room, picture and
 * purchase rows, and a shot row for the flak turret. All but the armor pass their row through
 * Powered, which gives it a power limit, the need for power and the crew skill that improves it;
 * the line's own "with" then adds the figures for the level. That order matters, because the later
 * values replace the earlier ones.
 */
namespace Voidwright.Content;

/// <summary>The rooms that keep a ship and its crew alive.</summary>
internal sealed class DefenceRooms : ITableSource
{
    /// <summary>
    /// Two lines go beyond plain figures. The flak turret supplies a Shot, and RoomLine gives each
    /// level's shot the id of its room, 19, 1902 and 1903, so that the room can point to it; its
    /// Turret size adds an outside picture, whole and wrecked. The android bay sets Flags again
    /// after Powered, and since that replaces the value instead of adding to it, RequirePower has
    /// to be repeated beside RequireItem. Armor takes no power here and is one column wide, so it
    /// builds in no time.
    /// </summary>
    private static readonly RoomLine[] Lines =
    [
        new(RoomIds.Engine, "engine", "Engine", "ENG", RoomType.Engine, 3)
        {
            // The two Pick lists are read at the same level: a level 3 engine draws up to 3 power
            // and has a capacity of 18, while levels 1 and 2 both draw 2 and differ in capacity, 8
            // against 12. Leaving out MoreAt allows one engine, from ship level 1.
            Description = "While powered, gives a chance to dodge missiles. Lasers never miss.",
            Category = CategoryType.Defence,
            ShipLevels = [1, 2, 4, 6],
            Animated = true,
            Stats = (room, at) =>
                Powered(room, at.Pick(2, 2, 3, 3), EnhancementType.Engine) with
                {
                    Capacity = at.Pick(8, 12, 18, 24),
                },
        },
        new(RoomIds.Shield, "shield", "Shield Generator", "SHD", RoomType.Shield, 3)
        {
            Description = "Raises a bubble that soaks up lasers and bolts. Missiles fly straight through.",
            Category = CategoryType.Defence,
            ShipLevels = [2, 3, 4, 6],
            For = Availability.Both,
            Price = 1.2,
            Animated = true,
            Stats = (room, at) =>
                Powered(room, at.Pick(2, 2, 3, 4), EnhancementType.Science) with
                {
                    Capacity = at.Pick(3, 6, 10, 16),
                    ManufactureCapacity = at.Pick(100, 140, 200, 300),
                    ReloadTime = 280,
                },
        },
        new(RoomIds.Armor, "armor", "Armor", "ARM", RoomType.Wall, 1)
        {
            Description = "Toughens every room that it touches. Crew cannot walk through it.",
            Category = CategoryType.Defence,
            ShipLevels = [2, 3, 5, 6],
            MoreAt = [2, 3, 4, 5, 6, 7, 8, 9, 10],
            Batch = 2,
            For = Availability.Both,
            Price = 0.2,
            Stats = (room, at) => room with { Capacity = at.Pick(6, 10, 14, 18) },
        },
        new(RoomIds.Medbay, "medbay", "Medbay", "MED", RoomType.Medical, 2)
        {
            Description = "Heals the crew who are sent to it.",
            Category = CategoryType.Defence,
            ShipLevels = [3, 4, 6],
            Price = 0.8,
            Stats = (room, at) =>
                Powered(room, at.Pick(1, 1, 2), EnhancementType.Science) with
                {
                    Capacity = at.Pick(60, 100, 160),
                    ReloadTime = 60,
                },
        },
        new(RoomIds.ShockGate, "gate", "Shock Gate", "ZAP", RoomType.Trap, 2)
        {
            Description = "Shocks every boarder who walks through. Put it where they must.",
            Category = CategoryType.Defence,
            ShipLevels = [4, 5, 6],
            Price = 0.6,
            Stats = (room, at) =>
                Powered(room, 1, EnhancementType.Science) with
                {
                    Capacity = at.Pick(2, 3, 4),
                    ReloadTime = 120,
                },
        },
        new(RoomIds.FlakTurret, "flak", "Flak Turret", "FLK", RoomType.AntiCraft, 2)
        {
            Description = "Picks off enemy craft on its own.",
            Category = CategoryType.Defence,
            ShipLevels = [5, 5, 6],
            Price = 0.7,
            Turret = (28, 16),
            Shot = at =>
                Shots.Beam("Flak Burst", "flak", 3, "flak.ogg") with
                {
                    SystemDamage = at.Pick(0.5, 0.7, 0.9),
                    Volley = 2,
                    VolleyDelay = 6,
                    Metadata = Shots.Volley(Shots.FlakVolleyFlash, Shots.FlakTracer),
                },
            Stats = (room, at) =>
                Powered(room, 2, EnhancementType.Weapon) with
                {
                    ReloadTime = 110,
                    Range = at.Pick(520, 600, 680),
                },
        },
        new(RoomIds.Radar, "radar", "Radar", "RDR", RoomType.Radar, 2)
        {
            Description = "Burns through an enemy's cloak, so that your guns can find it sooner.",
            Category = CategoryType.Defence,
            ShipLevels = [6, 6, 6],
            Price = 0.5,
            Animated = true,
            Stats = (room, at) =>
                Powered(room, 1, EnhancementType.Science) with
                {
                    Capacity = at.Pick(60, 90, 120),
                    ReloadTime = 320,
                },
        },
        new(RoomIds.Cloak, "cloak", "Cloaking Field", "CLK", RoomType.Stealth, 3)
        {
            Description = "Hides the ship for a few seconds. Nothing hits it, and its own guns hold fire.",
            Category = CategoryType.Defence,
            ShipLevels = [6, 6, 6],
            Animated = true,
            Stats = (room, at) =>
                Powered(room, 2, EnhancementType.Science) with
                {
                    Capacity = at.Pick(120, 150, 180),
                    ReloadTime = 640,
                    CooldownTime = 200,
                },
        },
        new(RoomIds.AndroidBay, "android", "Android Bay", "AND", RoomType.Android, 2)
        {
            Description = "Builds androids and wakes them in battle to mend rooms or meet boarders.",
            Category = CategoryType.Defence,
            ShipLevels = [5, 5, 6],
            Price = 0.8,
            Stats = (room, at) =>
                Powered(room, 2, EnhancementType.Science) with
                {
                    Flags = RoomFlags.RequirePower | RoomFlags.RequireItem,
                    ManufactureType = ItemType.Android,
                    ItemRank = Ammunition.Rank,
                    Capacity = at.Pick(4, 6, 8),
                    ManufactureCapacity = at.Pick(4, 6, 8),
                    Range = at.Pick(1, 2, 3),
                    ReloadTime = 400,
                },
        },
    ];

    /// <summary>
    /// Evaluation is deferred, so the Stats and Shot functions above run as the rows are read, once
    /// per level on each pass.
    /// </summary>
    public IEnumerable<Row> Rows() => Lines.SelectMany(line => line.Rows());

    /// <summary>
    /// Returns a changed copy and leaves the given row alone. Flags is overwritten, not combined,
    /// so flags a room needs besides power must be set after this call; RoomLine adds its design
    /// switch flag later still and with an "or", so that one survives. A power above zero also
    /// makes RoomLine add the picture of the wrecked room, so a medbay that draws 1 gets one. The
    /// skill is the caller's choice: Engine for the engine, Weapon for the flak turret and Science
    /// for the others.
    /// </summary>
    private static RoomRow Powered(RoomRow room, int power, EnhancementType crewSkill) =>
        room with
        {
            MaxSystemPower = power,
            Flags = RoomFlags.RequirePower,
            EnhancementType = crewSkill,
        };
}

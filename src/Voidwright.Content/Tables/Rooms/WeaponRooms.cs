/*
 * Describes the attacking rooms as a static list of room lines, which Rows expands into table
 * rows. In each line, Stats turns a plain room into a weapon, mostly through Gun, and Shot builds
 * the projectile from a Beam, Bolt or Rocket and then overrides the looks and damage that differ.
 * The launcher and the hangar have no Shot: they pass Gun's result through Stocked, which ties
 * them to an item that they build and fire. The teleporter has neither a Shot nor a target, so it
 * sets its fields by itself. RoomSkins reads these rows too, to make skins from their interiors.
 */
namespace Voidwright.Content;

/// <summary>The rooms that attack, with the shots of those that need no ammunition.</summary>
internal sealed class WeaponRooms : ITableSource
{
    /// <summary>
    /// The flags shared by every room that goes through Gun. Stocked adds RequireItem to them,
    /// while the teleporter leaves them out because it needs power but no target.
    /// </summary>
    private const RoomFlags Aimed = RoomFlags.RequirePower | RoomFlags.RequireTarget;

    /// <summary>
    /// Each Pick list has one value for every entry of its line's ShipLevels, and a ship level may
    /// be repeated: the Ion Coil's 5, 6, 6 makes three room levels, the last two for the same ship
    /// level. The overrides after Gun, Stocked or a Shots helper replace what the helper set, so
    /// their order matters. The Ion Coil, for instance, swaps Gun's Weapon enhancement for Science,
    /// and the Rail Cannon swaps the rocket's smoke and launch sound for its own. The cannon also
    /// skips Stocked: it holds 8 to 12 of its own capacity and is refilled for gas, so it gets no
    /// RequireItem flag.
    /// </summary>
    private static readonly RoomLine[] Lines =
    [
        new(RoomIds.MiningLaser, "laser", "Mining Laser", "LZR", RoomType.Laser, 3)
        {
            // This room is a weapon and a mineral producer at once, so Stats adds the manufacture
            // fields on top of Gun. Rate and capacity are tuned together: the capacity is 300
            // times the rate at level 1 (150 / 0.5), 400 times at level 2 (300 / 0.75) and 600
            // times from level 3 on (600 / 1 up to 4,800 / 8). Changing one without the other
            // changes how long the store takes to fill.
            Description = "Cuts minerals out of passing rocks, and holes in passing enemies.",
            Category = CategoryType.Weapon,
            ShipLevels = [1, 2, 3, 4, 5, 6],
            MoreAt = [1, 2, 9],
            For = Availability.Both,
            Turret = (40, 16),
            Shot = at =>
                Shots.Beam("Mining Beam", "laser", 5, "laser.ogg") with
                {
                    SystemDamage = at.Pick(0.8, 0.9, 1.0, 1.15, 1.3, 1.5),
                    HullDamage = at.Pick(0.4, 0.45, 0.5, 0.55, 0.65, 0.75),
                    ShieldDamage = at.Pick(1, 1.1, 1.3, 1.5, 1.7, 2),
                    CharacterDamage = 0.2,
                },
            Stats = (room, at) =>
                Gun(room, 2, reload: 130) with
                {
                    ManufactureType = ItemType.Mineral,
                    ManufactureRate = at.Pick(0.5, 0.75, 1, 2, 4, 8),
                    ManufactureCapacity = at.Pick(150, 300, 600, 1_200, 2_400, 4_800),
                },
        },
        new(RoomIds.PulseBlaster, "pulse", "Pulse Blaster", "PLS", RoomType.Laser, 2)
        {
            Description = "Spits three quick bolts. Hard on shields, and on anyone standing behind them.",
            Category = CategoryType.Weapon,
            ShipLevels = [3, 4, 5, 6],
            MoreAt = [3, 7],
            Turret = (32, 16),
            Shot = at =>
                Shots.Bolt("Pulse Bolt", "pulse", 26, "pulse.ogg") with
                {
                    Volley = 3,
                    VolleyDelay = 6,
                    SystemDamage = at.Pick(0.3, 0.35, 0.4, 0.5),
                    HullDamage = at.Pick(0.1, 0.12, 0.15, 0.2),
                    ShieldDamage = at.Pick(0.7, 0.85, 1, 1.2),
                    CharacterDamage = at.Pick(0.4, 0.5, 0.6, 0.7),
                },
            Stats = (room, _) => Gun(room, 2, reload: 180),
        },
        new(RoomIds.IonCoil, "ion", "Ion Coil", "ION", RoomType.Laser, 3)
        {
            Description = "Lobs a slow ball of lightning that strips shields and stalls the room it strikes.",
            Category = CategoryType.Weapon,
            ShipLevels = [5, 6, 6],
            Animated = true,
            Turret = (40, 22),
            Shot = at =>
                Shots.Bolt("Ion Ball", "ion", 14, "ionCannon4.ogg") with
                {
                    FlightType = FlightType.Ion,
                    SystemDamage = 0.5,
                    ShieldDamage = at.Pick(4, 5, 6),
                    EMPLength = at.Pick(120, 150, 180),
                    HitAnimationId = "hit.ion",
                },
            Stats = (room, _) => Gun(room, 3, reload: 360) with { EnhancementType = EnhancementType.Science },
        },
        new(RoomIds.MissileLauncher, "launcher", "Missile Launcher", "MSL", RoomType.Missile, 3)
        {
            Description = "Builds and fires missiles, which pass through shields. Keep it stocked.",
            Category = CategoryType.Weapon,
            ShipLevels = [3, 4, 5, 6],
            MoreAt = [3, 10],
            Price = 1.2,
            Turret = (40, 20),
            Stats = (room, at) =>
                Stocked(
                    Gun(room, at.Pick(2, 2, 3, 3), at.Pick(300, 270, 240, 210)),
                    ItemType.Missile,
                    at.Pick(12, 16, 22, 30)
                ),
        },
        new(RoomIds.RailCannon, "cannon", "Rail Cannon", "RLC", RoomType.Cannon, 3)
        {
            Description = "Throws a slug through armor and out the other side. Rearm it between battles.",
            Category = CategoryType.Weapon,
            ShipLevels = [4, 5, 6],
            Price = 1.4,
            Turret = (56, 18),
            Shot = at =>
                Shots.Rocket("Rail Slug", "slug", 44, 16, 4) with
                {
                    DirectSystemDamage = at.Pick(1.5, 1.9, 2.4),
                    HullDamage = at.Pick(2, 2.6, 3.2),
                    CharacterDamage = 1,
                    BreachChance = at.Pick(10, 15, 20),
                    BreachLength = 120,
                    LaunchAnimationId = "muzzle.flash",
                    LaunchSoundFileId = "railCannon.ogg",
                },
            Stats = (room, at) =>
                Gun(room, 3, reload: 340) with
                {
                    ManufactureType = ItemType.Capacity,
                    Capacity = at.Pick(8, 10, 12),
                    RefillCostString = $"gas:{at.Pick(60, 120, 240)}",
                },
        },
        new(RoomIds.Hangar, "hangar", "Hangar", "HGR", RoomType.Carrier, 4)
        {
            Description = "Builds and launches craft, which circle the enemy and keep firing.",
            Category = CategoryType.Weapon,
            ShipLevels = [5, 6, 6],
            Price = 1.4,
            Stats = (room, at) =>
                Stocked(Gun(room, 3, at.Pick(360, 320, 280)), ItemType.Craft, at.Pick(6, 8, 10)) with
                {
                    Range = at.Pick(2, 3, 4),
                    EnhancementType = EnhancementType.Pilot,
                },
        },
        new(RoomIds.Teleporter, "teleporter", "Teleporter", "TLP", RoomType.Teleport, 3)
        {
            Description = "Sends your crew aboard the enemy, and brings back what is left.",
            Category = CategoryType.Weapon,
            ShipLevels = [4, 5, 6],
            Animated = true,
            Stats = (room, at) =>
                room with
                {
                    MaxSystemPower = 2,
                    Flags = RoomFlags.RequirePower,
                    EnhancementType = EnhancementType.Science,
                    ReloadTime = at.Pick(360, 320, 280),
                    MinRange = 1,
                    Range = at.Pick(1, 2, 3),
                },
        },
        new(RoomIds.Sunspear, "sunspear", "Sunspear", "SUN", RoomType.SuperWeapon, 4)
        {
            Description = "Bottles a moment of a star and throws it. Burns everything near where it lands.",
            Category = CategoryType.Superweapon,
            ShipLevels = [6, 6, 6],
            Price = 2,
            Animated = true,
            Turret = (72, 28),
            Shot = at =>
                Shots.Beam("Sunspear", "sunspear", 16, "sunspear.ogg") with
                {
                    ExplosionType = ExplosionType.All,
                    ExplosionRadius = 200,
                    SystemDamage = at.Pick(1.5, 1.8, 2.2),
                    HullDamage = at.Pick(1, 1.2, 1.5),
                    ShieldDamage = at.Pick(12, 15, 18),
                    CharacterDamage = 2,
                    FireLength = 120,
                    HitAnimationId = "hit.nova",
                    HitSoundFileId = "largeExplosion.ogg",
                    Metadata = Shots.Volley(Shots.SunspearVolleyFlare, beam: null),
                },
            Stats = (room, _) =>
                Gun(room, 4, reload: 800) with
                {
                    ActivationDelay = 40,
                    CooldownTime = 120,
                    Metadata = new()
                    {
                        ["ChargingParticleMainTexture"] = new SpriteRef("shot.sunspear.mote", 4, 4),
                        ["ChargingParticleTrailTexture"] = new SpriteRef("shot.sunspear.mote", 4, 4),
                        ["ChargingRadius"] = 30,
                        ["ChargingColor"] = "#ffe08a",
                    },
                },
        },
    ];

    /// <summary>
    /// The order of the lines above is the order of the rows, and each enumeration expands the
    /// lines again.
    /// </summary>
    public IEnumerable<Row> Rows() => Lines.SelectMany(line => line.Rows());

    /// <summary>
    /// Returns a copy with the four fields that aimed weapons share. It replaces Flags outright
    /// instead of adding to them, so it has to run before Stocked: the other way round, it would
    /// wipe out RequireItem and the room would no longer ask for ammunition.
    /// </summary>
    private static RoomRow Gun(RoomRow room, int power, int reload) =>
        room with
        {
            MaxSystemPower = power,
            ReloadTime = reload,
            Flags = Aimed,
            EnhancementType = EnhancementType.Weapon,
        };

    /// <summary>
    /// Makes a gun depend on ammunition that it builds itself. It expects a room that has been
    /// through Gun, whose power, reload and enhancement it leaves alone. The one number for space
    /// sets both how many items the room holds and how many it can have made, so a level 1 launcher
    /// gets 12 for each. The rank comes from Ammunition, the same for missiles and craft, so that
    /// the room and its items agree on it.
    /// </summary>
    private static RoomRow Stocked(RoomRow room, ItemType ammunition, int space) =>
        room with
        {
            Flags = Aimed | RoomFlags.RequireItem,
            ManufactureType = ammunition,
            ItemRank = Ammunition.Rank,
            Capacity = space,
            ManufactureCapacity = space,
        };
}

/*
 * Builds the rows for missiles, craft and androids, each group in its own method, and Rows joins
 * them into one list. An item starts in Stock, which sets price, build time and research. Mark may
 * then turn it into a later mark, and Missile, Craft or Android finishes it. Missile and Craft
 * also add the design rows that the item points to, under the item's own id, so Mark has to run
 * before them. AmmoSkins counts on the rocket marks having consecutive ids from Rocket upwards.
 */
using static Voidwright.Content.ItemIds;

namespace Voidwright.Content;

/// <summary>What launchers, hangars and android bays build and use up. A missile or craft design has its item's id.</summary>
internal sealed class Ammunition : ITableSource
{
    /// <summary>The rank of all ammunition, and of the rooms that take it.</summary>
    public const int Rank = 1;

    /// <summary>
    /// The spreads run all three methods during the call, so the caller gets a finished list, and a
    /// second call builds new rows. A missile adds two rows to it, a craft three and an android
    /// one.
    /// </summary>
    public IEnumerable<Row> Rows() => [.. Missiles(), .. Crafts(), .. Androids()];

    /// <summary>
    /// The rocket's price is picked before Mark runs, so each mark brings its own price and the
    /// build time that follows from it. Stock gives 3 below a price of 300 and 8 from there on: the
    /// rocket's 250 still builds in 3, the Hornet Nest's 400 in 8. The number of steps here has to
    /// match RocketMarks in AmmoSkins, or a mark goes without its livery. The Hornet's Volley of 5
    /// is also promised in words by its description.
    /// </summary>
    private static IEnumerable<Row> Missiles() =>
        [
            .. Step.UpTo(3)
                .SelectMany(at =>
                    Missile(
                        Mark(
                            Stock(Rocket, "rocket", "Rocket", at.Pick(30, 90, 250), "Cheap, honest and loud."),
                            at,
                            ResearchIds.Rockets
                        ),
                        Shots.Rocket("Rocket", "rocket", 16) with
                        {
                            SystemDamage = at.Pick(1.6, 2.1, 2.7),
                            HullDamage = at.Pick(1, 1.4, 1.9),
                            CharacterDamage = 1,
                        }
                    )
                ),
            .. Missile(
                Stock(
                    FireMissile,
                    "firemissile",
                    "Firebrand",
                    70,
                    "Starts a fire that hurts the room and its crew until someone puts it out.",
                    ResearchIds.FireMissiles
                ),
                Shots.Rocket("Firebrand", "fire", 14) with
                {
                    SystemDamage = 0.8,
                    HullDamage = 0.6,
                    FireLength = 220,
                }
            ),
            .. Missile(
                Stock(
                    StunMissile,
                    "stunmissile",
                    "Thunderclap",
                    160,
                    "Stalls the rooms around where it lands, and dazes their crew.",
                    ResearchIds.StunMissiles
                ) with
                {
                    ReloadModifier = 85,
                },
                Shots.Rocket("Thunderclap", "stun", 18) with
                {
                    ExplosionType = ExplosionType.Radius,
                    ExplosionRadius = 150,
                    SystemDamage = 2,
                    EMPLength = 100,
                    StunLength = 80,
                    HitAnimationId = "hit.ion",
                }
            ),
            .. Missile(
                Stock(
                    SwarmMissile,
                    "swarmmissile",
                    "Hornet Nest",
                    400,
                    "Splits into five darts, each of which finds a room of its own.",
                    ResearchIds.SwarmMissiles
                ) with
                {
                    ItemSpace = 2,
                },
                Shots.Rocket("Hornet", "swarm", 14, 12, 5) with
                {
                    FlightType = FlightType.Homing,
                    ExplosionType = ExplosionType.RandomUnique,
                    Volley = 5,
                    VolleyDelay = 4,
                    FlightArgumentX = 120,
                    FlightArgumentY = 160,
                    SystemDamage = 0.7,
                    HullDamage = 0.5,
                    CharacterDamage = 0.4,
                }
            ),
        ];

    /// <summary>
    /// Stats are passed as a function because Craft fills in the shared part of the craft row
    /// first, and the function then changes a copy of it. Hp, FlightSpeed and Reload are set for
    /// each craft here, while the target and attack types are named only where a craft departs from
    /// the row's defaults. The fighter has two marks, so the id after Fighter is taken as well.
    /// </summary>
    private static IEnumerable<Row> Crafts() =>
        [
            .. Step.UpTo(2)
                .SelectMany(at =>
                    Craft(
                        Mark(
                            Stock(
                                Fighter,
                                "fighter",
                                "Wasp Fighter",
                                at.Pick(400, 900),
                                "Circles the enemy and stings until it is swatted."
                            ),
                            at,
                            ResearchIds.Fighters
                        ),
                        craft => craft with { Hp = at.Pick(2, 3), FlightSpeed = 6, Reload = 110 },
                        Shots.Beam("Wasp Sting", "sting", 3, "crewLaser.ogg") with
                        {
                            SystemDamage = at.Pick(0.35, 0.5),
                            HullDamage = at.Pick(0.2, 0.3),
                            ShieldDamage = at.Pick(0.5, 0.7),
                        }
                    )
                ),
            .. Craft(
                Stock(
                    Bomber,
                    "bomber",
                    "Pelican Bomber",
                    900,
                    "Slow and stubborn. Its bombs ignore shields.",
                    ResearchIds.Bombers
                ) with
                {
                    ItemSpace = 2,
                    ReloadModifier = 80,
                },
                craft => craft with { Hp = 5, FlightSpeed = 4, Reload = 240, CraftTargetType = CraftTargetType.Random },
                Shots.Rocket("Pelican Bomb", "bomb", 9, 10, 8) with
                {
                    SystemDamage = 1.2,
                    HullDamage = 1,
                    CharacterDamage = 1,
                }
            ),
            .. Craft(
                Stock(
                    RamDrone,
                    "ram",
                    "Ram Drone",
                    600,
                    "An engine, a warhead and no landing gear.",
                    ResearchIds.RamDrones
                ),
                craft =>
                    craft with
                    {
                        Hp = 1,
                        FlightSpeed = 9,
                        Reload = 40,
                        CraftAttackType = CraftAttackType.Kamikaze,
                    },
                Shots.Rocket("Ram Charge", "bomb", 40, 10, 8) with
                {
                    SystemDamage = 3,
                    HullDamage = 2.5,
                    CharacterDamage = 2,
                }
            ),
        ];

    /// <summary>
    /// An android adds only its item row, which points by id to a crew design. The bare names are
    /// item ids and those after CrewIds are crew ids, so the two must not be swapped. Android reads
    /// the gas price from the item it was given, not from the copy in which GasCost becomes 0: the
    /// Mender's 500 ends up as MineralCost 500 and "mineral:500".
    /// </summary>
    private static IEnumerable<Row> Androids() =>
        [
            Android(
                Stock(RepairAndroid, "mender", "Mender", 500, "Walks to whatever is broken and mends it."),
                CrewIds.RepairAndroid
            ),
            Android(
                Stock(
                    GuardAndroid,
                    "sentry",
                    "Sentry",
                    800,
                    "Walks to whoever has boarded and objects.",
                    ResearchIds.GuardAndroids
                ),
                CrewIds.GuardAndroid
            ),
        ];

    /// <summary>Priced in gas, which is what the rearm menu takes for missiles and craft.</summary>
    private static ItemRow Stock(int id, string slug, string name, int price, string description, int research = 0) =>
        ItemDesigns.Make(id, slug, name, Rarity.Common, 1, description) with
        {
            Rank = Rank,
            MinRoomLevel = 1,
            GasCost = price,
            ManufactureCost = $"gas:{price}",
            BuildTime = price < 300 ? 3 : 8,
            RequiredResearchDesignId = research,
            Flags = ItemFlags.AllowManufacture,
        };

    /// <summary>The rearm menu takes minerals for androids.</summary>
    private static ItemRow Android(ItemRow item, int crewId) =>
        item with
        {
            ItemType = ItemType.Android,
            CharacterDesignId = crewId,
            GasCost = 0,
            MineralCost = item.GasCost,
            ManufactureCost = $"mineral:{item.GasCost}",
        };

    /// <summary>A later mark of an item, which replaces the one before it once its research is done.</summary>
    private static ItemRow Mark(ItemRow first, Step at, int firstResearch)
    {
        // The first mark keeps its plain name and the research that Stock gave it, which is 0 for
        // the rocket and the fighter, and it has no parent set here.
        if (at.Level == 1)
            return first;
        // Held in a variable because both name fields take it, for example "Rocket Mk 2". Craft
        // later copies it into CraftName.
        var name = $"{first.ItemDesignName} Mk {at.Level}";
        // Level 3 of the rocket gets the id Rocket + 2, the parent Rocket + 1 and the research
        // Rockets + 1; level 2 gets Rocket + 1, Rocket and Rockets. So the ids after the first
        // item, and those after its first research, must be kept for the later marks. The sprite
        // is not changed, so the marks share one picture.
        return first with
        {
            Id = first.Id + at.Level - 1,
            ParentItemDesignId = first.Id + at.Level - 2,
            RequiredResearchDesignId = firstResearch + at.Level - 2,
            ItemDesignKey = $"{first.ItemDesignKey}.{at.Level}",
            ItemDesignName = name,
            ItemDesignNameEN = name,
        };
    }

    /// <summary>
    /// The shot's Id is overwritten with the item's, so the link in MissileDesignId holds whatever
    /// the shot came with. Two items with the same id would therefore clash in the missile designs
    /// too.
    /// </summary>
    private static Row[] Missile(ItemRow item, MissileRow shot) =>
        [item with { ItemType = ItemType.Missile, MissileDesignId = item.Id }, shot with { Id = item.Id }];

    /// <summary>
    /// One id serves the item, the craft and the craft's shot, which is stored as a missile design,
    /// so a craft's id must not be that of a missile either. withStats gets the row with its id,
    /// links, range and sprite already set, and could override them. The sprite key is the item's
    /// with "item." turned into "craft."; a key without "item." would pass through unchanged and
    /// show the item's own picture.
    /// </summary>
    private static Row[] Craft(ItemRow item, Func<CraftRow, CraftRow> withStats, MissileRow shot) =>
        [
            item with
            {
                ItemType = ItemType.Craft,
                CraftDesignId = item.Id,
            },
            withStats(
                new()
                {
                    Id = item.Id,
                    CraftName = item.ItemDesignName,
                    MissileDesignId = item.Id,
                    AttackDistance = 70,
                    AttackRange = 600,
                    SpriteId = new(item.ImageSpriteId.Key.Replace("item.", "craft."), 28, 16),
                }
            ),
            shot with
            {
                Id = item.Id,
            },
        ];
}

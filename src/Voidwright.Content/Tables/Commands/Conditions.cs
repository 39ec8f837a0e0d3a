/*
 * Builds the table rows for the tests that an AI command can make before it acts. A row names a
 * subject, a measure of it, a comparison and a whole number to compare with, and the code here
 * evaluates none of them. Rows joins one unconditional row with five groups sorted by subject.
 * When fills the common columns and Health is its form for hit points, while Advanced, ForCrew and
 * ForRooms wrap a finished row to restrict who may use it. Since rows are records, these wrappers
 * and the with expressions return changed copies and can be nested.
 */
using static Voidwright.Content.ConditionTypeCategory;
using static Voidwright.Content.ConditionTypeComparison;
using Measure = Voidwright.Content.ConditionTypeParameter;

namespace Voidwright.Content;

/// <summary>The conditions that an AI command can test.</summary>
internal sealed class Conditions : ITableSource
{
    /// <summary>
    /// Ids are written by hand and run in blocks: 1 for None, 2 to 14 for ships, 33 to 50 for
    /// rooms, 60 to 70 for the command's owner, 80 to 95 for a single room and 100 to 104 for
    /// craft. A new row needs an id that none of the groups uses, and those named in ConditionIds
    /// must stay in step with that class.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            new ConditionRow
            {
                // Built directly, because When would ask for a subject, a measure and a
                // comparison, and would word the description as "Holds when". Those columns keep
                // their defaults here.
                Id = ConditionIds.None,
                ConditionTypeName = "None",
                ConditionTypeDescription = "Always holds.",
            },
            .. OfShips(),
            .. OfRooms(),
            .. OfSelf(),
            .. OfOneRoom(),
            .. OfCrafts(),
        ];

    /// <summary>
    /// Comparisons without "OrEqual" are strict, so a hull at exactly 25% fails the first row and
    /// passes the second. The rows also overlap: at 20% both hold. For the shield, Lower than 1 and
    /// Higher than 0 are opposites in whole numbers, so a shield of 0 is down and one of 1 is up.
    /// Cloaking is tested by its duration being above 0. Each threshold that shows in a name is
    /// repeated in the value, so change both together.
    /// </summary>
    private static IEnumerable<ConditionRow> OfShips() =>
        [
            Health(2, "Your Ship HP < 25%", YourShip, LowerPercentage, 25, "your hull is nearly gone"),
            Health(3, "Your Ship HP < 50%", YourShip, LowerPercentage, 50, "your hull is below half"),
            Health(4, "Your Ship HP > 75%", YourShip, HigherPercentage, 75, "your hull is barely scratched"),
            When(5, "Your Shield Is Down", YourShip, Measure.Shield, Lower, 1, "you have no shield left"),
            When(
                6,
                "Your Shield Is Full",
                YourShip,
                Measure.Shield,
                HigherOrEqualPercentage,
                100,
                "your shield is fully charged"
            ),
            When(7, "Your Ship Is Cloaked", YourShip, Measure.CloakingDuration, Higher, 0, "your ship is hidden"),
            Advanced(
                When(
                    8,
                    "Your Power Output < 50%",
                    YourShip,
                    Measure.PowerProduced,
                    LowerPercentage,
                    50,
                    "your reactors give less than half their power"
                )
            ),
            Advanced(
                When(
                    9,
                    "Your Power Is Drained",
                    YourShip,
                    Measure.PowerReduced,
                    Higher,
                    0,
                    "your ship has lost some of its power"
                )
            ),
            Health(10, "Enemy Ship HP < 25%", EnemyShip, LowerPercentage, 25, "the enemy's hull is nearly gone"),
            Health(11, "Enemy Ship HP < 50%", EnemyShip, LowerPercentage, 50, "the enemy's hull is below half"),
            When(
                ConditionIds.EnemyShieldUp,
                "Enemy Shield Is Up",
                EnemyShip,
                Measure.Shield,
                Higher,
                0,
                "the enemy has some shield left"
            ),
            When(13, "Enemy Shield Is Down", EnemyShip, Measure.Shield, Lower, 1, "the enemy has no shield left"),
            When(14, "Enemy Ship Is Cloaked", EnemyShip, Measure.CloakingDuration, Higher, 0, "the enemy is hidden"),
        ];

    /// <summary>
    /// Without a with expression a row speaks of any room on that side; RoomType narrows it to one
    /// type and RoomCategoryType to a class such as weapons. Wrecked and standing are the two sides
    /// of 0% health: EqualPercentage 0 against HigherPercentage 0. Count works on the narrowed set,
    /// so "Has No Hangar" is a count of Carrier rooms equal to 0. The fragile row compares with 300
    /// where its text says 3 hit points, so the stored figure is a hundred times the one players
    /// read. ReloadTime above 75% means nearly loaded, so it is read as progress and not as time
    /// left.
    /// </summary>
    private static IEnumerable<ConditionRow> OfRooms() =>
        [
            Health(
                ConditionIds.FriendlyRoomDamaged,
                "Friendly Room HP < 100%",
                YourRoom,
                LowerPercentage,
                100,
                "one of your rooms is damaged"
            ),
            Health(
                ConditionIds.FriendlyRoomBelowHalf,
                "Friendly Room HP < 50%",
                YourRoom,
                LowerPercentage,
                50,
                "one of your rooms is badly damaged"
            ),
            Health(
                35,
                "Friendly Reactor HP < 100%",
                YourRoom,
                LowerPercentage,
                100,
                "one of your reactors is damaged"
            ) with
            {
                RoomType = RoomType.Reactor,
            },
            Health(
                36,
                "Friendly Weapon HP < 100%",
                YourRoom,
                LowerPercentage,
                100,
                "one of your weapons is damaged"
            ) with
            {
                RoomCategoryType = CategoryType.Weapon,
            },
            When(
                ConditionIds.FriendlyRoomBoarded,
                "Friendly Room Has Boarders",
                YourRoom,
                Measure.EnemyCount,
                Higher,
                0,
                "enemy crew are in one of your rooms, or on their way to it"
            ),
            When(38, "Friendly Room On Fire", YourRoom, Measure.FireLength, Higher, 0, "one of your rooms is burning"),
            When(
                39,
                "Friendly Room Stalled",
                YourRoom,
                Measure.EMPLength,
                Higher,
                0,
                "one of your rooms is stalled by an ion hit"
            ),
            Advanced(
                When(
                    40,
                    "Friendly Weapon Unmanned",
                    YourRoom,
                    Measure.FriendlyCount,
                    Equal,
                    0,
                    "nobody is posted to one of your weapons"
                )
            ) with
            {
                RoomCategoryType = CategoryType.Weapon,
            },
            Health(41, "Enemy Room HP < 50%", EnemyRoom, LowerPercentage, 50, "an enemy room is badly damaged"),
            Health(
                42,
                "Enemy Room Destroyed",
                EnemyRoom,
                EqualPercentage,
                0,
                "an enemy room is wrecked, so that hits on it reach the hull"
            ),
            Health(
                43,
                "Enemy Shield Room Working",
                EnemyRoom,
                HigherPercentage,
                0,
                "an enemy shield generator still stands"
            ) with
            {
                RoomType = RoomType.Shield,
            },
            Health(44, "Enemy Weapon Working", EnemyRoom, HigherPercentage, 0, "an enemy weapon still stands") with
            {
                RoomCategoryType = CategoryType.Weapon,
            },
            When(45, "Enemy Has A Teleporter", EnemyRoom, Measure.Count, Higher, 0, "the enemy can send boarders") with
            {
                RoomType = RoomType.Teleport,
            },
            When(46, "Enemy Has No Hangar", EnemyRoom, Measure.Count, Equal, 0, "the enemy cannot launch craft") with
            {
                RoomType = RoomType.Carrier,
            },
            Advanced(
                When(
                    47,
                    "Enemy Weapon Nearly Loaded",
                    EnemyRoom,
                    Measure.ReloadTime,
                    HigherPercentage,
                    75,
                    "an enemy weapon is about to fire"
                )
            ) with
            {
                RoomCategoryType = CategoryType.Weapon,
            },
            Advanced(
                When(
                    48,
                    "Enemy Room Unarmored",
                    EnemyRoom,
                    Measure.DamageResistance,
                    Lower,
                    1,
                    "an enemy room has no armor beside it"
                )
            ),
            Advanced(
                When(
                    49,
                    "Enemy Room Is Fragile",
                    EnemyRoom,
                    Measure.MaxHp,
                    Lower,
                    300,
                    "an enemy room has fewer than 3 hit points when whole"
                )
            ),
            Advanced(
                When(
                    50,
                    "Enemy Room At Full Power",
                    EnemyRoom,
                    Measure.ShipPower,
                    EqualPercentage,
                    100,
                    "an enemy room has all the power it can take"
                )
            ),
        ];

    /// <summary>
    /// Current is whoever owns the command, a room or a crew member. ForCrew or ForRooms marks the
    /// rows that make sense for one of them, such as stamina or being unpowered; the rest fit both
    /// and stay unmarked. Healing, Special and Invulnerability are yes-or-no measures, compared
    /// with 1. "Own HP &lt;= 25%" includes the boundary, unlike the ship rows: at exactly 25% it
    /// holds. The hangar and android rows make the same test, DeployCount at 100%, and RoomType
    /// alone ties each to its own kind of room.
    /// </summary>
    private static IEnumerable<ConditionRow> OfSelf() =>
        [
            Health(
                60,
                "Own HP <= 25%",
                Current,
                LowerOrEqualPercentage,
                25,
                "this room or crew member has a quarter of its health or less"
            ),
            Health(
                ConditionIds.SelfBelowHalf,
                "Own HP < 50%",
                Current,
                LowerPercentage,
                50,
                "this room or crew member is below half health"
            ),
            Health(62, "Own HP Full", Current, EqualPercentage, 100, "this room or crew member is unharmed"),
            ForCrew(
                When(63, "Being Healed", Current, Measure.Healing, Equal, 1, "a medbay is at work on this crew member")
            ),
            ForCrew(
                When(
                    ConditionIds.SpentPower,
                    "Special Power Used",
                    Current,
                    Measure.Special,
                    Equal,
                    1,
                    "this crew member's power is spent"
                )
            ),
            ForCrew(
                Advanced(
                    When(
                        65,
                        "Out Of Stamina",
                        Current,
                        Measure.Stamina,
                        Lower,
                        1,
                        "this crew member can run no further"
                    )
                )
            ),
            Advanced(
                When(
                    66,
                    "Invulnerable",
                    Current,
                    Measure.Invulnerability,
                    Equal,
                    1,
                    "nothing can harm this room or crew member"
                )
            ),
            ForRooms(
                Advanced(
                    When(
                        67,
                        "Cooling Down",
                        Current,
                        Measure.CooldownTime,
                        Higher,
                        0,
                        "this room is resting after its last use"
                    )
                )
            ),
            ForRooms(When(68, "Unpowered", Current, Measure.ShipPower, Equal, 0, "this room has no power")),
            ForRooms(
                When(
                    69,
                    "All Craft Launched",
                    Current,
                    Measure.DeployCount,
                    EqualPercentage,
                    100,
                    "this hangar has as many craft out as it can"
                )
            ) with
            {
                RoomType = RoomType.Carrier,
            },
            ForRooms(
                When(
                    70,
                    "All Androids Awake",
                    Current,
                    Measure.DeployCount,
                    EqualPercentage,
                    100,
                    "this bay has as many androids out as it can"
                )
            ) with
            {
                RoomType = RoomType.Android,
            },
        ];

    /// <summary>
    /// These rows look at one particular room: the one aimed at, the one a crew member stands in,
    /// or the one that crew member started in. The last two kinds are marked for crew, as their
    /// descriptions speak of a crew member. For Type and Category the value is not an amount but
    /// the number of an enum member, hence the casts, and only Equal and NotEqual make sense with
    /// it. Renumbering RoomType or CategoryType would therefore change these rows too.
    /// </summary>
    private static IEnumerable<ConditionRow> OfOneRoom() =>
        [
            Health(80, "Target Room Destroyed", TargetRoom, EqualPercentage, 0, "the targeted room is wrecked"),
            Health(81, "Target Room Working", TargetRoom, HigherPercentage, 0, "the targeted room still stands"),
            Advanced(
                When(
                    82,
                    "Target Is Not A Reactor",
                    TargetRoom,
                    Measure.Type,
                    NotEqual,
                    (int)RoomType.Reactor,
                    "the targeted room is anything but a reactor"
                )
            ),
            Advanced(
                When(
                    83,
                    "Target Is A Weapon",
                    TargetRoom,
                    Measure.Category,
                    Equal,
                    (int)CategoryType.Weapon,
                    "the targeted room is a weapon"
                )
            ),
            ForCrew(
                Health(
                    ConditionIds.CurrentRoomDamaged,
                    "Current Room HP < 100%",
                    CurrentRoom,
                    LowerPercentage,
                    100,
                    "the room this crew member stands in is damaged"
                )
            ),
            ForCrew(
                When(
                    91,
                    "Current Room On Fire",
                    CurrentRoom,
                    Measure.FireLength,
                    Higher,
                    0,
                    "the room this crew member stands in is burning"
                )
            ),
            ForCrew(
                When(
                    ConditionIds.CurrentRoomHasEnemies,
                    "Enemy In Current Room",
                    CurrentRoom,
                    Measure.EnemyCount,
                    Higher,
                    0,
                    "there is enemy crew to fight here"
                )
            ),
            ForCrew(
                Health(
                    95,
                    "Own Post HP < 100%",
                    OriginRoom,
                    LowerPercentage,
                    100,
                    "the room this crew member started in is damaged"
                )
            ),
        ];

    /// <summary>
    /// Four of the five rows count craft, so they concern a side as a whole. Higher with 2 begins
    /// at three craft; two are not enough. The speed row differs: it compares a craft with its own
    /// full speed, so 100 there is a percentage, and a craft at exactly full speed does not count
    /// as slowed.
    /// </summary>
    private static IEnumerable<ConditionRow> OfCrafts() =>
        [
            When(100, "No Friendly Craft", YourCraft, Measure.Count, Equal, 0, "none of your craft is flying"),
            When(
                101,
                "Friendly Craft > 2",
                YourCraft,
                Measure.Count,
                Higher,
                2,
                "three or more of your craft are flying"
            ),
            When(102, "Enemy Craft Flying", EnemyCraft, Measure.Count, Higher, 0, "the enemy has craft out"),
            When(103, "No Enemy Craft", EnemyCraft, Measure.Count, Equal, 0, "the enemy has no craft out"),
            Advanced(
                When(
                    104,
                    "Enemy Craft Slowed",
                    EnemyCraft,
                    Measure.Speed,
                    LowerPercentage,
                    100,
                    "an enemy craft is below its full speed"
                )
            ),
        ];

    /// <summary>
    /// The last argument is a clause that completes a sentence: "you have no shield left" becomes
    /// "Holds when you have no shield left." Give it no capital and no full stop. The value is read
    /// according to the comparison, so 50 is half with LowerPercentage but fifty with Lower. Room
    /// type, room category, key, research and availability are left unset, for the wrappers and
    /// with expressions to add.
    /// </summary>
    private static ConditionRow When(
        int id,
        string name,
        ConditionTypeCategory subject,
        Measure measure,
        ConditionTypeComparison comparison,
        int value,
        string holdsWhen
    ) =>
        new()
        {
            Id = id,
            ConditionTypeName = name,
            ConditionTypeDescription = $"Holds when {holdsWhen}.",
            ConditionTypeCategory = subject,
            ConditionTypeParameter = measure,
            ConditionTypeComparison = comparison,
            ConditionTypeParameterValue = value,
        };

    /// <summary>
    /// Compares Hp and names MaxHp in the key column, which the other percentage rows, such as
    /// those for the shield or power, leave unset. Write hit point tests through this method so
    /// that the key is not forgotten. The callers all pass a percentage comparison, so 25 means a
    /// quarter of full health and not 25 points.
    /// </summary>
    private static ConditionRow Health(
        int id,
        string name,
        ConditionTypeCategory subject,
        ConditionTypeComparison comparison,
        int percent,
        string holdsWhen
    ) => When(id, name, subject, Measure.Hp, comparison, percent, holdsWhen) with { ConditionTypeKey = Measure.MaxHp };

    /// <summary>
    /// Marks a row as needing the Tactics research, the same one that the skip actions require. It
    /// changes one column that ForCrew and ForRooms do not touch, so the order of nesting makes no
    /// difference, and a RoomType added afterwards leaves the requirement in place.
    /// </summary>
    private static ConditionRow Advanced(ConditionRow row) =>
        row with
        {
            RequiredResearchDesignId = ResearchIds.Tactics,
        };

    /// <summary>
    /// Sets who may own a command with this condition. ForRooms writes the same column, so a row
    /// wrapped in both would keep only the outer one. Rows wrapped in neither have the default of
    /// ConditionRow.
    /// </summary>
    private static ConditionRow ForCrew(ConditionRow row) =>
        row with
        {
            ConditionTypeAvailability = CommandOwners.Crew,
        };

    /// <summary>
    /// The counterpart of ForCrew, for states that only a room has, such as cooling down or having
    /// craft out. To limit the row to one type of room as well, add RoomType to the result, as the
    /// hangar row does.
    /// </summary>
    private static ConditionRow ForRooms(ConditionRow row) =>
        row with
        {
            ConditionTypeAvailability = CommandOwners.Rooms,
        };
}

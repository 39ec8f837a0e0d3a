/*
 * Builds the table rows for what an AI command can do: set power, pick a target or walk somewhere,
 * load ammunition, or use a crew member's power. Rows joins four groups, which are written with
 * helpers that build on one another. Do fills the common columns, Keyed adds a key and Skip builds
 * on Keyed, while Walk and Load extend Do and Attack extends Walk. The rows are records, so a with
 * expression after a helper returns a copy with one more column set. The code here only describes
 * actions and carries none of them out.
 */
using static Voidwright.Content.ActionTypeCategory;
using static Voidwright.Content.ActionTypeParameterRelativity;
using Measure = Voidwright.Content.ConditionTypeParameter;

namespace Voidwright.Content;

/// <summary>What an AI command can do.</summary>
internal sealed class Actions : ITableSource
{
    // The editor offers a power level above 100 to every room, and the battle cuts it to what the room can take.
    private const int AllPower = 999;

    /// <summary>
    /// Ids are written by hand in each group: 1 to 9 for power, 20 to 45 for targets and walks, 60
    /// to 79 for items and 80 to 82 for special powers. Check a new id against the whole range, and
    /// keep those that ActionIds names in step with it.
    /// </summary>
    public IEnumerable<Row> Rows() => [.. Power(), .. Targets(), .. Items(), .. SpecialPowers()];

    /// <summary>
    /// Absolute rows give the level itself and Relative rows a signed step, so 1 means "run on one
    /// unit" in the first kind and "take one more" in the second. Keep Current Power has the value
    /// 0, as Power Off does, and differs by its key and by having no relativity.
    /// </summary>
    private static IEnumerable<ActionRow> Power() =>
        [
            Do(
                ActionIds.FullPower,
                SetPower,
                "Set Full Power",
                "Take all the power that this room can use.",
                Absolute,
                AllPower
            ),
            Do(2, SetPower, "Power Off", "Hand all of this room's power back.", Absolute, 0),
            Do(
                ActionIds.OneUnitOfPower,
                SetPower,
                "Set Power To 1",
                "Run this room on one unit of power.",
                Absolute,
                1
            ),
            Do(4, SetPower, "Set Power To 2", "Run this room on two units of power.", Absolute, 2),
            Do(5, SetPower, "Set Power To 3", "Run this room on three units of power.", Absolute, 3),
            Do(6, SetPower, "Increase Power", "Take one more unit of power, when one is free.", Relative, 1),
            Do(7, SetPower, "Decrease Power", "Hand one unit of power back.", Relative, -1),
            Keyed(
                8,
                SetPower,
                "KeepCurrentPower",
                "Keep Current Power",
                "Leave the power as it is, and ignore the power commands below."
            ),
            Skip(9, SetPower, "SkipSetPower", "Power"),
        ];

    /// <summary>
    /// Aiming and walking share the Target category, so the column for whose room it is tells them
    /// apart: EnemyShip for an attack, and YourShip, CurrentRoom or OriginRoom for a walk. A row
    /// narrows its choice by RoomType for one type of room, or by RoomCategoryType for a whole
    /// class such as weapons. With neither, as in Random Enemy Room, no kind is singled out.
    /// </summary>
    private static IEnumerable<ActionRow> Targets() =>
        [
            Attack(ActionIds.TargetRandomRoom, "Random Enemy Room", "any enemy room"),
            Attack(ActionIds.TargetWeapons, "Enemy Weapon", "an enemy weapon") with
            {
                RoomCategoryType = CategoryType.Weapon,
            },
            Attack(ActionIds.TargetReactor, "Enemy Reactor", "an enemy reactor", RoomType.Reactor),
            Attack(ActionIds.TargetShield, "Enemy Shield", "an enemy shield generator", RoomType.Shield),
            Attack(ActionIds.TargetEngine, "Enemy Engine", "an enemy engine", RoomType.Engine),
            Attack(25, "Enemy Teleporter", "an enemy teleporter", RoomType.Teleport),
            Attack(26, "Enemy Hangar", "an enemy hangar", RoomType.Carrier),
            Attack(27, "Enemy Defences", "one of the enemy's defensive rooms") with
            {
                RoomCategoryType = CategoryType.Defence,
            },
            Attack(28, "Enemy Superweapon", "an enemy superweapon", RoomType.SuperWeapon),
            Keyed(
                ActionIds.TargetConditionRoom,
                Target,
                "TargetConditionRoom",
                "Target Condition Room",
                "Go for a room that meets the condition."
            ),
            Keyed(
                30,
                Target,
                "TargetCurrentTarget",
                "Keep Current Target",
                "Stay on the target, and ignore the target commands below."
            ),
            Keyed(
                31,
                Target,
                "TargetAnotherTarget",
                "Target Another Of Its Kind",
                "Move on to the next room of the same kind as the target."
            ),
            Keyed(32, Target, "SetNoTarget", "Hold Fire", "Aim at nothing."),
            Skip(33, Target, "SkipSetTarget", "Target"),
            Walk(
                ActionIds.GoToMedbay,
                "Go To Medbay",
                "Walk to the nearest medbay.",
                ConditionTypeCategory.YourShip,
                RoomType.Medical
            ),
            Walk(
                41,
                "Go To Reactor",
                "Walk to the nearest of your reactors.",
                ConditionTypeCategory.YourShip,
                RoomType.Reactor
            ),
            Walk(42, "Go To Shield", "Walk to your shield generator.", ConditionTypeCategory.YourShip, RoomType.Shield),
            Walk(43, "Go To Weapon", "Walk to the nearest of your weapons.", ConditionTypeCategory.YourShip) with
            {
                RoomCategoryType = CategoryType.Weapon,
            },
            Walk(44, "Stay Here", "Stay in the current room.", ConditionTypeCategory.CurrentRoom),
            Walk(
                ActionIds.ReturnToPost,
                "Return To Post",
                "Walk back to the room where the battle began.",
                ConditionTypeCategory.OriginRoom
            ),
        ];

    /// <summary>
    /// A load row picks by a measure and an end of its scale: Lowest with Cost is the cheapest,
    /// Highest with Speed the fastest. The generated rows pick by position instead. For index 2 the
    /// id is 72, the value 2 and the name "Load {2}", since the doubled braces in the string come
    /// out as literal ones. Four rows take ids 70 to 73, so raising the count past nine would run
    /// into the skip row at 79.
    /// </summary>
    private static IEnumerable<ActionRow> Items() =>
        [
            Load(ActionIds.LoadCheapest, "Load Cheapest", "the cheapest", Lowest, Measure.Cost),
            Load(ActionIds.LoadDearest, "Load Most Expensive", "the most expensive", Highest, Measure.Cost),
            Load(62, "Load Highest System Damage", "what hurts rooms most", Highest, Measure.SystemDamage),
            Load(63, "Load Highest Hull Damage", "what hurts the hull most", Highest, Measure.HullDamage),
            Load(64, "Load Longest Fire", "what burns longest", Highest, Measure.FireLength),
            Load(65, "Load Fastest", "the fastest", Highest, Measure.Speed),
            // The editor puts the name of the room's nth kind of ammunition in place of "{n}".
            .. Enumerable
                .Range(0, 4)
                .Select(index =>
                    Load(70 + index, $"Load {{{index}}}", "this kind", Absolute, Measure.OrderIndex) with
                    {
                        ActionTypeParameterValue = index,
                    }
                ),
            Skip(79, SetItem, "SkipSetItem", "Load"),
        ];

    /// <summary>
    /// Using and saving the power are the same category without a key, so only the value separates
    /// them: 1 to use it, 0 to hold it back.
    /// </summary>
    private static IEnumerable<ActionRow> SpecialPowers() =>
        [
            Do(
                ActionIds.UseSpecialPower,
                UseSpecialPower,
                "Use Special Power",
                "Use this crew member's power, as soon as it would work.",
                None,
                1
            ),
            Do(
                81,
                UseSpecialPower,
                "Save Special Power",
                "Hold the power back, and ignore the power commands below.",
                None,
                0
            ),
            Skip(82, UseSpecialPower, "SkipSpecialPower", "Special Power"),
        ];

    /// <summary>
    /// The other helpers all end up here, so a column set here reaches every action row. Callers
    /// that leave out the last two arguments get None and 0, and may replace the value later by a
    /// with expression, as Skip does.
    /// </summary>
    private static ActionRow Do(
        int id,
        ActionTypeCategory category,
        string name,
        string description,
        ActionTypeParameterRelativity relativity = None,
        int value = 0
    ) =>
        new()
        {
            Id = id,
            ActionTypeCategory = category,
            ActionTypeName = name,
            ActionTypeDescription = description,
            ActionTypeParameterRelativity = relativity,
            ActionTypeParameterValue = value,
        };

    /// <summary>
    /// For actions that category, relativity and value cannot tell apart: Hold Fire and Keep
    /// Current Target differ in none of those three, only in their key.
    /// </summary>
    private static ActionRow Keyed(int id, ActionTypeCategory category, string key, string name, string description) =>
        Do(id, category, name, description) with
        {
            ActionTypeKey = key,
        };

    /// <summary>
    /// The kind goes into the displayed name, so "Load" gives "Skip Next Load Command", while the
    /// category says which commands are meant. The value 1 is the number of commands passed over,
    /// and the row requires the Tactics research.
    /// </summary>
    private static ActionRow Skip(int id, ActionTypeCategory category, string key, string kind) =>
        Keyed(id, category, key, $"Skip Next {kind} Command", "Pass over the next command of this kind.") with
        {
            ActionTypeParameterValue = 1,
            RequiredResearchDesignId = ResearchIds.Tactics,
        };

    /// <summary>
    /// Both texts are fragments: "Enemy Reactor" becomes "Target Enemy Reactor", and "an enemy
    /// reactor" becomes "Aim at an enemy reactor." Leave out the verb and the full stop when adding
    /// one.
    /// </summary>
    private static ActionRow Attack(int id, string name, string what, RoomType type = RoomType.None) =>
        Walk(
            id,
            $"Target {name}",
            $"Aim at {what}. Crew board it, when there is a teleporter.",
            ConditionTypeCategory.EnemyShip,
            type
        );

    /// <summary>
    /// Serves attacks as well as walks, since both choose a room; the where argument says on whose
    /// side to look for it.
    /// </summary>
    private static ActionRow Walk(
        int id,
        string name,
        string description,
        ConditionTypeCategory where,
        RoomType type = RoomType.None
    ) => Do(id, Target, name, description) with { ConditionTypeCategory = where, RoomType = type };

    /// <summary>
    /// The what argument completes a sentence, as in "From what is in stock, load the cheapest."
    /// The measure goes into ConditionTypeParameter, the column that conditions use for theirs.
    /// </summary>
    private static ActionRow Load(
        int id,
        string name,
        string what,
        ActionTypeParameterRelativity relativity,
        Measure measure
    ) =>
        Do(id, SetItem, name, $"From what is in stock, load {what}.", relativity) with
        {
            ConditionTypeParameter = measure,
        };
}

/*
 * Builds the design and action rows for two androids. Rows calls Android once for each, which
 * makes a common robot through CrewDesigns.Make, passes it through Capped and follows it with one
 * row for each command. Only the design's id ties the action rows to their android.
 */
namespace Voidwright.Content;

/// <summary>The crew that an android bay wakes in battle, with the commands that they are built with.</summary>
internal sealed class Androids : ITableSource
{
    public IEnumerable<Row> Rows() =>
        [
            .. Android(
                CrewIds.RepairAndroid,
                "mender",
                "Mender",
                CrewRole.Mechanic,
                "A yellow box on legs with a spanner for a hand.",
                new Command(ConditionIds.FriendlyRoomDamaged, ActionIds.TargetConditionRoom)
            ),
            .. Android(
                CrewIds.GuardAndroid,
                "sentry",
                "Sentry",
                CrewRole.Fighter,
                "A steel wedge with one red eye, and one idea.",
                new(ConditionIds.FriendlyRoomBoarded, ActionIds.TargetConditionRoom),
                new(ConditionIds.FriendlyRoomBelowHalf, ActionIds.TargetConditionRoom)
            ),
        ];

    /// <summary>
    /// The order of the commands matters, because a command's position becomes its
    /// CharacterDesignActionIndex, from 0. Action ids are the design id times ten plus that index,
    /// so the sentry (202) gets 2020 and 2021. An eleventh command would take an id from the next
    /// design's range.
    /// </summary>
    private static IEnumerable<Row> Android(
        int id,
        string slug,
        string name,
        CrewRole role,
        string description,
        params Command[] commands
    ) =>
        [
            // An android wakes at its design's last level, so its final stats are kept close to its first.
            Capped(
                CrewDesigns.Make(
                    id,
                    slug,
                    name,
                    Rarity.Common,
                    role,
                    GenderType.Unknown,
                    RaceType.Robot,
                    SpecialAbilityType.None,
                    description
                )
            ),
            .. commands.Select(
                (command, index) =>
                    new CharacterActionRow
                    {
                        Id = id * 10 + index,
                        CharacterDesignId = id,
                        CharacterDesignActionIndex = index,
                        ConditionTypeId = command.ConditionId,
                        ActionTypeId = command.ActionId,
                    }
            ),
        ];

    /// <summary>
    /// Replaces the growth that Make worked out. The mender has 4 HP and would end at 8, but stays
    /// at 4, and its repair of 0.4 ends at 0.8 instead of 1.4. The skill finals keep Make's values.
    /// The mask of 0 takes away the slots that Make gives to common crew.
    /// </summary>
    private static CharacterRow Capped(CharacterRow android) =>
        android with
        {
            FinalHp = android.Hp,
            FinalAttack = android.Attack * 2,
            FinalRepair = android.Repair * 2,
            EquipmentMask = 0,
        };
}

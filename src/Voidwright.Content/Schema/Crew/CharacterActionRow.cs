/*
 * Gives a crew design a command by joining one condition to one action by id, so several designs
 * can share the same ConditionRow or ActionRow.
 */
namespace Voidwright.Content;

/// <summary>An AI command built into a crew design.</summary>
[Table("CharacterDesignActions", "CharacterDesignAction")]
public sealed record CharacterActionRow : Row
{
    [Refers(typeof(CharacterRow))]
    public int CharacterDesignId { get; init; }

    public int CharacterDesignActionIndex { get; init; }

    [Refers(typeof(ConditionRow))]
    public int ConditionTypeId { get; init; }

    [Refers(typeof(ActionRow))]
    public int ActionTypeId { get; init; }
}

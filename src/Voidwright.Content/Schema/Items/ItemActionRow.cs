/*
 * Gives an item a command by joining one condition to one action by id, in the same shape as
 * CharacterActionRow does for crew.
 */
namespace Voidwright.Content;

/// <summary>An AI command built into an item.</summary>
[Table("ItemDesignActions", "ItemDesignAction")]
public sealed record ItemActionRow : Row
{
    [Refers(typeof(ItemRow))]
    public int ItemDesignId { get; init; }

    public int ItemDesignActionIndex { get; init; }

    [Refers(typeof(ConditionRow))]
    public int ConditionTypeId { get; init; }

    [Refers(typeof(ActionRow))]
    public int ActionTypeId { get; init; }
}

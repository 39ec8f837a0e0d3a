/*
 * Holds one AI action as data: a category and key for what to do, and a relativity and value for
 * the amount. Commands built into crew and items pair it by id with a ConditionRow.
 */
namespace Voidwright.Content;

/// <summary>The "then" of an AI command.</summary>
[Table("ActionTypes", "ActionType")]
public sealed record ActionRow : Row
{
    public required string ActionTypeName { get; init; }
    public string ActionTypeDescription { get; init; } = "";
    public ActionTypeCategory ActionTypeCategory { get; init; }
    public string ActionTypeKey { get; init; } = "";
    public ActionTypeParameterRelativity ActionTypeParameterRelativity { get; init; }
    public int ActionTypeParameterValue { get; init; }
    /// <summary>
    /// Spelled out because the enum's zero value is YourShip, which an unset field would otherwise
    /// mean.
    /// </summary>
    public ConditionTypeCategory ConditionTypeCategory { get; init; } = ConditionTypeCategory.None;
    public ConditionTypeParameter ConditionTypeParameter { get; init; }
    public int ConditionParameterArgument { get; init; }
    public RoomType RoomType { get; init; }
    public CategoryType RoomCategoryType { get; init; } = CategoryType.None;

    [Refers(typeof(ResearchRow))]
    public int RequiredResearchDesignId { get; init; }
}

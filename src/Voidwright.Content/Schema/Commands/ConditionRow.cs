/*
 * Describes one AI test as data: the category picks the subject, the parameter what is measured,
 * and the comparison and value the threshold. CharacterActionRow and ItemActionRow refer to it by
 * id.
 */
namespace Voidwright.Content;

/// <summary>The "when" of an AI command.</summary>
[Table("ConditionTypes", "ConditionType")]
public sealed record ConditionRow : Row
{
    public required string ConditionTypeName { get; init; }
    public string ConditionTypeDescription { get; init; } = "";
    public ConditionTypeCategory ConditionTypeCategory { get; init; } = ConditionTypeCategory.None;
    public ConditionTypeParameter ConditionTypeParameter { get; init; }
    /// <summary>
    /// Left unset this is Higher, the enum's zero value, as there is no None to fall back on.
    /// </summary>
    public ConditionTypeComparison ConditionTypeComparison { get; init; }
    public int ConditionTypeParameterValue { get; init; }
    public ConditionTypeParameter ConditionTypeKey { get; init; }
    public CommandOwners ConditionTypeAvailability { get; init; } = CommandOwners.Both;
    public RoomType RoomType { get; init; }
    public CategoryType RoomCategoryType { get; init; } = CategoryType.None;

    [Refers(typeof(ResearchRow))]
    public int RequiredResearchDesignId { get; init; }
}

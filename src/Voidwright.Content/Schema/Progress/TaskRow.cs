/*
 * Describes a task as an objective, the amount to reach and the reward for it. ObjectiveType and
 * its text argument say what counts, and a season's task names its SeasonRow by id.
 */
namespace Voidwright.Content;

/// <summary>An objective with a reward.</summary>
[Table("TaskDesigns", "TaskDesign")]
public sealed record TaskRow : Row
{
    public required string Name { get; init; }
    public string Description { get; init; } = "";
    public TaskCategory TaskCategory { get; init; } = TaskCategory.Standard;
    public ObjectiveType ObjectiveType { get; init; }
    public string ObjectiveArgument { get; init; } = "";
    /// <summary>
    /// Starts at 1, so a row that omits the amount does not ask for 0.
    /// </summary>
    public int ObjectiveAmount { get; init; } = 1;

    [RewardText]
    public string RewardString { get; init; } = "";

    public string RewardDistributionString { get; init; } = "";
    public DateTime AvailableFrom { get; init; } = Dates.Always;
    public DateTime AvailableTo { get; init; } = Dates.Never;

    [Refers(typeof(SeasonRow))]
    public int SeasonDesignId { get; init; }

    public int GlobalProgress { get; init; }
    public int Flags { get; init; }
    public SpriteRef IconSpriteId { get; init; }

    /// <summary>
    /// An exception to the rule in Row that a settable property is a column on the wire. Unset, it
    /// is Daily, the enum's zero.
    /// </summary>
    [Unsent]
    public Recurrence Recurrence { get; init; }
}

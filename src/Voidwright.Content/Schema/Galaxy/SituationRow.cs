/*
 * Describes a temporary rule change: what it changes, which action it concerns, which battles and
 * sides it affects, and when it holds. ItemRow can refer to a situation by id.
 */
namespace Voidwright.Content;

/// <summary>A temporary change to the rules.</summary>
[Table("SituationDesigns", "SituationDesign")]
public sealed record SituationRow : Row
{
    public required string SituationName { get; init; }
    public string SituationDescription { get; init; } = "";
    public SituationType SituationType { get; init; } = SituationType.User;
    public ChangeType ChangeType { get; init; }
    public string ChangeArgumentString { get; init; } = "";
    public TriggerType TriggerType { get; init; }
    /// <summary>
    /// Values combine by bits: AffectAttackingShip with AffectPvP is 1 + 4 = 5. Unset, it names no
    /// side or battle.
    /// </summary>
    public SituationFlags Flags { get; init; }

    [RequirementText]
    public string RequirementString { get; init; } = "";

    public int Chance { get; init; } = 100;
    public int DailyOccurrenceLimit { get; init; }
    public DateTime FromDate { get; init; } = Dates.Always;
    public DateTime EndDate { get; init; } = Dates.Never;
    public SpriteRef IconSpriteId { get; init; }
}

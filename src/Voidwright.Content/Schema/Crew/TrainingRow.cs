/*
 * Describes one course by its costs, length, prerequisites and the gain it offers to each stat.
 * Minerals and gas are two plain amounts here, not a reward text as in DrawRow.
 */
namespace Voidwright.Content;

/// <summary>A course for a crew member; each chance is the most that it adds to a stat, in percent.</summary>
[Table("TrainingDesigns", "TrainingDesign")]
public sealed record TrainingRow : Row
{
    public required string TrainingName { get; init; }
    public string TrainingDescription { get; init; } = "";
    public int MineralCost { get; init; }
    public int GasCost { get; init; }

    /// <summary>In seconds.</summary>
    public int Duration { get; init; }

    public int Rank { get; init; }
    public int RequiredRoomLevel { get; init; }

    [Refers(typeof(ResearchRow))]
    public int RequiredResearchDesignId { get; init; }

    /// <summary>
    /// Points back into this same table, so courses can form a chain in which each names the one
    /// before it.
    /// </summary>
    [Refers(typeof(TrainingRow))]
    public int RequiredTrainingDesignId { get; init; }

    /// <summary>
    /// An upper limit and not a likelihood, despite the name: 8 means a gain of up to 8 percent,
    /// not a gain 8 times in 100.
    /// </summary>
    public int HpChance { get; init; }
    public int AttackChance { get; init; }
    public int PilotChance { get; init; }
    public int RepairChance { get; init; }
    public int WeaponChance { get; init; }
    public int ScienceChance { get; init; }
    public int EngineChance { get; init; }
    public int StaminaChance { get; init; }
    public int AbilityChance { get; init; }
    public int XpChance { get; init; }
    public int MinimumGuarantee { get; init; }
    public int Fatigue { get; init; }
    public TrainingAnimationStyle TrainingAnimationStyle { get; init; }
    public SpriteRef TrainingSpriteId { get; init; }
}

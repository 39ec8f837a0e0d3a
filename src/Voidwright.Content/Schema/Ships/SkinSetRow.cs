/*
 * Describes a group of skins with its cost and requirement. It holds no list of members: a SkinRow
 * belongs to the set whose id it names.
 */
namespace Voidwright.Content;

/// <summary>Skins that are bought together.</summary>
[Table("SkinSets", "SkinSet")]
public sealed record SkinSetRow : Row
{
    public required string SkinSetName { get; init; }
    public string SkinSetDescription { get; init; } = "";
    public SpriteRef SpriteId { get; init; }

    /// <summary>
    /// MayTake is left off, so the cost is written in amounts that are not negative.
    /// </summary>
    [RewardText]
    public string CostString { get; init; } = "";

    [RequirementText]
    public string RequirementString { get; init; } = "";

    public int Flags { get; init; }
    public MissionDesignStatus ApprovalFlags { get; init; } = MissionDesignStatus.Published;
    public DateTime DateUpdated { get; init; } = Dates.Always;
    public Metadata Metadata { get; init; } = [];
}

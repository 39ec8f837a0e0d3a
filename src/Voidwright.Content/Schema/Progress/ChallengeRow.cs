/*
 * Describes a challenge as data: its opponents, the rule that alters the crew, the cost of entry
 * and the prizes. The type columns choose a kind and the argument columns beside them carry its
 * figures. Dates and a requirement limit who may enter and when.
 */
namespace Voidwright.Content;

/// <summary>A run of battles with a fee, lives and prizes.</summary>
[Table("ChallengeDesigns", "ChallengeDesign")]
public sealed record ChallengeRow : Row
{
    public required string Name { get; init; }
    public string Description { get; init; } = "";
    public ChallengeType ChallengeType { get; init; }
    public int ChallengeArgument { get; init; }
    public int ChallengeScoringArgument { get; init; }
    public SpecialRuleType SpecialRuleType { get; init; }
    public int SpecialRuleArgument { get; init; }
    /// <summary>
    /// Bits that combine: IsFirstFree (2) with IsSinglePlay (4) is held as 6.
    /// </summary>
    public ChallengeFlags Flags { get; init; }
    /// <summary>
    /// A row that omits this gives 3 lives, while the fee and prizes around it start at 0.
    /// </summary>
    public int Lives { get; init; } = 3;
    public int EntryFee { get; init; }
    public int BasePrize { get; init; }
    public int MinBattlePrize { get; init; }
    public int MaxBattlePrize { get; init; }

    [RewardText]
    public string RewardString { get; init; } = "";

    [RequirementText]
    public string RequirementString { get; init; } = "";

    public IReadOnlyList<int> OpponentShipIds { get; init; } = [];

    /// <summary>The ids of the challenge's hulls.</summary>
    public IReadOnlyList<int> ChallengeDesignMetadata { get; init; } = [];

    public DateTime StartDate { get; init; } = Dates.Always;
    public DateTime EndDate { get; init; } = Dates.Never;

    [Refers(typeof(AchievementRow))]
    public int RootAchievementDesignId { get; init; }

    public SpriteRef PosterSpriteId { get; init; }
    public AnimationRef ButtonAnimationId { get; init; }
}

/*
 * Describes a tournament division as a rank band with its rewards and artwork. Individual and
 * fleet divisions share the table and are told apart by DivisionType.
 */
namespace Voidwright.Content;

/// <summary>A band of tournament ranks.</summary>
[Table("DivisionDesigns", "DivisionDesign")]
public sealed record DivisionRow : Row
{
    public required string DivisionName { get; init; }
    /// <summary>
    /// Set here because the enum's zero is None; a row that omits it is a fleet division.
    /// </summary>
    public DivisionType DivisionType { get; init; } = DivisionType.Fleet;
    public int MinRank { get; init; }
    public int MaxRank { get; init; }

    /// <summary>One reward list for each finishing place.</summary>
    public IReadOnlyList<string> RewardStrings { get; init; } = [];

    public SpriteRef LogoSpriteId { get; init; }
    public SpriteRef BackgroundSpriteId { get; init; }
    public IReadOnlyList<SpriteRef> BannerSpriteIds { get; init; } = [];
}

namespace Voidwright.Content;

/// <summary>A band of trophy counts, with its bonus for a win.</summary>
[Table("Leagues", "League")]
public sealed record LeagueRow : Row
{
    public required string LeagueName { get; init; }
    public int MinTrophy { get; init; }
    public int MaxTrophy { get; init; }
    public int MineralReward { get; init; }
    public int GasReward { get; init; }
    public SpriteRef LogoSpriteId { get; init; }
    public SpriteRef LargeLogoSpriteId { get; init; }
    public SpriteRef BackgroundSpriteId { get; init; }
}

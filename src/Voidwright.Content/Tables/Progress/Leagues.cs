namespace Voidwright.Content;

/// <summary>The leagues, named for ever brighter lights.</summary>
internal sealed class Leagues : ITableSource
{
    private const int MostTrophies = 99_999;

    private static readonly (string Name, int MinTrophy)[] Bands =
    [
        ("Ember", 0),
        ("Lantern", 200),
        ("Beacon", 500),
        ("Comet", 1_000),
        ("Pulsar", 1_700),
        ("Nova", 2_600),
    ];

    public IEnumerable<Row> Rows() =>
        Step.UpTo(Bands.Length)
            .Select(at =>
            {
                var (name, minTrophy) = at.Pick(Bands);
                var slug = name.ToLowerInvariant();
                return new LeagueRow
                {
                    Id = at.Level,
                    LeagueName = $"{name} League",
                    MinTrophy = minTrophy,
                    MaxTrophy = at.Level < Bands.Length ? Bands[at.Level].MinTrophy - 1 : MostTrophies,
                    MineralReward = at.Pick(50, 400, 1_500, 4_000, 10_000, 16_000),
                    GasReward = at.Pick(20, 400, 2_000, 8_000, 20_000, 32_000),
                    LogoSpriteId = new($"league.{slug}", 24, 24),
                    LargeLogoSpriteId = new($"league.{slug}.large", 64, 64),
                    BackgroundSpriteId = new($"league.{slug}.banner", 96, 32),
                };
            });
}

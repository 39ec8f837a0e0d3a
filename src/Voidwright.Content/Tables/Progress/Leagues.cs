namespace Voidwright.Content;

/// <summary>
/// The leagues, named for ever brighter lights. Every captain starts in the first, which the league window leaves out
/// as the one that everybody is in, so it is called what it is: no league yet. Its crest is the ember.
/// </summary>
internal sealed class Leagues : ITableSource
{
    private const int MostTrophies = 99_999;

    private static readonly (string Name, string Crest, int MinTrophy)[] Bands =
    [
        ("Unranked", "ember", 0),
        ("Lantern League", "lantern", 200),
        ("Beacon League", "beacon", 500),
        ("Comet League", "comet", 1_000),
        ("Pulsar League", "pulsar", 1_700),
        ("Nova League", "nova", 2_600),
    ];

    public IEnumerable<Row> Rows() =>
        Step.UpTo(Bands.Length)
            .Select(at =>
            {
                var (name, slug, minTrophy) = at.Pick(Bands);
                return new LeagueRow
                {
                    Id = at.Level,
                    LeagueName = name,
                    MinTrophy = minTrophy,
                    MaxTrophy = at.Level < Bands.Length ? Bands[at.Level].MinTrophy - 1 : MostTrophies,
                    MineralReward = at.Pick(50, 400, 1_500, 4_000, 10_000, 16_000),
                    GasReward = at.Pick(20, 400, 2_000, 8_000, 20_000, 32_000),
                    LogoSpriteId = new($"league.{slug}", 24, 24),
                    LargeLogoSpriteId = new($"league.{slug}.large", 64, 64),
                    BackgroundSpriteId = new($"league.{slug}.banner", 14, 14),
                };
            });
}

namespace Voidwright.Content;

/// <summary>The season pass, which begins anew each month, with its free and its premium track.</summary>
internal sealed class Seasons : ITableSource
{
    public const int Id = SeasonIds.LongRelighting;

    private const int FirstFreeRewardId = 101;
    private const int FirstPremiumRewardId = 201;

    private static readonly (string Free, string Premium)[] Tiers =
    [
        ("mineral:1000", "glint:30"),
        ("gas:1000", $"item:{ItemIds.SalvageCrate}"),
        ($"item:{ItemIds.DailyCrate}", "mineral:5000"),
        ("glint:10", $"item:{ItemIds.PowerCell}x3"),
        ($"item:{ItemIds.ScrapPlate}x3", "gas:5000"),
        ("mineral:3000", "glint:60"),
        ($"item:{ItemIds.SalvageCrate}", $"item:{ItemIds.OfficersCrate}"),
        ("gas:3000", $"item:{ItemIds.Starsilk}x2"),
        ("glint:25", "glint:120"),
        ($"item:{ItemIds.OfficersCrate}", $"item:{ItemIds.VoidParticle}x2"),
    ];

    public IEnumerable<Row> Rows() =>
        [
            new SeasonRow
            {
                Id = Id,
                SeasonName = "The Long Relighting",
                SubTitle = "One beacon at a time",
                SeasonDescription =
                    "Finish the day's tasks to earn points, and collect a reward at every beacon along the way.",
                PrologueDescription =
                    "Ten beacons stand dark between here and the Deep. The Lamplighters have the oil, the Freebooters have the ladders, and somebody has to do the climbing.",
                IconSpriteId = new("goal.season", 24, 24),
            },
            .. Tiers.SelectMany(
                (tier, index) =>
                    new[]
                    {
                        Reward(FirstFreeRewardId, index, RewardType.BattlePassStandard, tier.Free),
                        Reward(FirstPremiumRewardId, index, RewardType.BattlePassPremium, tier.Premium),
                    }
            ),
        ];

    private static RewardRow Reward(int firstId, int index, RewardType track, string goods) =>
        new()
        {
            Id = firstId + index,
            RewardName = $"Beacon {index + 1}",
            RewardType = track,
            ArgumentString = goods,
            PriceString = $"passpoints:{50 + 100 * index + 15 * index * index}",
            SeasonDesignId = Id,
            BattlePassTierIndex = index + 1,
            OrderIndex = index,
        };
}

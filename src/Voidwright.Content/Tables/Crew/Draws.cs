/*
 * Lists the offers for hiring crew, each with a price and a range of rarities. Draw fills in the
 * parts that they share, and each "with" block adds how the price climbs and, for the two paid in
 * glint, a bonus.
 */
namespace Voidwright.Content;

/// <summary>The ways to hire crew. The tutorial points at the first.</summary>
internal sealed class Draws : ITableSource
{
    public IEnumerable<Row> Rows() =>
        [
            Draw(1, "dock", "Dockside Notice", "mineral:100", Rarity.Common, Rarity.Unique) with
            {
                CostPercentageIncrease = 45,
                MaxCostPercentageIncrease = 30_000,
            },
            Draw(2, "guild", "Guild Contract", "glint:60", Rarity.Elite, Rarity.Hero) with
            {
                CostPercentageIncrease = 10,
                MaxCostPercentageIncrease = 300,
                BonusIncrease = 1,
            },
            Draw(3, "legend", "Captain's Table", "glint:250", Rarity.Epic, Rarity.Hero) with
            {
                CostPercentageIncrease = 10,
                MaxCostPercentageIncrease = 200,
                BonusIncrease = 4,
            },
        ];

    /// <summary>
    /// The id is also the place in the list, so renumbering an offer moves it, and the tutorial
    /// relies on which comes first. The rarities are stored as numbers, so the range depends on the
    /// values of the Rarity enum.
    /// </summary>
    private static DrawRow Draw(int id, string slug, string name, string cost, Rarity lowest, Rarity highest) =>
        new()
        {
            Id = id,
            OrderIndex = id,
            DrawName = name,
            Cost = cost,
            MinCrewRarity = (int)lowest,
            MaxCrewRarity = (int)highest,
            DrawSpriteId = new($"draw.{slug}", 64, 64),
            BackgroundSpriteId = new($"draw.{slug}.card", 96, 128),
        };
}

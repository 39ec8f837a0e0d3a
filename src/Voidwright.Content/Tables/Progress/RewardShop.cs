namespace Voidwright.Content;

/// <summary>The laurel shop, where reward points from tournaments and purchases are spent.</summary>
internal sealed class RewardShop : ITableSource
{
    private static readonly (int Id, string Name, string Goods, int Price, int Grids, string Background)[] Offers =
    [
        (301, "Officer's Crate", $"item:{ItemIds.OfficersCrate}", 40, 1, "steel"),
        (302, "Salvage Haul", $"item:{ItemIds.SalvageCrate}x3", 60, 1, "steel"),
        (303, "Starsilk Bolts", $"item:{ItemIds.Starsilk}x2", 90, 1, "teal"),
        (304, "Void Particles", $"item:{ItemIds.VoidParticle}x2", 150, 1, "violet"),
        // A crew member stands small in a cell, so a wide cell and not a square of four, where the figure was lost
        // in the dark and the price fell below the fold.
        (305, "Marshal Okoro", $"character:{CrewIds.MarshalOkoro}", 400, 2, "amber"),
        (306, "Power Cells", $"item:{ItemIds.PowerCell}x5", 1200, 2, "violet"),
        (307, "Shield Generator", $"room:{RoomIds.Shield}", 250, 2, "teal"),
        (308, "Hammock Deck Plans", $"item:{ItemIds.HammockPlans}", 120, 1, "amber"),
        (309, "Flint Hull Plans", $"item:{ItemIds.FlintPlans}", 300, 1, "teal"),
    ];

    public IEnumerable<Row> Rows() =>
        Offers.Select(
            (offer, index) =>
                new RewardRow
                {
                    Id = offer.Id,
                    RewardName = offer.Name,
                    RewardType = RewardType.Tournament,
                    ArgumentString = offer.Goods,
                    PriceString = $"points:{offer.Price}",
                    OrderIndex = index,
                    Grids = offer.Grids,
                    BackgroundSpriteId = new($"laurel.cell.{offer.Background}", 48, 48),
                }
        );
}

namespace Voidwright.Content;

/// <summary>The gift for a first purchase, which the client knows by its id.</summary>
internal sealed class FirstPurchase : ITableSource
{
    public const int PromotionId = 1;

    public IEnumerable<Row> Rows() =>
        [
            new PromotionRow
            {
                Id = PromotionId,
                Name = "First purchase",
                Title = "A Friend in the Bank",
                Description = "Buy any pack of Glint, and Marshal Okoro signs on with a crate under each arm.",
                RewardString = $"character:{CrewIds.MarshalOkoro}|item:{ItemIds.OfficersCrate}x2",
                IconSpriteId = new("offer.first.icon", 24, 24),
                SpriteId = new("offer.first", 128, 96),
            },
        ];
}

namespace Voidwright.Content;

/// <summary>
/// The gift for a first purchase, which the client knows by its id. It comes with the first pack of Glint, and the
/// first-recharge window also sells it alone, as a splash offer with Glint of its own.
/// </summary>
internal sealed class FirstPurchase : ITableSource
{
    public const int PromotionId = 1;

    // Shown full screen, and bought only once.
    private const int Flags = 1 | 8;

    public IEnumerable<Row> Rows() =>
        [
            new PromotionRow
            {
                Id = PromotionId,
                Name = "First purchase",
                Title = "A Friend in the Bank",
                SubTitle = "First recharge",
                Description =
                    "Your first purchase, whatever it is: Marshal Okoro signs on with a crate under each arm.",
                ProductKey = "firstsale",
                PackId = "firstsale",
                Flags = Flags,
                RewardString = $"character:{CrewIds.MarshalOkoro}|item:{ItemIds.OfficersCrate}x2",
                IconSpriteId = new("offer.first.icon", 24, 24),
                SpriteId = new("offer.first", 128, 96),
            },
        ];
}

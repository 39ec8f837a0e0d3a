/*
 * Shows one market sale as a row: a sentence about who sold or is selling how many, the price, and
 * the icon of its currency. BuildView makes the labels and the image and assigns the wired fields,
 * so it has to run before UpdateUI, which fills them from a sale.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One sale of an item on the market, made or still offered.</summary>
public sealed class SaleHistoryCell : Component
{
    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public TextLabel amountText = null!;

    [Wired]
    public Image currencyIconImage = null!;

    public void UpdateUI(VWSale sale)
    {
        // Only a sale marked Sold names a buyer; any other status reads as an offer still open.
        // Ship names pass through RichText.MakeSafe before they join the sentence, and a missing
        // name becomes empty text.
        titleText.Text =
            sale.SaleStatus == SaleStatus.Sold
                ? string.Format(
                    "{0} sold {1} to {2}".Translate(),
                    RichText.MakeSafe(sale.SellerShipName ?? ""),
                    sale.Quantity,
                    RichText.MakeSafe(sale.BuyerShipName ?? "")
                )
                : string.Format(
                    "{0} is selling {1} on market".Translate(),
                    RichText.MakeSafe(sale.SellerShipName ?? ""),
                    sale.Quantity
                );
        amountText.Text = sale.CurrencyValue.ToFormattedString(roundUp: true);
        // A currency outside these three gives null, and the icon then keeps the sprite it already
        // has, which is the Glint glyph on a new row.
        var key = sale.CurrencyType switch
        {
            CurrencyType.Gas => "iconFuel",
            CurrencyType.Mineral => "iconMineral",
            CurrencyType.Glint => "iconCash",
            _ => null,
        };
        if (key is not null)
            SharedManager.SetSpriteKey(currencyIconImage.SceneObject, key, nativeSize: true);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Paragraph("", TextStyle.Small).Grow().As(out titleText),
                Label("", TextStyle.Strong).Align(TextAlignment.Right).As(out amountText),
                // The box holds the icon's place in the row; the icon itself shows at its own size.
                Box(Figure(Glyph.Glint.Sprite()).At(TextAlignment.Center).NativeSize().As(out currencyIconImage))
                    .Size(Theme.IconSize)
            )
            .Gap(4)
            .Pad(4, 2)
            .Card()
            .Height(28);
}

/*
 * Sets up a sale, either without arguments or from a given promotion.
 */
namespace Voidwright.Game;

public partial class SalePanel : Component
{
    public void SetUpSale() => Unbuilt.Reached();

    public void SetUpDailySalePromo(VWPromotionDesign promotion) => Unbuilt.Reached();
}

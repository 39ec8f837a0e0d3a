/*
 * Describes one sale: its type, argument, quantity and date range. Both dates start at
 * DateTime.MinValue until they are filled in.
 */
namespace Voidwright.Game;

public partial class LiveOps : VWObject
{
    public SaleType SaleType { get; set; }

    public int SaleArgument { get; set; }

    public int SaleItemMask { get; set; }

    public int SaleQuantity { get; set; }

    public bool SaleOnceOnly { get; set; }

    public DateTime SaleStartDate { get; set; }

    public DateTime SaleEndDate { get; set; }

    public int LimitedCatalogQuantity { get; set; }
}

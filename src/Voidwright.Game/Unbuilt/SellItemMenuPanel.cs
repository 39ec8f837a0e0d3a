/*
 * Keeps the item for sale in a static field, shared by every panel instance.
 */
namespace Voidwright.Game;

public partial class SellItemMenuPanel : MenuPanel
{
    public static VWItem? itemForSale;
}

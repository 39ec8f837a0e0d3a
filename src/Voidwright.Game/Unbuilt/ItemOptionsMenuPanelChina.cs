/*
 * Inherits the static selectedItem and adds a static resource group beside it.
 */
namespace Voidwright.Game;

public partial class ItemOptionsMenuPanelChina : ItemInfoMenuPanelChina
{
    public static VWResourceGroup? vwResourceItem;
}

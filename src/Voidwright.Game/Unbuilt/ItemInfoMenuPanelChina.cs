/*
 * Menu panel with its own static selection, typed VWItem and separate from ItemInfoMenuPanel's.
 */
namespace Voidwright.Game;

public partial class ItemInfoMenuPanelChina : MenuPanel
{
    public static VWItem? selectedItem;
}

/*
 * Menu panel with a static selection, which can be set before a panel exists.
 */
namespace Voidwright.Game;

public partial class ItemInfoMenuPanel : MenuPanel
{
    public static VWMainItem? selectedItem;
}

/*
 * Menu panel whose selected item is static and therefore shared between instances.
 */
namespace Voidwright.Game;

public partial class RepairMenuPanel : MenuPanel
{
    public static VWMainItem? SelectedExpendedVwItem;
}

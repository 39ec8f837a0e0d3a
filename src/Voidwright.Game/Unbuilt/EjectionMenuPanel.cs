/*
 * Shares the item picked for ejection statically, null until chosen.
 */
namespace Voidwright.Game;

public partial class EjectionMenuPanel : MenuPanel
{
    public static VWMainItem? SelectedVwItem;
}

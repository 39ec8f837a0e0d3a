/*
 * Pairs a statically shared item selection with a per-panel close action.
 */
namespace Voidwright.Game;

public partial class AmmoInfoPanel : MenuPanel
{
    public static VWItem? selectedItem;

    public Action? closeAction;
}

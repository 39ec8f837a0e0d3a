/*
 * Menu panel with a static close flag that persists between panels until changed.
 */
namespace Voidwright.Game;

public partial class PromoMenuPanel : MenuPanel
{
    public static bool goToBankMenuOnClose;
}

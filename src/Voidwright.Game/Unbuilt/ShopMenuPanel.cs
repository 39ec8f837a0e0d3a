/*
 * Offers a way into the crew submenu; the call only logs.
 */
namespace Voidwright.Game;

public partial class ShopMenuPanel : MenuPanel
{
    public void OpenCrewsSubMenu() => Unbuilt.Reached();
}

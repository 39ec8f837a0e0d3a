/*
 * Menu panel whose registration menu is opened by one parameterless call.
 */
namespace Voidwright.Game;

public partial class OptionsMenuPanel : MenuPanel
{
    public void ShowRegisterMenu() => Unbuilt.Reached();
}

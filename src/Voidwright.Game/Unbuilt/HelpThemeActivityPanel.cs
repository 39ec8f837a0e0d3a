/*
 * Menu panel with one parameterless call that shows month card help.
 */
namespace Voidwright.Game;

public partial class HelpThemeActivityPanel : MenuPanel
{
    public void ShowMonthCardHelp() => Unbuilt.Reached();
}

/*
 * Menu panel with an optional callback, null until pvpAction is assigned.
 */
namespace Voidwright.Game;

public partial class LegendaryPvPMenuPanel : MenuPanel
{
    public Action? pvpAction;
}

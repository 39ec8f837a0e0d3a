/*
 * Leaves the building of the row's view to BuildRow.
 */
namespace Voidwright.Game;

public sealed partial class ThemeTaskItem
{
    [Template]
    private void BuildView() => BuildRow();
}

/*
 * Ladder component whose static defaultTab can be set before an instance exists.
 */
namespace Voidwright.Game;

public partial class LadderMenuPanel : Component
{
    public void UpdateStarlog() => Unbuilt.Reached();

    public static LadderMenuTab defaultTab;
}

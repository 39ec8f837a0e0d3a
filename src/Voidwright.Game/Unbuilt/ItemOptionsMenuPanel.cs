/*
 * Offers the item options panel's upgrade view through one parameterless call.
 */
namespace Voidwright.Game;

public sealed partial class ItemOptionsMenuPanel
{
    public void ShowUpgradePanel() => Unbuilt.Reached();
}

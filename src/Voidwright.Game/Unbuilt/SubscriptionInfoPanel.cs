/*
 * Accepts an optional join callback but only logs and never calls it.
 */
namespace Voidwright.Game;

public partial class SubscriptionInfoPanel : MenuPanel
{
    public void InitJoinButton(Action<bool>? callback) => Unbuilt.Reached();
}

/*
 * Asks for a month card reward, but only logs and does not call the handler.
 */
namespace Voidwright.Game;

public partial class UserManager
{
    public void GetRewardFromMonthCard(int argument, VWRTypedActionCompletionHandler<ServerPurchase>? handler) =>
        Unbuilt.Reached();
}

/*
 * Sends activity data requests to Unbuilt.Reached; the del callbacks are neither passed on nor
 * invoked here.
 */
namespace Voidwright.Game;

public partial class ActivityManager
{
    public void RequestCommentInvitationData(Action<bool>? del) => Unbuilt.Reached();

    public void RequestMonthCardData(Action<bool>? del) => Unbuilt.Reached();

    public void UpdateMonthCardInfoData(MonthCardInfo mcInfo) => Unbuilt.Reached();
}

namespace Voidwright.Game;

public partial class UserManager
{
    public void ReloadLogin(
        string app,
        string serverId,
        string time,
        string phone,
        string token,
        string sign,
        DownloadDelegate? del
    ) => Unbuilt.Reached();

    public void GetRewardFromMonthCard(int argument, VWRTypedActionCompletionHandler<ServerPurchase>? handler) =>
        Unbuilt.Reached();
}

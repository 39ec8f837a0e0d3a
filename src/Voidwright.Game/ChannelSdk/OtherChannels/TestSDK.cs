/*
 * Refuses every login and answers a purchase with an alert, whose closing reports the payment as
 * failed.
 */
namespace Voidwright.Game;

/// <summary>A channel with neither login nor payment.</summary>
public sealed class TestSDK : BaseChannelSDK
{
    public override bool Login(Action<bool, string?>? callback) => false;

    public override void Logout() { }

    public override void Purchase(
        string promotionDesignId,
        string productDesignId,
        int amount,
        string desc,
        string ext,
        Action<bool>? callback
    )
    {
        // Stored before the alert opens, since closing it answers through PayCallBack; a null
        // callback leaves the earlier one in place.
        PayCallBack = callback ?? PayCallBack;
        AlertController.ShowAlert("小问题", "当前版本不支持充值", closeAction: () => InvokePayCallBack(false));
    }
}

namespace Voidwright.Game;

/// <summary>That store's channel on a desktop, whose launcher has logged the player in and takes the payment itself.</summary>
public sealed class TapTapPC_SDK : BaseChannelSDK
{
    public enum LoginType
    {
        None,
        HallLogin,
        WebLogin,
        Max,
    }

    public override void init(Action<bool>? callback) => base.init(null);

    public override bool Login(Action<bool, string?>? callback)
    {
        LoginCallBack = callback ?? LoginCallBack;
        ReportsKnownLogin();
        return true;
    }

    public override void Logout() { }

    /// <summary>Only the server's confirmation ends the payment.</summary>
    public override void Purchase(
        string promotionDesignId,
        string productDesignId,
        int amount,
        string desc,
        string ext,
        Action<bool>? callback
    )
    {
        KeepPayment(amount, desc, ext, callback);
        UserManager.Instance.ConfirmPurchase(promotionDesignId, productDesignId, null);
    }
}

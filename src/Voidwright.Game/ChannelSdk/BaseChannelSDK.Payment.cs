namespace Voidwright.Game;

// A payment succeeds when both the channel and the server have confirmed it; whichever comes second ends it.
public partial class BaseChannelSDK
{
    private const float ServerConfirmationSeconds = 3;

    /// <summary>The channel has reported success, and the server's word is awaited.</summary>
    public bool isClientPayCallback;

    /// <summary>The server confirmed before the channel did.</summary>
    public bool isServerPayCallback;

    /// <summary>The server's receipt has arrived, and the refreshed user record is to follow.</summary>
    public bool isHavePurchaseMessages;

    public Action<bool>? PayCallBack;

    // The payment under way. The amount is in hundredths of a yuan.
    protected int _amount;
    protected string _desc = "";
    protected string _ext = "";

    private Routine? payCallbackRoutine;

    protected decimal PriceInYuan => _amount / 100m;

    /// <param name="promotionDesignId">"0" for a product that is no promotion.</param>
    /// <param name="amount">The price, in hundredths of a yuan.</param>
    /// <param name="desc">The store's id of the product.</param>
    /// <param name="ext">The user's, the promotion's and the product's ids, joined by "|".</param>
    /// <param name="callback">Told true only when the payment is confirmed.</param>
    public virtual void Purchase(
        string promotionDesignId,
        string productDesignId,
        int amount,
        string desc,
        string ext,
        Action<bool>? callback
    ) { }

    /// <summary>Ends the payment, and releases every window that waits for it.</summary>
    public void InvokePayCallBack(bool success)
    {
        StopRoutine(payCallbackRoutine);
        ClearConfirmations();
        PayCallBack?.Invoke(success);
        ActivityButtonPanel.Instance.OrNull()?.RefreshActivityButtonsActive(success);
        PayCallBack = null;
        ReleaseStoreWindows();
        GameController.CurrentUIManager?.UpdateUI();

        if (
            _platformType
            is not (
                PlatformType.TapTap
                or PlatformType.TapTap_HaoYou
                or PlatformType.TapTap_4399
                or PlatformType.AggregatorSDK
                or PlatformType.TapTap_Android1
            )
        )
            return;
        if (success)
            PurchaseActivityPanel.PurchaseCompleted();
        else
            PurchaseActivityPanel.PurchaseFailed(null);
    }

    /// <summary>For a window that closes during its payment. The payment itself goes on.</summary>
    public void CancelPayCallBack() => PayCallBack = null;

    /// <summary>Fails the payment unless the server confirms it soon.</summary>
    public void StartPayCallbackTimer()
    {
        StopRoutine(payCallbackRoutine);
        payCallbackRoutine = RunRoutine(PayCallbackTimer());
    }

    public void SetIsClientPayCallback(bool isConfirmed)
    {
        isClientPayCallback = isConfirmed;
        StartPayCallbackTimer();
    }

    /// <summary>The channel says that the player has paid.</summary>
    public void ChannelConfirmedPayment()
    {
        if (isServerPayCallback)
            InvokePayCallBack(true);
        else
            SetIsClientPayCallback(true);
    }

    /// <summary>Adds a part that no other order has.</summary>
    protected static string MadeUnique(string ext) =>
        $"{ext}|{MD5Encrypt16($"{GetTimeStampSecond()}{Guid.NewGuid()}")}";

    protected static void ReleaseStoreWindows()
    {
        BankMenuPanel.PurchaseCompleted(null);
        BankPurchaseInfoPanel.PurchaseCompleted();
    }

    protected void KeepPayment(int amount, string desc, string ext, Action<bool>? callback) =>
        (_amount, _desc, _ext, PayCallBack) = (amount, desc, ext, callback ?? PayCallBack);

    protected void ClearConfirmations() => isClientPayCallback = isServerPayCallback = isHavePurchaseMessages = false;

    private IEnumerator PayCallbackTimer()
    {
        yield return Yielders.Get(ServerConfirmationSeconds);
        payCallbackRoutine = null;
        InvokePayCallBack(false);
    }
}

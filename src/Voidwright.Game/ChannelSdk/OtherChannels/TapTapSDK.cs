/*
 * Talks to the store through a bridge object that init creates: requests go out through Call, and
 * answers come back later as text. init has to come first, because Call does nothing while jo is
 * null. A login either starts at once or is parked in isCallEntry until A2U_InitCallBack reports
 * "1". A payment passes the server first: Purchase keeps its details, PurchaseConfirmed hands them
 * to the store, and A2U_PayCallBack takes the result.
 */
namespace Voidwright.Game;

/// <summary>A store's channel on the phone, reached through the bridge. Its answers arrive as the "A2U" messages.</summary>
public sealed class TapTapSDK : BaseChannelSDK
{
    private const string ServerName = "tap服";

    private IBridgeObject? jo;
    /// <summary>
    /// True from a successful bridge start until RealLogin uses it up, so a later login waits for
    /// the next "1".
    /// </summary>
    private bool _initComplete;

    /// <summary>A login was asked for before the bridge was ready.</summary>
    private bool isCallEntry;

    /// <summary>This partner's app takes other arguments, and never reports a payment itself.</summary>
    private bool IsPartner => _platformType == PlatformType.TapTap_Partner;

    public override void init(Action<bool>? callback)
    {
        base.init(null);
        // This range test leans on the order of the PlatformType values. Channels inside it look
        // up a bridge class under their own name, the others under "Default"; a key missing from
        // the settings gives "ChannelBridge".
        var hasOwnClass = _platformType is >= PlatformType.TapTap_HaoYou and <= PlatformType.TapTap_Android1;
        var classes = Configuration.Settings.BridgeClasses;
        jo = PlatformBridge.Current.Create(
            classes.GetValueOrDefault(hasOwnClass ? _platformType.ToChannelName() : "Default", "ChannelBridge")
        );
        Call("SDK_init", "初始化sdk");
    }

    public override bool Login(Action<bool, string?>? callback)
    {
        LoginCallBack = callback ?? LoginCallBack;
        if (ReportsKnownLogin())
            return true;

        // False tells the caller that no login has started; A2U_InitCallBack picks the request up
        // once the bridge is ready.
        isCallEntry = !_initComplete;
        if (isCallEntry)
            return false;

        RealLogin();
        return true;
    }

    /// <summary>Each start of the bridge allows one.</summary>
    public void RealLogin()
    {
        // A2U_InitCallBack comes here without passing through Login, so the known login is checked
        // again before the store is asked.
        _initComplete = isCallEntry = false;
        if (!ReportsKnownLogin())
            Call("SDK_Login", "点击登录按钮");
    }

    public override void Logout() { }

    public override void joinQQGroup() =>
        Call(
            "joinQQGroup",
            ActivityConfigManager.Instance.GetQQGroupCodeKey() is { Length: > 0 } key
                ? key
                : Configuration.Settings.MessengerGroupKey
        );

    public override void Comment() => Call("openTapTap", "1");

    public override void ReportRoleInfo(ReportRoleType type)
    {
        if (_PlatformUserId is null)
        {
            Log.Error("_PlatformUserId is null");
            return;
        }

        // A captain just created is reported without a VIP title, and to the partner with level
        // "0"; a captain without a ship or ship design counts as level 1.
        var (user, isNew) = (UserManager.Instance.user, type == ReportRoleType.CreateRole);
        var level = $"{ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel ?? 1}";
        var vip = OrNothing(isNew ? null : PromotionManager.Instance.GetCurrentVipLevel()?.Title);
        if (!IsPartner)
        {
            Call("SDK_Xuanjue", "1", _userID, _PlatformUserId, level, vip, user.Name, ServerName);
            return;
        }

        // The arguments go by position. UpdateRole sends "3" first and a time stamp last, while
        // CreateRole sends "1" first and "0" last.
        Call(
            "SDK_Xuanjue",
            $"{(int)type}",
            "1",
            _userID,
            isNew ? "0" : level,
            vip,
            user.Name,
            ServerName,
            user.RaceTypeString,
            OrNothing(user.Alliance?.AllianceName),
            $"{UserManager.Glint}",
            $"{GetTimeStampSecond(user.CreationDate)}",
            $"{(type == ReportRoleType.UpdateRole ? GetTimeStampSecond() : 0)}"
        );
    }

    public override void Purchase(
        string promotionDesignId,
        string productDesignId,
        int amount,
        string desc,
        string ext,
        Action<bool>? callback
    )
    {
        // Kept before the server is asked, because PurchaseConfirmed receives no payment details
        // and reads the kept ones.
        KeepPayment(amount, desc, MadeUnique(ext), callback);
        UserManager.Instance.ConfirmPurchase(promotionDesignId, productDesignId, PurchaseConfirmed);
    }

    public void PurchaseConfirmed(VWServerMessage? error, ErrorCode errorCode)
    {
        if (error is not null)
        {
            InvokePayCallBack(false);
            ShowOops("不能重复购买该物品，请重新启动游戏！");
            return;
        }

        ClearConfirmations();
        if (!IsPartner)
        {
            Call("SDK_Pay", _desc, _ext, _ext);
            return;
        }
        SetIsClientPayCallback(true);
        // The invariant culture keeps a decimal point in the price whatever the phone's language.
        Call("SDK_Pay", PriceInYuan.ToString(CultureInfo.InvariantCulture), _ext, _desc, _desc, _ext);
    }

    public void A2U_InitCallBack(string result)
    {
        // Other texts change nothing. A "2" reports the failure but leaves a parked login in
        // place, so a later "1" still starts it.
        if (result is not ("1" or "2"))
            return;

        _initComplete = result == "1";
        if (!_initComplete)
            initCallBack?.Invoke(false);
        else if (isCallEntry)
            RealLogin();
    }

    public void A2U_LoginCallBack(string idAndToken)
    {
        // The split stops at the first bar, so "42|a|b" gives the id "42" and the token "a|b"; a
        // text without a bar counts as a failed login.
        if (idAndToken.Split('|', 2) is not [var id, var token])
        {
            A2U_LoginFailCallBack("登录失败，请重新请求登录");
            return;
        }

        SetRestartType(RestartType.Default);
        (_PlatformUserId, _token) = (id, token);
        LoginCallBack?.Invoke(true, null);
    }

    public void A2U_LoginFailCallBack(string message) => LoginCallBack?.Invoke(false, message);

    public void A2U_joinQQGroupCallBack(string joined)
    {
        if (joined != "true")
            ShowOops("未安装手Q或安装的版本不支持");
    }

    // The bridge sends these two as well, and the game has no use for them.
    public void A2U_LogoutCallBack(string text) { }

    public void A2U_XuanjueCallBack(string text) { }

    public void A2U_PayCallBack(string result)
    {
        // With no callback waiting there is no payment to settle, so the answer is dropped.
        if (PayCallBack is null)
            return;

        // Just the part before the first bar decides: "1" and "1|x" confirm, anything else fails
        // the payment.
        if (result.Split('|')[0] == "1")
            ChannelConfirmedPayment();
        else
            InvokePayCallBack(false);
    }

    protected override void OnQuit()
    {
        if (IsPartner)
            ReportRoleInfo(ReportRoleType.LogoutRole);
    }

    /// <summary>
    /// Puts the current activity in front of the arguments, so callers leave it out.
    /// </summary>
    private void Call(string method, params object?[] arguments) =>
        jo?.TryCall(method, [PlatformBridge.Current.CurrentActivity, .. arguments]);
}

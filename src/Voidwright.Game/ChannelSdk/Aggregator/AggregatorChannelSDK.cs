/*
 * Puts consent, login, payment and role reports through a LocalChannelPackage, whose answers come
 * back by way of the listener that SetListener adds to the same object. A payment runs from
 * Purchase, which keeps its details in the base class's fields, through a server order and
 * PurchaseConfirmed to onPay, which reads those fields back. The base class then waits for both
 * the channel's and the server's confirmation.
 */
namespace Voidwright.Game;

/// <summary>The channel of this edition, which drives a channel package and hears from it through its listener.</summary>
public sealed class AggregatorChannelSDK : BaseChannelSDK
{
    /// <summary>
    /// Lets beforeInit, showPrivacy and OnStarted all call SetListener, in whatever order they
    /// come, while the listener is assigned once.
    /// </summary>
    private bool setListenerAlready;

    private static LocalChannelPackage Package => LocalChannelPackage.Instance;

    public override void beforeInit() => SetListener();

    /// <summary>The package remembers an earlier consent itself, so <paramref name="skip"/> is not needed.</summary>
    public override void showPrivacy(Action<bool>? callback, bool skip)
    {
        SetListener();
        if (callback is null)
            return;

        // Stored before the package is asked, since the answer reaches it through the listener's
        // OnPrivacyAnswered.
        PrivacyCallBack = callback;
        Package.ShowPrivacy();
    }

    /// <summary>Never calls back: a failed start shows as a failed login.</summary>
    public override void init(Action<bool>? callback)
    {
        Package.Reinitialize();
        // Still needed for the platform type, which decides whether InvokePayCallBack informs
        // PurchaseActivityPanel. The null leaves an earlier initCallBack in place.
        base.init(null);
    }

    public override bool Login(Action<bool, string?>? callback)
    {
        LoginCallBack = callback ?? LoginCallBack;
        // A stored id and token answer the callback at once. Without them, or with no callback to
        // tell, the package logs in and the listener reports the outcome.
        if (!ReportsKnownLogin())
            Package.Login();
        return true;
    }

    public override void Logout()
    {
        // Drops the waiting pay, privacy and login callbacks along with the account, so that
        // whatever the package reports during its logout finds none of them.
        ForgetAccount();
        Package.Logout();
    }

    public override void exitGame()
    {
        // The package's own dialog answers through OnExitConfirmed, which ends the game.
        if (Package.HasExitDialog)
            Package.ShowExitDialog();
        else
            AlertController.PromptQuitDialogue();
    }

    public override void ReportRoleInfo(ReportRoleType type)
    {
        // Other report types are ignored.
        if (type is ReportRoleType.CreateRole or ReportRoleType.EnterGame or ReportRoleType.UpdateRole)
            Package.ReportRole(type, ReportedRole(type));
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
        // Must come before the order is requested, because onPay reads these fields when the
        // server answers. An ext of "7|0|12" gains a further "|" and 16 characters.
        KeepPayment(amount, desc, MadeUnique(ext), callback);
        ConfirmPurchase(promotionDesignId, productDesignId);
    }

    public void ConfirmPurchase(string promotionDesignId, string productDesignId) =>
        UserManager.Instance.GenerateGameOrder(promotionDesignId, productDesignId, PurchaseConfirmed);

    public void PurchaseConfirmed(VWServerMessage? error, ErrorCode errorCode, string orderId)
    {
        if (error is null && orderId != "")
        {
            onPay(orderId);
            return;
        }

        // An order that came back without an id is told apart; either way the windows that wait are released, so
        // that the store is not left locked.
        BankMenuPanel.ShouldRefreshBankUI = true;
        PayCallBack?.Invoke(false);
        ReleaseStoreWindows();
        if (error is null)
            AlertController.ShowAlert("hahahaha", "订单验证失败，不可以支付");
        else
            ShowOops("下单失败！");
    }

    public void onPay(string orderId)
    {
        // A server confirmation left over from an earlier payment would make
        // ChannelConfirmedPayment end this one as paid at once.
        ClearConfirmations();
        // Price and Amount are equal because the count is 1: an _amount of 600 gives 6 yuan for
        // both.
        Package.Pay(
            new()
            {
                GoodsId = _desc,
                GoodsName = _desc,
                GoodsDescription = _desc,
                Quantifier = "个",
                Count = 1,
                GameOrderId = orderId,
                ExtraParameters = _ext,
                Price = PriceInYuan,
                Amount = PriceInYuan,
            },
            PayingRole()
        );
    }

    public void SetListener()
    {
        if (setListenerAlready)
            return;

        setListenerAlready = true;
        Package.Listener = SceneObject.GetOrAddComponent<AggregatorChannelListener>();
    }

    protected override void OnStarted() => SetListener();

    /// <summary>
    /// Gaps are filled so that no required text is null: level 1 without a ship, VIP level 0
    /// without a promotion, and the Nothing text without an alliance.
    /// </summary>
    private ChannelRole PayingRole() =>
        new()
        {
            ServerName = "aggregatorserver",
            ServerId = "1",
            RoleName = UserManager.Instance.user.Name ?? "",
            RoleId = _userID ?? "",
            Balance = $"{UserManager.Glint}",
            VipLevel = $"{PromotionManager.Instance.GetCurrentVipLevel()?.PromotionDesignId ?? 0}",
            RoleLevel = $"{ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel ?? 1}",
            PartyName = OrNothing(UserManager.Instance.user.Alliance?.AllianceName),
            RoleCreateTime = "roleCreateTime",
        };

    /// <summary>
    /// Extends the paying role. A role just created reports VIP level "0" whatever the promotions
    /// say, and missing ship or alliance ids also become "0".
    /// </summary>
    private ChannelRole ReportedRole(ReportRoleType type)
    {
        var (role, user, ship) = (PayingRole(), UserManager.Instance.user, ShipManager.Instance.PlayerShip);
        return role with
        {
            RoleName = OrNothing(role.RoleName),
            VipLevel = type == ReportRoleType.CreateRole ? "0" : role.VipLevel,
            Profession = OrNothing(ship?.ShipName),
            ProfessionId = $"{ship?.ShipDesignId ?? 0}",
            Gender = string.IsNullOrEmpty(user.GenderTypeString) ? "男" : user.GenderTypeString,
            RolePower = $"{user.Trophy}",
            PartyId = $"{user.Alliance?.AllianceId ?? 0}",
            PartyRoleId = role.RoleId,
            PartyRoleName = OrNothing(role.RoleName),
            FriendList = Nothing,
        };
    }
}

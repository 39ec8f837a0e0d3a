namespace Voidwright.Game;

// The bank's two actions that go through the older bridge, and what the bank does with the bridge's answers.
public partial class BankMenuPanel
{
    private const string PaymentFailedTitle = "Payment Failed";
    private const string PaymentSuccessTitle = "Payment Success";

    private static SDKInterface Messenger => SDKInterface.Instance;

    private static bool IsMessengerLoggedIn =>
        Messenger.loginState is SDKInterface.LoginState.sdkLoggedIn or SDKInterface.LoginState.loggedIn;

    public static void QQLogin() => Messenger.LoginCustom(new Dictionary<string, string> { ["loginMethod"] = "QQ" });

    /// <summary>Only the price and the order's number vary; the rest is the sample that the channel expects.</summary>
    public static void QQPay(string productId) =>
        Messenger.Pay(
            new()
            {
                productId = "100001",
                productName = "元宝",
                productDesc = "购买100元宝，赠送20元宝",
                price = qqPackAmountsDict[productId],
                buyNum = 1,
                coinNum = 300,
                serverId = "10",
                serverName = "cp_server_name",
                roleId = "1001",
                roleLevel = 15,
                roleName = "role_name",
                orderID = $"{Rng.Range(100, 1_000_000_000)}",
                vip = 1,
                cType = 1,
                roleType = 2,
            }
        );

    /// <summary>The text of a payment that the server has credited.</summary>
    public static string CreditedText(int glint) => "You have been credited " + glint + " glint!";

    /// <summary>The registered bank hears the messenger's logins and payments for as long as it is open.</summary>
    private void ListenToMessenger()
    {
        Messenger.CustomOnLoginSuc = MessengerLoggedIn;
        Messenger.OnPaySuc = MessengerPaid;
        ShowMessengerKeys();
    }

    /// <summary>The messenger's own pack, the first, which its pay key buys.</summary>
    internal static string MessengerPackId => qqPackAmountsDict.Keys.First();

    /// <summary>
    /// Offers the messenger's login until it is signed in, and its payment from then on, but only once the server has
    /// taken that login: a payment it refused could never be credited.
    /// </summary>
    private void ShowMessengerKeys()
    {
        var loggedIn = IsMessengerLoggedIn;
        messengerLoginButton.SetActive(!loggedIn && !UserManager.stationLogin);
        messengerPayButton.SetActive(
            loggedIn && UserManager.Instance.chinaPaymentLoginTaken && !UserManager.stationLogin
        );
    }

    private void StopListeningToMessenger()
    {
        if (Messenger.CustomOnLoginSuc == MessengerLoggedIn)
            Messenger.CustomOnLoginSuc = null;
        if (Messenger.OnPaySuc == MessengerPaid)
            Messenger.OnPaySuc = null;
    }

    /// <summary>
    /// Hands the messenger's login to the server for the payments that follow. A refusal is told, since no payment
    /// through the messenger would then be credited.
    /// </summary>
    private void MessengerLoggedIn(string json, SDKLogin login) =>
        UserManager.Instance.RegisterChinaPaymentLogin(
            login,
            error =>
            {
                if (!this.Exists())
                    return;
                if (error is not null)
                    AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
                bankMenuPurchasesList.SetActive(IsMessengerLoggedIn);
                ShowMessengerKeys();
            }
        );

    /// <summary>Has the server credit what was paid through the messenger.</summary>
    private void MessengerPaid(string json) => UserManager.Instance.ChinaPaymentAuthorize(ShowMessengerPayment);

    /// <summary>Tells the player how a payment through the messenger went, and shows the balance that it left.</summary>
    internal void ShowMessengerPayment(VWServerMessage? error, int credited)
    {
        if (error is not null)
            AlertController.ShowAlert(PaymentFailedTitle, error.Message, isError: true);
        else
            AlertController.ShowAlert(PaymentSuccessTitle, CreditedText(credited));
        if (!this.Exists())
            return;
        // The reply brings a new user record, which the bank reads from now on.
        user = UserManager.Instance.user;
        ShouldRefreshBankUI = true;
    }
}

using Newtonsoft.Json;
using Voidwright.Protocol;

namespace Voidwright.Game;

// The China publisher's own account services, the operator's account deletion, and the messenger channel's payment.
// The publisher's replies are JSON that the calling panels read; only a transfer that failed is reported as a failure.
public partial class UserManager
{
    private const int PublisherTimeoutSeconds = 5000;
    private const int EmailAccount = 2;
    private const int NameAccount = 1;

    /// <summary>The messenger channel's payment login of this run.</summary>
    public SDKLogin chinaPaymentLoginInfo = new(new());

    /// <summary>Whether the server took the messenger's payment login, so that payments through it can be credited.</summary>
    public bool chinaPaymentLoginTaken;

    public void LoginExistingHLAccount(string account, string password, DownloadDelegate? del) =>
        Publisher(
            nameof(LoginExistingHLAccount),
            BaseChannelSDK.Instance.phoneloginUrl + "/sdk/login/login4PC.php",
            new
            {
                accountType = TestEmail.IsEmail(account) ? EmailAccount : NameAccount,
                account,
                pwd = password,
            },
            del
        );

    public void LoginRegisterHLAccount(
        string username,
        string email,
        string password,
        string phone,
        DownloadDelegate? del
    ) =>
        Publisher(
            nameof(LoginRegisterHLAccount),
            BaseChannelSDK.Instance.phoneloginUrl + "/sdk/login/register.php",
            new
            {
                username,
                email,
                pwd = password,
                phone,
            },
            del
        );

    public void RequestVerificationCode(
        string phone,
        string time,
        string sign,
        string di,
        string pf,
        string ds,
        DownloadDelegate? del
    ) =>
        Publisher(
            nameof(RequestVerificationCode),
            BaseChannelSDK.Instance.smsUrl + "/sdk/sms/getCode2.php",
            new
            {
                phone,
                time,
                sign,
                di,
                pf,
                ds,
            },
            del
        );

    public void LoginAccountByPhoneNumber(
        string phone,
        string time,
        string code,
        string sign,
        string di,
        string pf,
        string ds,
        DownloadDelegate? del
    ) =>
        Publisher(
            nameof(LoginAccountByPhoneNumber),
            BaseChannelSDK.Instance.phoneloginUrl + "/sdk/login/login4SMS2.php",
            new
            {
                phone,
                time,
                code,
                sign,
                di,
                pf,
                ds,
            },
            del
        );

    /// <summary>Logs in with a number and its password, of which only the digest is sent.</summary>
    public void LoginAccountByPassword(
        string phone,
        string time,
        string passwordDigest,
        string sign,
        string di,
        string pf,
        string ds,
        DownloadDelegate? del
    ) =>
        Publisher(
            nameof(LoginAccountByPassword),
            BaseChannelSDK.Instance.phoneloginUrl + "/sdk/login/login4Password.php",
            new
            {
                phone,
                time,
                pwd = passwordDigest,
                sign,
                di,
                pf,
                ds,
            },
            del
        );

    /// <summary>Sets the password of a number, proven by a code sent to it. Only the password's digest is sent.</summary>
    public void SetAccountPassword(
        string phone,
        string time,
        string code,
        string passwordDigest,
        string sign,
        string di,
        string pf,
        string ds,
        DownloadDelegate? del
    ) =>
        Publisher(
            nameof(SetAccountPassword),
            BaseChannelSDK.Instance.phoneloginUrl + "/sdk/login/forgetPassword.php",
            new
            {
                phone,
                time,
                code,
                pwd = passwordDigest,
                sign,
                di,
                pf,
                ds,
            },
            del
        );

    public void RealNameAuthentication(
        string phone,
        string time,
        string realName,
        string idCard,
        string sign,
        DownloadDelegate? del
    ) =>
        Publisher(
            nameof(RealNameAuthentication),
            BaseChannelSDK.Instance.authenticationUrl + "/sdk/fcm/realname.php",
            new
            {
                phone,
                time,
                realname = realName,
                idcard = idCard,
                sign,
            },
            del
        );

    public void ReloadLogin(
        string app,
        string serverId,
        string time,
        string phone,
        string token,
        string sign,
        DownloadDelegate? del
    ) =>
        Publisher(
            nameof(ReloadLogin),
            BaseChannelSDK.Instance.phoneloginUrl + "/sdk/login/login4Token.php",
            new Dictionary<string, string>
            {
                ["app"] = app,
                ["ServerID"] = serverId,
                ["time"] = time,
                ["phone"] = phone,
                ["Token"] = token,
                ["sign"] = sign,
            },
            del
        );

    /// <summary>Asks the operator to delete the China account. Logging out and reloading is the caller's.</summary>
    public void DeleteChinaAccount(DownloadDelegate? del)
    {
        var date = SharedManager.CurrentTime();
        Publisher(
            nameof(DeleteChinaAccount),
            Configuration.SSLServerURL + "/php/setting/delUser.php",
            new
            {
                argument = $"{BuildInfo.Version}|{BaseChannelSDK.Instance.GetPlatformType()}",
                clientDateTime = date.ToString("s", CultureInfo.InvariantCulture),
                checksum = Protocol.Checksums.OfTokenAndTime(userLogin.accessToken ?? "", date),
                accessToken = userLogin.accessToken,
            },
            del
        );
    }

    /// <summary>
    /// Tells the server of the messenger channel's payment login, and keeps it for the payment. Any answer keeps it, so
    /// that a payment is always asked about under the account that made it; a refusal is also reported.
    /// </summary>
    public void RegisterChinaPaymentLogin(SDKLogin login, Action<VWServerMessage?>? endAction) =>
        PostQuery("UserManager:UserOpenLoginAuthorize", "/UserService/UserOpenLoginAuthorize")
            .Secure()
            .With("externalAccountType", login.accountType)
            .With("pf", login.pf)
            .With("channel_aid", login.channelAid)
            .With("pay_token", login.payToken)
            .With("opentoken", login.openToken)
            .With("openid", login.openId)
            .With("pfkey", login.pfkey)
            .With("openkey", login.openKey)
            .WithChecksum(
                login.pf,
                login.channelAid,
                login.payToken,
                login.openId,
                login.pfkey,
                login.openKey,
                Signed.Token,
                login.accountType
            )
            .WithToken()
            .Send(reply =>
            {
                if (reply.Transferred)
                    chinaPaymentLoginInfo = login;
                chinaPaymentLoginTaken = reply.Error is null;
                endAction?.Invoke(reply.Error);
            });

    /// <summary>Has the server credit a payment made through the messenger channel, and reports the Glint credited.</summary>
    public void ChinaPaymentAuthorize(Action<VWServerMessage?, int>? endAction)
    {
        var credited = 0;
        PostQuery("UserManager:UserOpenPaymentAuthorize", "/UserService/UserOpenPaymentAuthorize")
            .Secure()
            .WithDate()
            .With("openid", chinaPaymentLoginInfo.openId)
            .WithChecksum(Signed.Date, chinaPaymentLoginInfo.openId)
            .WithToken()
            .On<VWUser>(
                "User",
                fresh =>
                {
                    credited = fresh.Credits - user.Credits;
                    user = fresh;
                },
                thenStop: true
            )
            .Send(reply => endAction?.Invoke(reply.Error, reply.Succeeded ? credited : 0));
    }

    private void Publisher(string operation, string url, object body, DownloadDelegate? del) =>
        StartRoutine(PublisherRoutine(operation, url, JsonConvert.SerializeObject(body), del));

    /// <summary>Sends one JSON request and waits for it a second at a time. Nothing that it carries is logged.</summary>
    private static IEnumerator PublisherRoutine(string operation, string url, string body, DownloadDelegate? del)
    {
        using var request = HttpRequest.Post(url, body, "application/json");
        request.Timeout = PublisherTimeoutSeconds;
        request.LargestReply = InputLimits.JsonChars;
        request.Send();
        var wait = Yielders.Get(1);
        for (var seconds = 0; !request.IsDone && seconds <= PublisherTimeoutSeconds; seconds++)
            yield return wait;

        var succeeded = request.IsDone && request.Result == HttpResult.Success;
        VWRDebug.Log($"(UserManager:{operation}) {(succeeded ? "answered" : "failed")}");
        if (succeeded)
            del?.Invoke(request.Text, true, ErrorCode.NoError);
        else
            del?.Invoke($"(UserManager:{operation}) {request.Error}", false, ErrorCode.NoError);
    }
}

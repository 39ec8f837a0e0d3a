/*
 * Signs the player in and takes the answer into the state that the manager's other calls use. Both
 * public methods hand LogIn a call, a request and a closing action; LogIn adds the device's
 * details, sends, and holds the user record from the reply. If the reply was transferred,
 * TakeLogin stores the login, the refresh token and the user before the closing action runs, so
 * the handler already meets the new state.
 */
namespace Voidwright.Game;

// Signing in, by the device alone or with the distribution channel's account.
public partial class UserManager
{
    private const string LoginElement = "UserLogin";

    public void DownloadUserLogin(VWRDownloadCompletionHandler? handler) =>
        LogIn(
            nameof(DownloadUserLogin),
            Post("UserManager:DownloadUserLogin", "/UserService/DeviceLogin16").Secure(),
            new AndroidDeviceLoginRequestApi { AppsFlyerId = "", Lat = CheckIfUserLimitAdTracking() },
            reply =>
            {
                // A reply without the attribute keeps the reward string of an earlier login.
                loginRewardsString = reply.Attribute("RewardString") ?? loginRewardsString;
                ReportLogin(handler, reply, "DownloadUserLogin Success");
            }
        );

    public void DownloadPlatformUserLogin(VWRDownloadCompletionHandler? handler)
    {
        var channel = BaseChannelSDK.Instance;
        LogIn(
            nameof(DownloadPlatformUserLogin),
            Post("UserManager:DownloadPlatformUserLogin", "/UserService/UserLogin"),
            new PlatformLoginRequestApi
            {
                PlatformToken = channel.GetToken(),
                PlatformType = channel.GetPlatformType(),
                PlatformUserId = channel.GetPlatformUserID(),
                UserSourceAdsPlatformType = UserSourceAdsPlatformType.NoReportingUser,
                AdsPlatformUserId = channel.GetAdsUserid(),
            },
            reply =>
            {
                if (reply.Attribute("PlatformUserId") is { } channelUserId)
                    channel.SetPlatformUserID(channelUserId);
                ReportLogin(handler, reply, "Success");
                // Comes after the handler has heard the result, and only for a login that
                // succeeded.
                if (reply.Succeeded)
                    ReportUserLoginInfo(null);
            }
        );
    }

    private static void ReportLogin(VWRDownloadCompletionHandler? handler, ServerReply reply, string successText) =>
        handler?.Invoke(
            reply.Error?.Message ?? successText,
            reply.Succeeded,
            reply.ErrorCode,
            reply.Succeeded ? "" : LoginElement
        );

    private void LogIn(string operation, ServerCall call, LoginRequestApi request, Action<ServerReply> done)
    {
        // Only held while the reply is read, and made the current user by TakeLogin. Battle and
        // quiz are stored directly.
        VWUser? signedIn = null;
        DescribeDevice(request);
        call.WithBody(request.ToJson())
            .Header(LoginElement)
            .FailureText(transfer => $"(UserManager:{operation}) ({transfer.responseCode}) {transfer.error}")
            .On<VWUser>("User", record => signedIn = record)
            .OnXml("Battle", xml => BattleManager.unfinalizedBattle = BattleManager.ParseBattle(xml))
            .On<VWQuiz>("Quiz", quiz => currentQuiz = quiz)
            .Send(reply =>
            {
                // A failed transfer leaves the earlier login and user in place, but the closing
                // action still runs and reports it.
                if (reply.Transferred)
                    TakeLogin(reply, signedIn);
                done(reply);
            });
    }

    private void DescribeDevice(LoginRequestApi request)
    {
        request.DeviceKey = deviceKey;
        request.AdvertisingKey = advertisingKey;
        request.ClientDateTime = Time.UtcNow;
        // Needs the device time set above, since the checksum covers that same value with the
        // device key and type. Reading the clock a second time would give a sum that does not
        // match the time sent.
        request.Checksum = LoginChecksum(request.ClientDateTime);
        request.DeviceType = deviceType;
        request.Signal = stationLogin;
        request.LanguageKey = LocalizationManager.CurrentServerLanguage;
        request.RefreshToken = refreshToken;
        request.UserDeviceInfo = new()
        {
            OsVersion = Device.OperatingSystem,
            Locale = currentLocale is "" ? "en" : currentLocale,
            DeviceName = Device.Model,
            OSBuild = $"{Device.OperatingSystemBuild}",
            ClientBuild = $"{BuildInfo.BUILD_NUMBER}",
            ClientVersion = BuildInfo.Version,
        };
    }

    /// <summary>Takes what the reply holds, also when it refuses: a refusal may name the account that it is about.</summary>
    private void TakeLogin(ServerReply reply, VWUser? signedIn)
    {
        // The last login record read wins, and with none the earlier login stays. The alliance
        // below is cleared in either case.
        userLogin = RecordXml.ReadUntilFault<UserLogin>(reply.Text, LoginElement).LastOrDefault() ?? userLogin;
        AllianceManager.Instance.PlayerVwAlliance = null;
        if (reply.Attribute("UserId") is { } userId)
            BaseChannelSDK.Instance.SetUserID(userId);
        if (reply.Attribute("refreshToken") is { } token)
            refreshToken = token;

        if (signedIn is not null)
        {
            TakeUserWithClock(signedIn);
            StoredSettings.SetString(LocalizationManager.ChosenLanguageKey, signedIn.LanguageKey ?? "");
            StoredSettings.Save();
        }
        // A code may come without a message. Without this text ReportLogin would find no error and
        // pass on its success text.
        if (reply.ErrorCode != ErrorCode.NoError)
            reply.Error ??= new(ParseErrorText.Translate());
    }

    /// <summary>Takes a record whose last login is this very moment, and so tells how far the server's clock is ahead.</summary>
    private void TakeUserWithClock(VWUser record)
    {
        user = record;
        // If the record says 12:00:05 and the device 12:00:00, the difference is +5 seconds; a
        // device clock that runs ahead gives a negative one. An older record would count the time
        // since that login as clock error, so use this only right after signing in.
        user.serverTimeDiff = record.LastLoginDate - Time.UtcNow;
    }
}

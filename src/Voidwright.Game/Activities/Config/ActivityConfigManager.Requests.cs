using System.Globalization;
using Newtonsoft.Json;
using Voidwright.Protocol;

namespace Voidwright.Game;

// The two configuration requests. They go straight to the transport, with no retry, guard or load icon.
public sealed partial class ActivityConfigManager
{
    private const string ConfigPath = "/php/setting/global8.php";
    private const string MessengerGroupPath = "/php/setting/QQ.php";
    private const string AnnouncementPath = "/php/setting/Announcement.php";

    /// <summary>Seconds, not milliseconds: the operator's pages may be slow, and loading waits for this one.</summary>
    private const int TimeoutSeconds = 5000;

    /// <summary>Fetches the configuration. Success is reported only once it is read, so that its readers are ready.</summary>
    public void DownloadConfigDesign(VWRDownloadCompletionHandler? handler)
    {
        var now = SharedManager.CurrentTime();
        var token = UserManager.Instance.userLogin.accessToken;
        var body = new
        {
            clientVer = BuildInfo.Version,
            pf = BaseChannelSDK.Instance.GetPlatformType().ToString(),
            argument = "0",
            clientDateTime = now.ToString("s", CultureInfo.InvariantCulture),
            checksum = SharedManager.ChecksumPasswordWithString(token) + SharedManager.TimeCheckSum(now),
            accessToken = token,
        };
        StartRoutine(Fetch(ConfigPath, body, AcceptConfig, handler));
    }

    /// <summary>Fetches the players' messenger group for the options menu.</summary>
    public void DownloadQQConfigDesign(VWRDownloadCompletionHandler? handler) =>
        StartRoutine(Fetch(MessengerGroupPath, PlatformBody, AcceptMessengerGroup, handler));

    /// <summary>Fetches the operator's notice page. Nothing reads it: the notice shown comes with the configuration.</summary>
    public void DownloadAnnouncementDesign(VWRDownloadCompletionHandler? handler) =>
        StartRoutine(Fetch(AnnouncementPath, PlatformBody, text => text.Length > 0, handler));

    private static object PlatformBody => new { pf = BaseChannelSDK.Instance.GetPlatformType().ToString() };

    /// <summary>
    /// A reply that is not JSON leaves no configuration, so that nothing is shown and loading goes on; one whose category
    /// mask is not a number cannot be read and fails, keeping what was held.
    /// </summary>
    private bool AcceptConfig(string text)
    {
        var config = VWJsonObject.Create<ActivityConfigData>(text);
        if (config is not null && !IsMask(config.ActivityType))
            return false;
        _configData = config;
        ParseConfigData();
        return true;
    }

    private bool AcceptMessengerGroup(string text)
    {
        _qqConfigData = VWJsonObject.Create<QQConfigData>(text);
        return true;
    }

    private static bool IsMask(string? text) =>
        string.IsNullOrEmpty(text) || long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    private static IEnumerator Fetch(
        string path,
        object body,
        Func<string, bool> accept,
        VWRDownloadCompletionHandler? handler
    )
    {
        using var request = HttpRequest.Post(
            Configuration.ServerUrl + path,
            JsonConvert.SerializeObject(body),
            "application/json"
        );
        request.Timeout = TimeoutSeconds;
        request.LargestReply = InputLimits.JsonChars;
        request.Send();
        var wait = Yielders.Get(1);
        for (var seconds = 0; !request.IsDone && seconds <= TimeoutSeconds; seconds++)
            yield return wait;

        var accepted = request.IsDone && request.Result == HttpResult.Success && accept(request.Text);
        if (handler is not null)
            handler.Invoke("", accepted);
        else if (!accepted && Scenes.Current != "LoadingScene")
            AlertController.ShowDisconnectPanel("TRY LOG IN AGAIN", "", "RECONNECT");
    }
}

using Voidwright.Protocol;

namespace Voidwright.Game;

// Which server the client talks to, and the addresses and keys that follow from that.
public sealed partial class Configuration
{
    public const string ServerConfigKey = "configServer";

    private const int FirstPlatformWithStorePage = 8;
    private const int LastPlatformWithStorePage = 18;

    // The first whose address is the one in use names the server.
    private static readonly ServerEnum[] MatchOrder =
    [
        ServerEnum.Prod,
        ServerEnum.Dev,
        ServerEnum.Staging,
        ServerEnum.Test,
        ServerEnum.Backup,
        ServerEnum.China,
        ServerEnum.ChinaDev,
        ServerEnum.Prod2,
        ServerEnum.ChinaTapTap,
    ];

    /// <summary>The hosts, keys and checksum constants that the game was started with.</summary>
    public static GameSettings Settings { get; internal set; } = new();

    // A server that the settings leave out gets a loopback port of its own on which nothing listens.
    public static string DevURL => AddressOf("Dev", "https://127.0.0.1:1");
    public static string StagingURL => AddressOf("Staging", "https://127.0.0.1:2");
    public static string TestURL => AddressOf("Test", "https://127.0.0.1:3");
    public static string BackupURL => AddressOf("Backup", "https://127.0.0.1:4");
    public static string ProdURL => AddressOf("Prod", "https://127.0.0.1:5");
    public static string Prod1URL => ProdURL;
    public static string Prod2URL => AddressOf("Prod2", "https://127.0.0.1:6");
    public static string ProdRawURL => AddressOf("ProdRaw", "https://127.0.0.1:8");
    public static string ChinaURL => AddressOf("China", "https://127.0.0.1:10");
    public static string ChinaDevURL => AddressOf("ChinaDev", "https://127.0.0.1:12");
    public static string KelURL => AddressOf("Kel", "http://127.0.0.1:14");

    /// <summary>The server that the game starts on.</summary>
    public static string TapTapURL => Settings.ServerUrl?.TrimEnd('/') ?? "https://127.0.0.1:16";

    public static string DefaultServerUrl => FeatureManager.ApiUrl;
    public static string ServerUrl => DefaultServerUrl;
    public static string SSLServerURL => Secured(DefaultServerUrl);
    public static string DefaultFallbackServerUrl => GetServerType() == ServerEnum.Prod ? ProdRawURL : DefaultServerUrl;
    public static string FallbackServerUrl => DefaultFallbackServerUrl;
    public static string FallbackSSLServerURL => Secured(DefaultFallbackServerUrl);

    public static string Server => GetServerType().ToString();
    public static string ServerName => GetServerType() is ServerEnum.Prod1 or ServerEnum.Prod2 ? "Prod" : Server;
    public static bool IsChinaServer =>
        GetServerType() is ServerEnum.China or ServerEnum.ChinaDev or ServerEnum.ChinaTapTap;
    public static bool IsProdEnvironment => ServerName is "Prod" or "China" or "ChinaTapTap";

    public static string QuillChecksum => Settings.QuillChecksum;
    public static string ChecksumKey => Settings.ChecksumKey;

    public static string PusherCluster => IsChinaServer ? "ap3" : "mt1";

    public static string PusherAPIKey
    {
        get
        {
            var keyOwner =
                IsChinaServer ? Server
                : Server == "Dev" || ServerSettings.IsDebug ? "Dev"
                : "Prod";
            return Settings.ChannelKeys.GetValueOrDefault(keyOwner, Settings.ChannelKey);
        }
    }

    /// <summary>The websocket address of the real-time channels, without a closing slash.</summary>
    public static string ChannelUrl => Settings.ChannelUrl?.TrimEnd('/') ?? ServerUrl.ReplaceFirst("http", "ws");

    /// <summary>The operator's host for statistics, channel login and orders, without a closing slash.</summary>
    public static string OperatorUrl => Settings.OperatorUrl?.TrimEnd('/') ?? ServerUrl;

    /// <summary>The base of the asset files, with a closing slash.</summary>
    public static string AssetDownloadUrl =>
        ServerSettings.IsFlagEnabled(SettingFlags.UseAliyunOSS) ? AssetHost("ObjectStorage")
        : IsDevelopmentBuild || GetServerType() == ServerEnum.Dev ? S3AssetDownloadUrl
        : CloudFrontAssetDownloadUrl;

    public static string S3AssetDownloadUrl => AssetHost("Bucket");
    public static string CloudFrontAssetDownloadUrl => AssetHost(IsChinaUser ? "ChinaDelivery" : "Delivery");

    /// <summary>The store or forum page of the channel that distributes this build.</summary>
    public static string AppStoreLink
    {
        get
        {
            var platform = FeatureManager.GetPType;
            var hasOwnPage = (int)platform is >= FirstPlatformWithStorePage and <= LastPlatformWithStorePage;
            return Link($"store-{(hasOwnPage ? platform : PlatformType.TapTap)}");
        }
    }

    /// <summary>The store's page where a player manages the memberships they subscribe to.</summary>
    public static string SubscriptionsLink => Link("subscriptions");

    /// <summary>The community's page by language.</summary>
    public static Dictionary<string, string> discordLinks => new() { ["en"] = Link("community") };

    public static string DeviceStoragePath => DataFolder.Root;

    /// <summary>The address of a web page, by its name in the settings.</summary>
    public static string Link(string name) => Settings.Links.GetValueOrDefault(name) ?? $"{PagesUrl}/pages/{name}";

    /// <summary>The host of the server's web pages for the browser, without a closing slash.</summary>
    public static string PagesUrl => Settings.PagesUrl?.TrimEnd('/') ?? ServerUrl;

    public static string GetDiscordLink() =>
        isChinaBuild
            ? BaseChannelSDK.Instance.officialUrl
            : discordLinks.GetValueOrDefault(LocalizationManager.CurrentServerLanguage ?? "") ?? discordLinks["en"];

    /// <summary>The server whose address is in use. An unknown address counts as production.</summary>
    public static ServerEnum GetServerType()
    {
        foreach (var server in MatchOrder)
        {
            if (GetServerUrlFromName(server.ToString()) == ServerUrl)
                return server;
        }
        return ServerEnum.Prod;
    }

    public static string GetServerUrlFromName(string serverName) =>
        serverName switch
        {
            "Dev" => DevURL,
            "Staging" => StagingURL,
            "Test" => TestURL,
            "Backup" => BackupURL,
            "Prod" or "Prod1" => ProdURL,
            "Prod2" => Prod2URL,
            "China" => ChinaURL,
            "ChinaDev" => ChinaDevURL,
            "ChinaTapTap" => TapTapURL,
            "Kel" => KelURL,
            _ => "",
        };

    /// <summary>Switches to a server by hand, for the rest of this run, and to that server's caches.</summary>
    public static void ChangeServer(string targetServer)
    {
        FeatureManager.ignoreServerUrl = true;
        FeatureManager.ApiUrl = GetServerUrlFromName(targetServer);
        AssetFileManager.ResetDirectoryPaths(true);
        ResetDirectoryPaths(true);
    }

    private static string AddressOf(string server, string unused) =>
        Settings.OtherServers.GetValueOrDefault(server, unused).TrimEnd('/');

    private static string AssetHost(string name) =>
        (Settings.AssetHosts.GetValueOrDefault(name) ?? Settings.AssetUrl ?? $"{ServerUrl}/assets").TrimEnd('/') + "/";

    private static string Secured(string url) => url.Replace("http:", "https:");
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Voidwright.Protocol;

/// <summary>The hosts, keys and checksum constants that the client and its server must agree on.</summary>
public sealed record GameSettings
{
    /// <summary>The name of the settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The API address of the server in use. Without one, the game runs its local server.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>The SHA-256 fingerprint, in hexadecimal, of the one certificate to accept from that server.</summary>
    public string? ServerCertificate { get; init; }

    /// <summary>The API addresses of the other servers, by name: "Dev", "Prod", "ProdRaw" and so on.</summary>
    public IReadOnlyDictionary<string, string> OtherServers { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// Where the player's browser is sent for the server's web pages. Without it, the API address of the server in use.
    /// The local server names a plain address of its own, since a browser does not know the certificate of its API.
    /// </summary>
    public string? PagesUrl { get; init; }

    /// <summary>Where asset files are downloaded from. Without it, "/assets/" on the server in use.</summary>
    public string? AssetUrl { get; init; }

    /// <summary>Asset hosts that replace <see cref="AssetUrl"/>: "ObjectStorage", "Bucket", "ChinaDelivery", "Delivery".</summary>
    public IReadOnlyDictionary<string, string> AssetHosts { get; init; } = new Dictionary<string, string>();

    /// <summary>The websocket address of the real-time channels. Without it, the server in use.</summary>
    public string? ChannelUrl { get; init; }

    /// <summary>The application key of the real-time channels.</summary>
    public string ChannelKey { get; init; } = "5d1c7e09b34af86201ce";

    /// <summary>Keys that replace <see cref="ChannelKey"/> on a server, by its name.</summary>
    public IReadOnlyDictionary<string, string> ChannelKeys { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// Where the feature switches are fetched from at each start of loading. Without it none are fetched and every
    /// switch keeps its built-in value. The local server names its own.
    /// </summary>
    public string? RemoteConfigUrl { get; init; }

    /// <summary>
    /// What the local server's remote configuration answers with, by key: "MessagePollingInterval": "30", for
    /// instance. A key left out keeps the client's own value.
    /// </summary>
    public IReadOnlyDictionary<string, string> RemoteSwitches { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// The folder that holds "catalog.json", the event windows' content by key and digest, and each file by its digest.
    /// Without it the game uses only the content that it ships with. The local server names its own.
    /// </summary>
    public string? ContentCatalogUrl { get; init; }

    /// <summary>The operator's host for statistics, channel login and orders. Without it, the server in use.</summary>
    public string? OperatorUrl { get; init; }

    /// <summary>Hosts that replace <see cref="OperatorUrl"/>: "Official", "Account", "Sms", "RealName", "Log", "Statistics".</summary>
    public IReadOnlyDictionary<string, string> OperatorHosts { get; init; } = new Dictionary<string, string>();

    /// <summary>The folder of the operator's site that holds the user agreement and the privacy policy.</summary>
    public string AgreementFolder { get; init; } = "/pages/";

    /// <summary>The key with which a channel's app joins the players' messenger group.</summary>
    public string MessengerGroupKey { get; init; } = "Vw7kQ2mZ_r5TnB8xLd3HsJ6cYf9PaE4u";

    /// <summary>The text with which requests to the publisher's account service are signed.</summary>
    public string PublisherSignPrefix { get; init; } = "h7Lq2Xv9Rb4";

    /// <summary>The classes on the far side of a channel's bridge, by the platform's name or "Default".</summary>
    public IReadOnlyDictionary<string, string> BridgeClasses { get; init; } = new Dictionary<string, string>();

    /// <summary>Web pages by name. One that is not listed is "/pages/" and its name on the server in use.</summary>
    public IReadOnlyDictionary<string, string> Links { get; init; } = new Dictionary<string, string>();

    /// <summary>The four digits that follow a request's fields in its checksum.</summary>
    public string ChecksumKey { get; init; } = "7316";

    /// <summary>The ten characters that end the text of every digest checksum.</summary>
    public string QuillChecksum { get; init; } = "qf8Vw2r!kd";

    /// <summary>The pass phrase under which battle reports are encrypted.</summary>
    public string ReportPassPhrase { get; init; } = "Tq7!mVr2@Lk9wZp4Hs8@Nd3xFc6!Jb1yGh5Rt0Wn7@Pe2Ku9!Xa4Dm3Qz";

    /// <summary>The support address for when the server's own settings name none.</summary>
    public string SupportEmail { get; init; } = "support@localhost";

    /// <summary>The icon that marks an account as an administrator's. Without it, only the account's type does.</summary>
    public int? AdminIconSpriteId { get; init; }

    /// <summary>Reads the file in a data folder. A missing file, or a value left out of it, gives the default.</summary>
    /// <exception cref="InvalidDataException">The file is not a settings document.</exception>
    public static GameSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return new();

        try
        {
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Format) ?? new();
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{path} cannot be read: {exception.Message}", exception);
        }
    }
}

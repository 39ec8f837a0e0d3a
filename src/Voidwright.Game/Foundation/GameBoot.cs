using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>Starts the game. Its host, a window or a test, then steps the engine and finally shuts it down.</summary>
public static class GameBoot
{
    public const string FirstScene = "StartingScene";

    private static int readersBegun;

    /// <summary>
    /// What a start reads, in about the order it reads it: the translations, the login's settings and account, the
    /// tables, then the player's own records, which come once the tables are in. Their readers are compiled with the
    /// game (see <see cref="RecordXml"/>), made from this list; a type that had none would have its reader generated
    /// by a worker while the server, the engine and the login start, or else where it is first read.
    /// </summary>
    internal static Type[] ReadAtStart =>
        [
            typeof(TranslationContainer),
            typeof(Setting),
            typeof(LiveOps),
            typeof(VWUser),
            typeof(UserLogin),
            .. DesignTables.All.Select(table => table.Container),
            typeof(VWRoomDesignPurchase),
            typeof(VWMainShip),
            typeof(VWMainItem),
            typeof(AchievementContainer),
            typeof(VWResearch),
            typeof(MessageContainer),
            typeof(VWUserStarSystemContainer),
            typeof(VWSystemMarkerContainer),
            typeof(UserMarkerContainer),
            typeof(TaskContainer),
            typeof(SituationContainer),
            typeof(UserSkinContainer),
            typeof(CharacterCollection<VWMainCharacter>),
            typeof(RoomContainer<VWMainRoom>),
            typeof(VWCharacterAction),
            typeof(VWRoomAction),
        ];

    /// <summary>
    /// What nearly every session reads soon after its start: the home scene's friends and ranking, then a battle's
    /// record, its two ships and their items as the battle is loaded. Their readers are compiled with the game too, so
    /// that neither the home scene nor a battle's loading generates one, and the runtime does not then optimise the
    /// code that generates them while the first fight's own code waits its turn.
    /// </summary>
    internal static Type[] ReadSoonAfter =>
        [typeof(FriendContainer), typeof(VWUserRanking), typeof(VWBattle), typeof(VWBattleShip), typeof(VWBattleItem)];

    /// <summary>The records whose readers and writers are compiled with the game.</summary>
    internal static Type[] CompiledRecords => [.. ReadAtStart, .. ReadSoonAfter];

    /// <summary>
    /// Has every thread of the process read and write numbers and dates one way, whatever the device's language, from
    /// before the server or the game runs. The texts that are to follow the player's country name its culture.
    /// </summary>
    public static void UseInvariantCulture() =>
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture =
            CultureInfo.InvariantCulture;

    /// <summary>Starts the engine and the game afresh, ending any earlier run in this process.</summary>
    /// <param name="dataFolder">Where caches, stored settings and credentials are kept. See <see cref="FolderForServer"/>.</param>
    /// <param name="settings">The addresses to use. The local server's are passed here, never written to the file.</param>
    /// <param name="scene">The scene that the first frame loads, or null for none.</param>
    public static void Start(
        string dataFolder,
        GameSettings settings,
        TimeProvider? clock = null,
        string? scene = FirstScene
    )
    {
        PrepareReaders();
        Runtime.Start(clock);
        Scenes.Loaded -= EndRecordedStart;
        Scenes.Loaded += EndRecordedStart;
        Templates.Scan(typeof(GameBoot).Assembly);
        DataFolder.Open(dataFolder);
        Configuration.Settings = settings;
        if (settings.RemoteConfigUrl is { } remote)
            FeatureManager.RemoteService = app => RemoteConfigClient.Fetch(remote, app);
        RichText.FindSprite = InlineSprites.Find;
        TextLabel.LegiblePixels = Theme.LegiblePixels;
        if (settings is { ServerUrl: { } server, ServerCertificate: { } fingerprint })
            CertificatePin.Set(new(server), fingerprint);

        // These work in their own hooks, so they must exist before anything asks for them.
        _ = Configuration.Instance;
        _ = ThreadHelper.Instance;

        if (scene is not null)
            Scenes.Load(scene);
    }

    /// <summary>
    /// Begins making the readers of what a start reads, XML and JSON, and the real-time channel's check of its proofs,
    /// finding the typefaces and decoding the title's pictures that the first scenes show, on workers, once in a
    /// process. <see cref="Start"/> does it itself; a host that has other work to do first, such as starting the local
    /// server, calls this before it.
    /// </summary>
    public static void PrepareReaders()
    {
        if (Interlocked.Exchange(ref readersBegun, 1) != 0)
            return;
        RecordXml.Prepare(ReadAtStart);
        VWJsonObject.PrepareContracts();
        VWRPusherAuthorizer.Prepare();
        Fonts.Prepare();
        Resources.DecodeAhead(TitleViews.Pictures);
    }

    /// <summary>
    /// The start is over once the loading scene gives way, to the home scene or wherever the player is taken, and that
    /// scene is built, which its start hooks do in this frame.
    /// </summary>
    private static void EndRecordedStart(string scene)
    {
        if (scene is not (FirstScene or nameof(GameSceneName.LoadingScene)))
            CompileProfile.EndInNextFrame();
    }

    /// <summary>The subfolder for an outside server, so that it never sees the caches or the login keys of another.</summary>
    public static string FolderForServer(string dataFolder, string serverUrl)
    {
        var server = new Uri(serverUrl);
        var host = string.Concat(server.IdnHost.Select(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_'));
        var path = server.AbsolutePath.Trim('/');
        var suffix = path == "" ? "" : "_" + path.Md5Sum()[..8];
        return Path.Combine(dataFolder, "servers", $"{host}_{server.Port}{suffix}");
    }
}

using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>Starts the game. Its host, a window or a test, then steps the engine and finally shuts it down.</summary>
public static class GameBoot
{
    public const string FirstScene = "StartingScene";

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
        // Making the readers of the translations and the tables is much of a start's work, and can go on while the
        // engine and the login start.
        RecordXml.Prepare([typeof(TranslationContainer), .. DesignTables.All.Select(table => table.Container)]);
        Runtime.Start(clock);
        Templates.Scan(typeof(GameBoot).Assembly);
        DataFolder.Open(dataFolder);
        Configuration.Settings = settings;
        RichText.FindSprite = InlineSprites.Find;
        if (settings is { ServerUrl: { } server, ServerCertificate: { } fingerprint })
            CertificatePin.Set(new(server), fingerprint);

        // These work in their own hooks, so they must exist before anything asks for them.
        _ = Configuration.Instance;
        _ = ThreadHelper.Instance;

        if (scene is not null)
            Scenes.Load(scene);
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

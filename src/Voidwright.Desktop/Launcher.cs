using Voidwright.Game;
using Voidwright.LocalServer;
using Voidwright.Protocol;

namespace Voidwright.Desktop;

/// <summary>Brings up the server, the log, the window and the game, runs them, and takes them down in reverse.</summary>
internal static class Launcher
{
    /// <summary>Plays until the player quits, and returns the process's exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        try
        {
            Play(options);
            return 0;
        }
        catch (DataFolderInUseException) when (!string.IsNullOrWhiteSpace(options.Link))
        {
            // The game on that folder follows the link, as one that arrived while it ran.
            new LinkInbox(Path.GetFullPath(options.DataFolder)).Leave(options.Link);
            Console.WriteLine(LinkHandedOverMessage);
            return 0;
        }
        catch (Exception problem)
            when (problem
                    is LaunchException
                        or DataFolderInUseException
                        or WorldFileException
                        or InvalidDataException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    public const string LinkHandedOverMessage =
        "Voidwright is already running with this data folder; it follows the link.";

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "https" or "http";

    private static void Play(LaunchOptions options)
    {
        if (string.IsNullOrWhiteSpace(options.DataFolder))
            throw new LaunchException("--data-dir needs the name of a folder.");
        var folder = Path.GetFullPath(options.DataFolder);
        var settings = ReadSettings(folder, options.ServerUrl);
        var clientFolder = settings.ServerUrl is { } outside ? GameBoot.FolderForServer(folder, outside) : folder;

        // The system's trusted certificates, which the local server's web server waits for before it listens, are read
        // on a thread of their own from the first, and the game's readers are made on a worker, which may as well begin
        // while the window and the server come up.
        if (settings.ServerUrl is null)
            GameServer.PrepareTrust();
        GameBoot.PrepareReaders();
        using var display = Display.Connect();
        // Before the server, so that what the last start recorded is compiled ahead from here on, and this one's
        // compiling is recorded; not before there is a display, since a game that cannot open a window leaves nothing.
        CompileProfile.Begin(clientFolder);
        // Nothing is shown or written until the server's world is open, so that a world that cannot be opened ends the
        // launch with its one line, as ever. Until then the log keeps its lines, the window is made unseen and the
        // game is started; the server's web server is built meanwhile and listens while the first frames run.
        using var log = new LogFile(clientFolder, isHeld: true);
        // The server holds its folder at once: it turns a second game away before that could replace the first one's
        // log.
        using var server = settings.ServerUrl is null
            ? GameServer.Begin(
                new(folder)
                {
                    Settings = settings,
                    OnFault = Log.Exception,
                    OnNotice = Log.Warning,
                }
            )
            : null;
        using var window = MakeUnseenWindow(server, log);
        GameBoot.Start(clientFolder, server?.ClientSettings ?? settings);
        // The stored window settings, or the display's own size, take effect before the window is first seen.
        window.DescribeScreen();
        PCConfiguration.Instance.ApplyGraphicSettings();
        server?.OpenWorld();
        log.Open();
        window.Show();

        Device.LaunchLink = options.Link ?? "";
        FrameLoop.Run(window, new LinkInbox(folder));
        CompileProfile.WaitUntilStored(TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// The window, not yet shown. One that cannot be made is told as it was before the world and the log came first:
    /// after a world that cannot be opened, and with the log written.
    /// </summary>
    private static GameWindow MakeUnseenWindow(GameServer? server, LogFile log)
    {
        try
        {
            return new GameWindow(Program.Name, isShown: false);
        }
        catch (LaunchException)
        {
            server?.OpenWorld();
            log.Open();
            throw;
        }
    }

    private static GameSettings ReadSettings(string folder, string? serverUrl)
    {
        var settings = GameSettings.Load(folder);
        var stored = settings.ServerUrl?.TrimEnd('/');
        var chosen = serverUrl?.TrimEnd('/') ?? stored;
        if (chosen is not null && !IsWebAddress(chosen))
            throw new LaunchException(
                $"The server in {Path.Combine(folder, GameSettings.FileName)} is not a web address."
            );

        // A certificate that the file pins for one server says nothing about another.
        var isOtherServer = stored is not null && chosen != stored;
        return settings with
        {
            ServerUrl = chosen,
            ServerCertificate = isOtherServer ? null : settings.ServerCertificate,
        };
    }
}

using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Voidwright.Desktop;

/// <summary>Runs a started engine in a window until something asks it to quit, and then shuts it down.</summary>
internal static class FrameLoop
{
    public const string StartedMessage = "Started.";

    /// <summary>The log line that says which scene is showing, so that a report tells where the player was.</summary>
    public static string ShowingMessage(string scene) => $"Showing {scene}.";

    /// <param name="links">Where links for the running game arrive, when it has such a place.</param>
    public static void Run(GameWindow window, LinkInbox? links = null)
    {
        using var sound = new SoundDevice();
        // Closing from a terminal saves what closing the window does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        Display.ServeEngine();
        window.DescribeScreen();
        Log.Info(StartedMessage);
        Scenes.Loaded += NoteScene;

        try
        {
            var pacer = new FramePacer(TimeProvider.System);
            while (!Runtime.IsQuitRequested)
            {
                window.TakeEvents();
                // A link is followed where the player can see it.
                if (links?.Deliver() == true)
                    window.Raise();
                Runtime.Step(pacer.BeginFrame());
                window.FollowEngine();
                window.Draw();
                SDL_DelayNS((ulong)pacer.Rest(Time.TargetFrameRate).TotalNanoseconds);
            }
        }
        finally
        {
            Scenes.Loaded -= NoteScene;
            Runtime.Shutdown();
        }
    }

    private static void NoteScene(string scene) => Log.Info(ShowingMessage(scene));

    // A second signal is left to end the process, in case a frame hangs.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Runtime.IsQuitRequested;
        Runtime.Quit();
    }
}

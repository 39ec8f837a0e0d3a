/*
 * Compares the time since the last heartbeat with a limit in each frame, showing the icon in red
 * when it is over and fading it out otherwise. While the trouble lasts and focus is not lost, it
 * asks UserManager to restart the heartbeat, waiting out the same limit between attempts.
 */
namespace Voidwright.Game;

/// <summary>A load icon that shows in red while the heartbeat has stopped, and asks now and then for it to start again.</summary>
public sealed class HeartbeatServerLoadIcon : LoadIcon
{
    /// <summary>
    /// Twice the heartbeat interval, so one late beat is not yet taken for a lost connection.
    /// </summary>
    private static readonly TimeSpan heartbeatCheckInterval = TimeSpan.FromSeconds(2 * UserManager.HEARTBEAT_INTERVAL);

    private bool connectionProblems;
    private DateTime lastHeartbeatRestartAttempt;

    public void Show(bool isDisconnected) => FadeIn(isDisconnected ? new(1, 0, 0) : Color.White);

    public void Hide()
    {
        // A caller cannot hide the red icon while the latest check found the heartbeat late.
        if (!connectionProblems)
            FadeOut();
    }

    protected override void OnCreated() => lastHeartbeatRestartAttempt = Time.LocalNow;

    protected override void OnStarted() => PlayLoadingAnimation(persistSprites: false);

    protected override void OnEnabled()
    {
        if (AlertController.numberOfServerLoadQueued > 0)
            Show(isDisconnected: false);
    }

    protected override void OnFrame()
    {
        var now = Time.LocalNow;
        connectionProblems = now - UserManager.lastHeartbeatTime > heartbeatCheckInterval;
        if (!connectionProblems)
        {
            Hide();
            return;
        }

        Show(isDisconnected: true);
        if (now - lastHeartbeatRestartAttempt > heartbeatCheckInterval && !UserManager.lostFocus)
        {
            lastHeartbeatRestartAttempt = now;
            UserManager.Instance.ReinitializeHeartbeat();
        }
    }

    [Template]
    private void BuildView() => BuildIcon();
}

namespace Voidwright.Game;

/// <summary>
/// Holds back the inbox's banners while an exploration reward is on show: the reward already says that its find is
/// waiting in the inbox, and the banners slide in once it has been put away.
/// </summary>
public static class GSRewardHold
{
    private static int onShow;

    static GSRewardHold() => Runtime.Resetting += () => onShow = 0;

    public static void Shown()
    {
        onShow++;
        MessageManager.BlockInboxAlertMessages = true;
    }

    public static void Gone()
    {
        onShow = Math.Max(0, onShow - 1);
        if (onShow == 0)
            MessageManager.BlockInboxAlertMessages = false;
    }
}

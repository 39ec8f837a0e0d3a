namespace Voidwright.Game;

/// <summary>The operator's activity configuration: its switches, its masks of what is shown, and the notice.</summary>
public sealed class ActivityConfigData : VWJsonObject
{
    public const int DefaultHeartbeat = 1;

    public string isProduction = "";
    public string isCDK = "";
    public string isQQ = "";
    public string isLaurel = "";
    public string isBbs = "";
    public string isFeedback = "";
    public string isWXService = "";
    public string isTutorial = "";
    public string isPopTutorial = "";

    /// <summary>How many regular heartbeats make one report to the operator.</summary>
    public int heartbeat = DefaultHeartbeat;

    /// <summary>The mask of the categories shown, as decimal text.</summary>
    public string? ActivityType;

    public ActivityConfigInfo? ActivityInfo;

    public AnnouncementConfigInfo? announcementInfo;
}

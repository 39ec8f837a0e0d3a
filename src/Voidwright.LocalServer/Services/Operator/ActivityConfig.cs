using System.Text.Json.Serialization;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Which of the operator's activities and buttons the client shows. A switch is on unless it holds its code.</summary>
public sealed class ActivityConfig
{
    private int categories;

    [JsonPropertyName("isProduction")]
    public string Production { get; set; } = "";

    [JsonPropertyName("isCDK")]
    public string GiftCodes { get; set; } = "";

    [JsonPropertyName("isLaurel")]
    public string LaurelStore { get; set; } = "";

    [JsonPropertyName("isQQ")]
    public string MessengerGroup { get; set; } = SwitchCodes.MessengerGroup;

    [JsonPropertyName("isBbs")]
    public string Forum { get; set; } = SwitchCodes.Forum;

    [JsonPropertyName("isFeedback")]
    public string Feedback { get; set; } = SwitchCodes.Feedback;

    [JsonPropertyName("isWXService")]
    public string ServiceAccount { get; set; } = SwitchCodes.ServiceAccount;

    /// <summary>The home ship's key to the captain's manual is shown; the manual does not open by itself at login.</summary>
    [JsonPropertyName("isTutorial")]
    public string NoviceManual { get; set; } = "";

    [JsonPropertyName("isPopTutorial")]
    public string NoviceManualPopUp { get; set; } = SwitchCodes.NoviceManualPopUp;

    /// <summary>How many heartbeats pass between two reports to the operator.</summary>
    [JsonPropertyName("heartbeat")]
    public int HeartbeatsPerReport { get; set; } = 10;

    /// <summary>The mask of the categories shown, which travels as text.</summary>
    public string ActivityType => $"{categories}";

    public Dictionary<string, object> ActivityInfo { get; } = [];

    [JsonPropertyName("announcementInfo")]
    public Announcement Announcement { get; set; } = new("", "", IsShown: 0, OffersAccountDeletion: 0);

    /// <summary>Shows one activity, by the client's id for it (such as 2003), under its category's button title.</summary>
    public void Show(int activityId, string categoryTitle)
    {
        var (name, bit) = (activityId / 1000) switch
        {
            1 => ("GlintStore", 0),
            2 => ("Theme", 1),
            3 => ("VavuvSphere", 2),
            4 => ("PurchasePanel", 3),
            6 => ("Reg7", 4),
            _ => throw new ArgumentOutOfRangeException(nameof(activityId), activityId, "It is in no category."),
        };
        categories |= 1 << bit;
        ActivityInfo[name] = (int)ActivityInfo.GetValueOrDefault(name, 0) | (1 << (activityId % 1000 - 1));
        ActivityInfo[$"{name}_Name"] = categoryTitle;
    }
}

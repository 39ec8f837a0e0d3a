namespace Voidwright.LocalServer;

/// <summary>The operator's settings pages and the sinks for its statistics.</summary>
internal static class OperatorService
{
    [Operation("/php/setting/global8.php")]
    private static JsonReply GetActivityConfig(Call call)
    {
        call.CheckTokenSum();
        var config = new ActivityConfig { Announcement = Welcome };
        return new(call.World.Raise(new ActivitiesPlanned(call.Captain, config)).Config);
    }

    [Operation("/php/setting/Announcement.php", Open = true)]
    private static JsonReply GetAnnouncement(Call call) => new(Welcome);

    /// <summary>A local game has no messenger group, so its entry stays hidden.</summary>
    [Operation("/php/setting/QQ.php", Open = true)]
    private static JsonReply GetMessengerGroup(Call call) =>
        new(
            new
            {
                isQQ = 0,
                pf = call.Text("pf"),
                QQ = 0,
                codeKey = "",
                imgUrl = "",
            }
        );

    /// <summary>Statistics are accepted and thrown away: nothing about the player is kept or passed on.</summary>
    [Operation("/sdk/data-stat/event.php", Open = true)]
    [Operation("/sdk/data-stat/event-loading.php", Open = true)]
    [Operation("/sdk/login/login4statue.php", Open = true)]
    private static JsonReply DiscardStatistics(Call call) => new();

    private static Announcement Welcome =>
        new(
            "Welcome aboard",
            "This galaxy runs on your own machine. The other captains are generated, and no real money changes hands.",
            IsShown: 0,
            OffersAccountDeletion: 0
        );
}

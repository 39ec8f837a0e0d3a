/*
 * Feeds operator configurations to ActivityConfigManager and checks which categories and
 * activities it shows, along with its switches, heartbeat and messenger group. Download queues one
 * reply, runs DownloadConfigDesign and returns whether it succeeded. The manager keeps its state
 * between downloads, so a test that loads twice can see what a later configuration changes and
 * what it leaves alone.
 */
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

public sealed class ActivityConfigTests : GameTest
{
    private static ActivityConfigManager Config => ActivityConfigManager.Instance;

    [Fact]
    public void The_masks_show_categories_and_activities_by_their_bits_and_a_later_configuration_only_adds_entries()
    {
        // Type mask 5 is binary 101, so the first and third categories show, GlintStore and
        // VavuvSphere. VavuvSphere's own mask 6 is 110, which turns its first activity off and the
        // next two on. Theme's 31 makes no entries while its category is hidden.
        Assert.True(Download("""{"ActivityType":"5","ActivityInfo":{"GlintStore":1,"VavuvSphere":6,"Theme":31}}"""));

        Assert.Equal(
            [
                (ChinaActivityType.GlintStore, true),
                (ChinaActivityType.Theme, false),
                (ChinaActivityType.VavuvSphere, true),
                (ChinaActivityType.PurchasePanel, false),
                (ChinaActivityType.NovicePanel, false),
            ],
            Config.isShowAcTypeIcon.Select(entry => (entry.Key, entry.Value))
        );
        Assert.Equal(
            [
                (ActivityID.GlintStore, true),
                (ActivityID.VavuvSphere, false),
                (ActivityID.DailyTasks, true),
                (ActivityID.DailyStageReward, true),
            ],
            Config.isShowAcId.Select(entry => (entry.Key, entry.Value))
        );

        // The theme now shows, but its category stays as first read; its activities get entries by this mask.
        Assert.True(Download("""{"ActivityType":"2","ActivityInfo":{"Theme":2,"VavuvSphere":1}}"""));
        Assert.False(Config.isShowAcTypeIcon[ChinaActivityType.Theme]);
        Assert.True(Config.isShowAcTypeIcon[ChinaActivityType.VavuvSphere]);
        // The second reply gives VavuvSphere mask 1, yet the entry first read as false stands.
        Assert.False(Config.isShowAcId[ActivityID.VavuvSphere]);
        // An id divided by 1000 gives the category, here 2 for the theme. Mask 2 is binary 10, so
        // only the activity in second place is on.
        Assert.Equal(
            [ActivityID.ThemeTask],
            Config.isShowAcId.Where(entry => entry.Value && (int)entry.Key / 1000 == 2).Select(entry => entry.Key)
        );
    }

    /// <summary>
    /// Counting from 0, 32 is bit 5 and 64 is bit 6; a single bit must show a single activity. Type
    /// mask 8 opens the fourth category, PurchasePanel.
    /// </summary>
    [Theory]
    [InlineData(32, ActivityID.BoostingGift)]
    [InlineData(64, ActivityID.StarrySkyTreasure)]
    public void An_offers_mask_picks_one_activity_by_the_place_within_its_category(int mask, ActivityID shown)
    {
        Assert.True(Download($$$"""{"ActivityType":"8","ActivityInfo":{"PurchasePanel":{{{mask}}}}}"""));
        Assert.Equal([shown], Config.isShowAcId.Where(entry => entry.Value).Select(entry => entry.Key));
    }

    [Fact]
    public void A_switch_is_off_only_with_its_exact_code_and_a_missing_heartbeat_is_one()
    {
        // The laurel code has a space after it, so it is not an exact match and the switch stays
        // on. The tutorial switch is not sent at all and is on too.
        Assert.True(
            Download(
                $$"""{"isCDK":"{{SwitchCodes.GiftCode}}","isLaurel":"{{SwitchCodes.LaurelStore}} ","isProduction":"{{SwitchCodes.Production}}"}"""
            )
        );

        Assert.False(Config.GetIsCDK());
        Assert.True(Config.GetIsLaurel());
        Assert.True(Config.GetIsTutorial());
        Assert.False(Config.GetIsProduction());
        Assert.Equal(1, Config.GetHeartCD());
        Assert.DoesNotContain(true, Config.isShowAcTypeIcon.Values);
    }

    [Fact]
    public void A_reply_that_is_not_json_leaves_no_configuration_and_one_with_a_mask_that_is_no_number_fails()
    {
        Assert.True(Download("""{"heartbeat":4,"ActivityType":"1","ActivityInfo":{"GlintStore":1}}"""));

        // This is valid JSON with an unusable mask: the download fails and the earlier heartbeat
        // of 4 remains.
        Assert.False(Download("""{"ActivityType":"many"}"""));
        Assert.Equal(4, Config.GetHeartCD());

        // Loading goes on without the operator's configuration; what was already shown stays shown.
        Assert.True(Download("<html>Bad gateway</html>"));
        Assert.Null(Config.GetConfigData());
        // Here the configuration is gone, so the heartbeat falls back from 4 to 1.
        Assert.Equal(1, Config.GetHeartCD());
        Assert.True(Config.isShowAcId[ActivityID.GlintStore]);
        var request = Server.Requests[0];
        Assert.Equal(("POST", "/php/setting/global8.php"), (request.Method, request.Path));
        Assert.StartsWith("application/json", request.Headers["Content-Type"]);
        Assert.Contains("\"argument\":\"0\"", request.Body);
    }

    [Fact]
    public void The_messenger_group_shows_only_when_its_switch_is_exactly_one()
    {
        Server.Reply("""{"isQQ":1,"QQ":123456,"codeKey":"k-1"}""");
        Assert.True(AwaitHandler(Config.DownloadQQConfigDesign).Success);
        Assert.True(Config.GetIsQQShow());
        Assert.Equal(("123456", "k-1"), (Config.GetQQGroupNumber(), Config.GetQQGroupCodeKey()));

        // Any value but one hides the group, even another number above zero.
        Server.Reply("""{"isQQ":"2","QQ":1}""");
        Assert.True(AwaitHandler(Config.DownloadQQConfigDesign).Success);
        Assert.False(Config.GetIsQQShow());
    }

    [Fact]
    public void The_novice_week_ends_when_the_calendar_days_since_creation_reach_seven()
    {
        Assert.True(Download("""{"ActivityType":"16","ActivityInfo":{"Reg7":127}}"""));
        // This is 23:58:48 on the sixth day before the start. At the midnight set below, little
        // more than six full days have passed, but seven calendar days have, and that ends the
        // week.
        UserManager.Instance.user.CreationDate = StartTime.Date.AddDays(-6).AddHours(23.98);
        ShipManager.Instance.PlayerShip = new()
        {
            ShipId = 5,
            ShipDesign = new() { ShipLevel = 5 },
        };
        Assert.True(Config.GetIsNoviceShow());

        Clock.SetUtcNow(StartTime.Date.AddDays(1));
        Assert.False(Config.GetIsNoviceShow());
    }

    private bool Download(string reply)
    {
        // The reply has to be queued before the call. The result is true even for a reply that is
        // not JSON, so it does not prove that a configuration was read.
        Server.Reply(reply);
        return AwaitHandler(Config.DownloadConfigDesign).Success;
    }
}

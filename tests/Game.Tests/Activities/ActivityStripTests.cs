/*
 * Checks two rules that turn on the UTC date: a store button fetches its wares again when the last
 * fetch fell on an earlier day, and a login red point stays dark once it was cleared today. The
 * constructor signs a seeded captain in to the local server and builds the red point tree, both
 * before the test body runs. The store test tells a cached opening from a download by counting the
 * requests made to the designs path.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class ActivityStripTests : LocalServerTest
{
    private const string StoreDesigns = "/php/activity/dailyshop-getdesigns.json";

    public ActivityStripTests()
    {
        SignIn(SeededCaptains.Veteran());
        RedPointSystem.InitRedPointTreeNode();
    }

    private static ActivityManager Activities => ActivityManager.Instance;

    [Fact]
    public void A_store_click_a_utc_day_after_its_wares_were_fetched_fetches_them_again_first()
    {
        Download(Activities.DownloadGlintStoreData);
        var button = StoreButton();

        button.ShowInfoButtonClicked();
        Step(2);
        Assert.Single(Controls.Requests, path => path == StoreDesigns);

        // Moving the stored fetch time back by one day makes the two UTC dates differ, so the
        // click must download first: one earlier request plus this one gives 2.
        Activities.glintStoreData!._lastRequestTime = Activities.UTCDateTime.AddDays(-1);
        button.ShowInfoButtonClicked();
        StepUntil(() => Controls.Requests.Count(path => path == StoreDesigns) == 2);
        Step(2);
        Assert.False(ActivityManager.IsCrossDay(Activities.UTCDateTime, Activities.glintStoreData!._lastRequestTime));
        AlertController.CloseAllAlertPanels();
    }

    [Fact]
    public void A_login_red_point_lights_unless_it_was_cleared_on_today_s_utc_date()
    {
        RedPointSystem.InitRedPointTreeNode();
        // One minute before today's midnight is 23:59 yesterday, so this clear no longer counts,
        // however recent it is.
        StoredSettings.SetString(
            RedPointConst.Bank,
            Time.UtcNow.Date.AddMinutes(-1).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        StoredSettings.SetString(RedPointConst.LaurelMall, "not a date");
        ActivityButtonPanel.SetActivityLoginRedPoint(RedPointConst.Bank);
        ActivityButtonPanel.SetActivityLoginRedPoint(RedPointConst.LaurelMall);
        ActivityButtonPanel.SetActivityLoginRedPoint(RedPointConst.GameNovice);
        Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.Bank));
        Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.LaurelMall));
        Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.GameNovice));

        ActivityButtonPanel.ClearLoginRedPoint(RedPointConst.Bank);
        // Building the tree anew makes the last check rest on the stored clear date, not on a node
        // left dark by the clearing.
        RedPointSystem.InitRedPointTreeNode();
        ActivityButtonPanel.SetActivityLoginRedPoint(RedPointConst.Bank);
        Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.Bank));
    }

    private static ActivityButton StoreButton()
    {
        var button = Templates.Get("ActivityButton").Create<ActivityButton>();
        button.SetButtonInfo(
            new()
            {
                _name = "Deals",
                _activityType = ChinaActivityType.GlintStore,
                _activityID = 1001,
            },
            RedPointConst.GlintStore
        );
        return button;
    }
}

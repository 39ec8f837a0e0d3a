/*
 * Checks what the activity managers keep after fetching a set of designs from the test server. A
 * test queues a raw reply, starts a manager's own download method, waits for its handler and then
 * reads the manager's fields and its registry, which is keyed by type and then by activity id. The
 * managers are reached through their static Instance, so a second download in a test meets what
 * the first one left, and the order of the calls is part of the case. The boolean a download
 * reports speaks of the transfer alone; whether a set was accepted shows only in what the manager
 * holds.
 */
namespace Voidwright.Game.Tests;

public sealed class ActivityDownloadTests : GameTest
{
    /// <summary>
    /// The rows mix numbers and strings for the same fields, so the reader has to take both. Key 12
    /// stands before 3 so that a sorted set would be told apart from one kept in the order
    /// received.
    /// </summary>
    private const string Store = """
        {"Code":1,"enumType":1,"activityId":1001,"Title":"Daily Store","Data":{
          "12":{"DailyShopDesignID":12,"Price":25,"RewardString":"gas:500|item:10x0","PromotionType":"Golden"},
          "3":{"DailyShopDesignID":"3","Price":"40","RewardString":"mineral:900"}}}
        """;

    private static ActivityManager Activities => ActivityManager.Instance;

    [Fact]
    public void An_accepted_set_is_stored_in_order_registered_under_its_own_header_stamped_and_shown()
    {
        Assert.True(Download(Activities.DownloadGlintStoreData, Store));

        var store = Assert.IsType<GlintStoreData>(Activities.glintStoreData);
        Assert.Equal(["12", "3"], store.Data.Keys);
        var first = Activities.GetglintStoreItemById("12")!;
        // The price was sent as the number 25 and is held as the text "25".
        Assert.Equal(("25", PROMOTIONTYPE.Golden), (first.Price, first.promotionType));
        // Two rewards were sent, but item:10x0 has a quantity of zero and is expected to be
        // missing from the parsed list.
        Assert.Equal(["gas"], first.Rewards.Select(reward => reward.resourceType.ToString().ToLowerInvariant()));
        Assert.Same(store, Activities.getActivityProfileDicByType(1)![1001]);
        Assert.Equal(StartTime, store._lastRequestTime, TimeSpan.FromSeconds(5));
        Assert.True(Activities.isShowGlintStore);
        // The time is sent with its space escaped as %20 while slashes and colons stay as they
        // are. Only the start is compared, so further query fields may follow.
        Assert.StartsWith(
            "/php/activity/dailyshop-getdesigns.json?t=03/01/2027%2000:00:00",
            Server.Requests[0].PathAndQuery
        );
    }

    /// <summary>
    /// Three ways to be refused: another code, the right code as a string instead of a number, and
    /// text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"Code":0,"enumType":1,"activityId":1001}""")]
    [InlineData("""{"Code":"1","enumType":1,"activityId":1001}""")]
    [InlineData("not json")]
    public void A_refused_set_keeps_the_one_held_and_still_reports_success(string reply)
    {
        Assert.True(Download(Activities.DownloadGlintStoreData, Store));
        var held = Activities.glintStoreData;

        // Still true, because the reply did arrive; the refusal shows only in the old set staying
        // in place.
        Assert.True(Download(Activities.DownloadGlintStoreData, reply));

        Assert.Same(held, Activities.glintStoreData);
        Assert.Same(held, Activities.getActivityProfileDicByType(1)![1001]);
    }

    [Fact]
    public void An_accepted_set_that_cannot_be_built_leaves_none_and_keeps_the_registry_and_the_flags()
    {
        Assert.True(Download(Activities.DownloadGlintStoreData, Store));
        var held = Activities.glintStoreData;

        // Code 1 passes the check for acceptance, but Data is an array where rows under keys are
        // needed, so building fails after the reply was accepted.
        Assert.True(
            Download(Activities.DownloadGlintStoreData, """{"Code":1,"enumType":1,"activityId":1001,"Data":[1,2]}""")
        );

        // Unlike a refusal, this drops the held set, while the registry goes on pointing at the
        // former object. Code that reads both must expect them to differ.
        Assert.Null(Activities.glintStoreData);
        Assert.Empty(Activities.glintStoreItems);
        Assert.Same(held, Activities.getActivityProfileDicByType(1)![1001]);
        Assert.True(Activities.isShowGlintStore);
    }

    [Fact]
    public void A_novice_set_with_another_code_is_stored_but_not_registered_and_a_broken_one_leaves_none()
    {
        var novice = NoviceActivityManager.Instance;
        Assert.True(
            Download(
                novice.DownloadNoviceTaskData,
                """{"Code":1,"enumType":5,"activityId":6002,"Data":{"7":{"day":"1"}}}"""
            )
        );
        var registered = novice.getNoviceProfileDic()[6002];

        // A day given as an array cannot be read into a row. The reply has no enumType either, and
        // the entry registered by the first set must survive it.
        Assert.True(
            Download(novice.DownloadNoviceTaskData, """{"Code":1,"activityId":6002,"Data":{"7":{"day":[1]}}}""")
        );
        Assert.Null(novice.GetNoviceTaskData());
        Assert.Same(registered, novice.getNoviceProfileDic()[6002]);

        // A set without rows is still a set: it is held with empty Data, not as null.
        Server.Reply("{\"Code\":1,\"activityId\":6002,\"Data\":{}}");
        Assert.True(AwaitHandler(novice.DownloadNoviceTaskData).Success);
        Assert.Empty(novice.GetNoviceTaskData()!.Data);

        novice.ClearCache();
        Assert.Null(novice.GetNoviceTaskData());
        Assert.Empty(novice.getNoviceProfileDic());
    }

    [Fact]
    public void A_set_is_registered_under_the_header_it_carries_and_a_second_one_replaces_it_with_fresh_rows()
    {
        const string Shop = """{"Code":1,"enumType":4,"activityId":4999,"Data":{"5":{"ThemeShopDesignID":"5"}}}""";
        Assert.True(Download(Activities.DownloadThemeShopData, Shop));
        var first = Activities.themeShopData!;
        // Remain is changed on the held row so that a row reused by the next download would give
        // itself away by still reading "2".
        first.Data["5"].Remain = "2";

        Assert.True(Download(Activities.DownloadThemeShopData, Shop));

        // The header says type 4 and id 4999, and the set is filed under exactly those; nothing
        // may appear under type 2.
        Assert.Null(Activities.getActivityProfileDicByType(2));
        var registered = Activities.getActivityProfileDicByType(4)!;
        Assert.Equal([4999], registered.Keys);
        Assert.Same(Activities.themeShopData, registered[4999]);
        Assert.NotSame(first, Activities.themeShopData);
        Assert.Equal("0", Activities.GetThemeShopItemById("5")!.Remain);
    }

    [Fact]
    public void A_failed_download_reports_the_operation_and_the_error_and_changes_nothing()
    {
        Server.Reply("busy", status: 503);
        var outcome = AwaitHandler(Activities.DownloadThemeShopData);
        TakeErrors();

        Assert.False(outcome.Success);
        // The message opens with the manager and the operation in brackets, so a changed method
        // name or label breaks this check.
        Assert.StartsWith("(ActivityManager:DownloadThemeShopData) ", outcome.Message);
        Assert.Null(Activities.themeShopData);
    }

    /// <summary>
    /// Only the calendar dates count, not the time between them or which comes first: one second
    /// over midnight crosses, 23:59:59 within one date does not, and going back a day crosses too.
    /// </summary>
    [Theory]
    [InlineData("2027-03-01T23:59:59", "2027-03-02T00:00:00", true)]
    [InlineData("2027-03-01T00:00:00", "2027-03-01T23:59:59", false)]
    [InlineData("2027-03-02T10:00:00", "2027-03-01T10:00:00", true)]
    [InlineData("2027-03-01T10:00:00", "2027-03-01T10:00:00", false)]
    public void The_activity_day_turns_at_midnight_utc(string current, string previous, bool crossed) =>
        Assert.Equal(crossed, ActivityManager.IsCrossDay(DateTime.Parse(current), DateTime.Parse(previous)));

    [Fact]
    public void Clearing_forgets_sets_registry_and_marks_but_keeps_the_rebate()
    {
        Assert.True(Download(Activities.DownloadGlintStoreData, Store));
        // The rebate set is loaded beside the store so that clearing has one set to forget and one
        // to keep.
        Assert.True(
            Download(Activities.DownloadPurchaseRebateData, """{"Code":1,"enumType":4,"activityId":4002,"Data":{}}""")
        );

        Activities.ClearCache();

        Assert.Empty(Activities.getActivityDic);
        Assert.Null(Activities.glintStoreData);
        Assert.False(Activities.isShowGlintStore);
        Assert.NotNull(Activities.purchaseRebateData);
        // After clearing, the lookup of a red point name gives an empty string, not null, while
        // the title by type is still found.
        Assert.Equal("", ActivityManager.GetActivityRedPointNodeNameByID(4006));
        Assert.Equal("首充", ActivityManager.GetActivityTitleByType(ChinaActivityType.FirstSale));
    }

    /// <summary>
    /// The reply has to be queued before the download starts, since starting it sends the request.
    /// The result is the success of the transfer, so true does not mean the set was accepted.
    /// </summary>
    private bool Download(Action<VWRDownloadCompletionHandler> start, string reply)
    {
        Server.Reply(reply);
        return AwaitHandler(start).Success;
    }
}

/*
 * Plays the activities from end to end: real requests go to the local server, which keeps the
 * captain's state, and the replies are merged into the managers. A test usually downloads the
 * designs, asks for the state, changes the captain through EditOnServer where progress is needed,
 * claims or buys, and then compares the managers with the server. Accepted and Refusal send one
 * request and check its outcome, but leave merging to the caller. The manager methods run through
 * Await with a boolean send and merge by themselves.
 */
using System.Globalization;
using Voidwright.Content;
using Voidwright.LocalServer;
using ActivityHandler = Voidwright.Game.VWRTypedActionCompletionHandler<Voidwright.Game.ServerPurchase>;

namespace Voidwright.Game.Tests;

/// <summary>The players' states in the activities, kept by the local server and merged by the managers.</summary>
public sealed class ActivityStateTests : LocalServerTest
{
    /// <summary>
    /// Signing in comes first, because the edit needs a captain on the server. The balances
    /// expected below, such as 940, 730 and 970, count down from these 1000 credits.
    /// </summary>
    public ActivityStateTests()
    {
        SignIn(SeededCaptains.Veteran());
        EditOnServer(captain => captain.Credits = 1000);
    }

    /// <summary>What the test's own requests are bound to, as a window's are to the window.</summary>
    private static SceneObject Anchor => UserManager.Instance.SceneObject;

    private static ActivityManager Activities => ActivityManager.Instance;

    private static UserManager Users => UserManager.Instance;

    /// <summary>
    /// Read from the server's captain, so it shows what was really charged and not what the client
    /// believes.
    /// </summary>
    private int Glint => OnServer.Credits;

    [Fact]
    public void A_daily_store_ware_sells_out_and_leaves_the_list_and_restocks_the_next_day()
    {
        // The designs must be there before the state, which is written onto their rows.
        Download(Activities.DownloadGlintStoreData);
        Activities.UpdateGlintStoreItemInfoData(Accepted<GlintStoreInfo>(Users.RequestGlintStoreData));
        var gas = Activities.GetglintStoreItemById("101")!;
        Assert.Contains(gas, Activities.availableGlintStoreItems);
        Assert.Equal("3", gas.Remain);

        // Three purchases at 20 each use up the remain of "3" and bring 1000 down to 940. The
        // merge changes the same row, so gas shows the new value without another lookup.
        for (var bought = 1; bought <= 3; bought++)
            Activities.UpdateGlintStoreItemInfoData(
                Accepted<GlintStoreInfo>(handler => Users.PurchaseCatalogForChina(101, handler))
            );

        Assert.Equal(("0", 940), (gas.Remain, Glint));
        Assert.DoesNotContain(gas, Activities.availableGlintStoreItems);
        Assert.Equal("That is sold out for today.", Refusal(handler => Users.PurchaseCatalogForChina(101, handler)));
        // A refused purchase must not charge.
        Assert.Equal(940, Glint);

        RestartBoth(TimeSpan.FromDays(1));
        Download(Activities.DownloadGlintStoreData);
        Activities.UpdateGlintStoreItemInfoData(Accepted<GlintStoreInfo>(Users.RequestGlintStoreData));
        // The ware is looked up again, since gas belongs to the set held before the restart.
        Assert.Equal("3", Activities.GetglintStoreItemById("101")!.Remain);
    }

    [Fact]
    public void A_festival_task_is_claimable_once_its_goal_is_met_and_pays_cheer_tokens_and_its_reward()
    {
        Download(Activities.DownloadThemeTaskData);
        // The task must be running on the test's clock, or its progress would not lead to a claim.
        var harvest = Activities.themeTaskData!.Data.Values.First(task =>
            task is { TaskType: 1, HasStarted: true, HasExpired: false }
        );
        Assert.True(Await<bool>(Activities.RequestThemeTaskData));
        Assert.Equal("0", harvest.state);

        // Progress is added on the server only. The client's row changes with the next state
        // request, from "0" for open to "1" for claimable.
        EditOnServer(captain =>
            captain.State<ActivityCounters>().Add(TaskGoal.Collect, Clock.GetUtcNow().UtcDateTime, 5)
        );
        Assert.True(Await<bool>(Activities.RequestThemeTaskData));
        Assert.Equal(("1", 5), (harvest.state, harvest.ProgressValue));

        var id = int.Parse(harvest.ThemeTaskDesignID!);
        Activities.UpdateThemeTaskInfoSingleData(
            Accepted<ThemeTaskInfo>(handler => Users.ThemeTaskRewardForChina(id, handler))
        );
        Assert.Equal("2", harvest.state);
        Assert.Equal((40, 10), (Activities.themeInfo!.Exp, Activities.themeInfo.Coin));
        // The claim's reply is merged into the status held and does not replace it, so the other
        // tasks are still there.
        Assert.True(Activities.themeTaskInfo!.Msg!.status.Count > 1);
        // A second claim of the same task is refused, so the reward is paid once.
        Assert.Equal("That task is not finished.", Refusal(handler => Users.ThemeTaskRewardForChina(id, handler)));

        // Too few tokens for the cheapest article, and too little Cheer for the first level of the pass.
        Assert.Equal(
            "You have too few Lantern Tokens.",
            Refusal(handler => Users.PurchaseThemeShopForChina(2501, handler))
        );
        Assert.Equal(
            "You need more Cheer for that reward.",
            Refusal(handler => Users.ThemeRewardForChina(20101, handler))
        );

        RestartBoth(TimeSpan.FromDays(14));
        Assert.True(Await<bool>(Activities.RequestThemeActivityData));
        // Two weeks on, the 40 Exp earned before are gone and the state starts from zero again.
        Assert.Equal(0, Activities.themeInfo!.Exp);
    }

    [Fact]
    public void The_sphere_grows_by_its_daily_tasks_and_cultivation_and_pays_its_element_s_level_reward()
    {
        Download(Activities.DownloadVavuvSphereData);
        Download(Activities.DownloadVavuvSphereTaskData);
        Assert.True(Await<bool>(Activities.RequestVavuvSphereData));
        // 0 means that no element has been chosen yet; the next request chooses element 2.
        Assert.Equal(0, Activities.vavuvSphereInfo!.Msg!.Info!.LuckyElements);

        Activities.UpdateVavuvSphereInfoData(
            Accepted<VavuvSphereInfo>(handler =>
                Users.RequestVavuvSphereData(2, "/php/activity/VavuvSphere-SelectLucky.php", handler)
            )
        );
        // Three collected and one win each complete one daily task, which makes the two claimable
        // ones below.
        EditOnServer(captain =>
        {
            var now = Clock.GetUtcNow().UtcDateTime;
            captain.State<ActivityCounters>().Add(TaskGoal.Collect, now, 3);
            captain.State<ActivityCounters>().Add(TaskGoal.Win, now, 1);
        });
        Assert.True(Await<bool>(Activities.RequestDailyTaskData));
        // Listed at once, so that the count and the loop work on the same tasks even though
        // claiming changes their state.
        var claimable = Activities.vavuvSphereTaskData!.Data.Values.Where(task => task.state == "1").ToList();
        Assert.Equal(2, claimable.Count);
        // Merging a claimed task also brings the new Exp and Coin into the sphere's info; no
        // sphere request is made before they are checked.
        foreach (var task in claimable)
            Activities.UpdateVavuvSphereTaskInfoSingleData(
                Accepted<VavuvSphereTaskInfo>(handler =>
                    Users.RequestDailyTaskData(
                        int.Parse(task.VavuvSphereTaskDesignID!),
                        "/php/activity/VavuvSphereTask-Reward.php",
                        handler
                    )
                )
            );

        // 40 + 50 of the 120 that level 1 needs, and two charges; one cultivation reaches it.
        Assert.Equal(
            (90, 2, 0),
            (
                Activities.vavuvSphereInfo.Msg.Info!.Exp,
                Activities.vavuvSphereInfo.Msg.Info.Coin,
                Activities.vavuvSphereInfo.Msg.Info.curLevel
            )
        );
        Assert.Equal(2, Activities.vavuvSphereTaskInfo!.Msg!.stageInfo!.curTaskCompleted);
        Activities.UpdateVavuvSphereInfoData(
            Accepted<VavuvSphereInfo>(handler =>
                Users.RequestVavuvSphereData(0, "/php/activity/VavuvSphere-Culture.php", handler)
            )
        );
        Assert.Equal(1, Activities.vavuvSphereInfo!.Msg!.Info!.curLevel);

        // The page refreshes nothing after a claim, so even the minerals wait in the inbox.
        var (minerals, inbox) = (OnServer.Ship.Minerals.Quantity, OnServer.Inbox.Count);
        Activities.UpdateVavuvSphereInfoData(
            Accepted<VavuvSphereInfo>(handler =>
                Users.RequestVavuvSphereData(30101, "/php/activity/VavuvSphere-RewardUpgrade.php", handler)
            )
        );
        // The claim itself is recorded by the id that was sent.
        Assert.Equal(["30101"], Activities.vavuvSphereInfo!.Msg!.rewardedUpgrade);
        // One message more and unchanged minerals: the reward has not been paid into the ship.
        Assert.Equal((minerals, inbox + 1), (OnServer.Ship.Minerals.Quantity, OnServer.Inbox.Count));
    }

    [Fact]
    public void Ten_lottery_draws_fill_the_history_and_the_warehouse_which_empties_into_the_inbox()
    {
        // The state has to be held before the draw, whose result is merged into it.
        Assert.True(Await<bool>(Activities.RequestStarrySkyTreasureData));
        var draw = Accepted<StarrySkyTreasureLotteryDrawInfo>(handler =>
            Users.RequestStarrySkyTreasureLotteryDrawData("4710", handler)
        );
        Activities.UpdateStarrySkyTreasureLotteryDrawInfo(draw);

        // The ten draws cost 270 together.
        Assert.Equal(730, Glint);
        Assert.Equal(10, draw.Msg!.Data!.RewardedLog.Count);
        Assert.Equal("10", Activities.starrySkyTreasureRewardInfo!.Msg!.DrawInfo!.DrawNum);
        // No particular slot is expected. Whichever comes first in the reply, the count held for
        // it must equal the one the draw returned.
        var hit = draw.Msg.Data.RewardDesigns[0];
        Assert.Equal(hit.RewardedNum, Activities.Getconfig(hit.PrizeWheelRewardDesignID)!.RewardedNum);
        var history = Accepted<StarrySkyTreasureLotteryHistory>(
            Users.RequestStarrySkyTreasureLotteryHistoryData
        ).Msg!.Data;
        Assert.Equal(10, history.Count);
        // The history shows its dates as they come, so they come as a player reads them, in China's time.
        Assert.Equal(
            Clock.GetUtcNow().UtcDateTime.AddHours(8).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
            history[0].RewardDate![..16]
        );
        // The prizes stay in the warehouse until they are received, so all ten are listed here.
        Assert.Equal(
            10,
            Accepted<StarrySkyTreasureLotteryTemporaryWarehouse>(
                Users.RequestStarrySkyTreasureLotteryTemporaryWarehouseData
            ).Msg!.Data.Count
        );

        // Taken just before receiving, so that the difference shows ten prizes arriving as a
        // single message.
        var inbox = OnServer.Inbox.Count;
        Accepted<StarrySkyTreasureLotteryTemporaryWarehouseReward>(
            Users.RequestStarrySkyTreasureLotteryTemporaryWarehouseReceivePrizeData
        );
        Assert.Equal(inbox + 1, OnServer.Inbox.Count);
        Assert.Empty(
            Accepted<StarrySkyTreasureLotteryTemporaryWarehouse>(
                Users.RequestStarrySkyTreasureLotteryTemporaryWarehouseData
            ).Msg!.Data
        );
    }

    [Fact]
    public void Purchases_reach_the_rebate_tier_and_the_daily_steps_and_glint_spent_counts_toward_the_spending_tasks()
    {
        // The two orders make a total of 3100, which is more than the 3000 their keys suggest, so
        // the total cannot be worked out from the key names.
        Download(Activities.DownloadPurchaseRebateData);
        Buy("2500glint");
        Buy("500glint");

        Assert.True(Await<bool>(Activities.RequestPurchaseRebateData));
        var rebate = Activities.purchaseRebateInfo!.Msg!.Info!;
        Assert.Equal((3100, 2), (rebate.TotalPurchase, rebate.GearType));
        Assert.Equal(2, rebate.recordPurchase.Count);

        Assert.True(Await<bool>(Activities.RequestContinuePurchaseData));
        // Two purchases on the same day count as one day.
        Assert.Equal(1, Activities.continuePurchaseInfo!.Msg!.PurchaseInfo!.days);
        // In these tasks 1 is open, 2 claimable and 3 claimed, one higher than in the festival and
        // sphere tasks, and as numbers instead of text.
        Assert.Equal(2, Activities.GetContinuePurchaseTaskStateById("4401")!.state);
        // States are looked up by the task's id, while the claim below sends "1". The two are not
        // interchangeable.
        Assert.Null(Activities.GetContinuePurchaseTaskStateById("1"));
        Activities.UpdateContinuePurchase(
            Accepted<ContinuePurchaseInfo>(handler =>
                Users.RequestContinuePurchaseData("1", "/php/activity/ContinuePurchase-Reward.php", handler)
            )
        );
        Assert.Equal(3, Activities.GetContinuePurchaseTaskStateById("4401")!.state);

        // Only Glint that is spent counts here: this ware brings the progress to 150, while the
        // purchases above add nothing. It completes the first task but not the second.
        Accepted<GlintStoreInfo>(handler => Users.PurchaseCatalogForChina(106, handler));
        Assert.True(Await<bool>(Activities.RequestConsumeTaskData));
        Assert.Equal(
            (2, "150"),
            (
                Activities.GetConsumeTaskStateById("4501")!.state,
                Activities.GetConsumeTaskStateById("4501")!.ProgressValue
            )
        );
        Assert.Equal(1, Activities.GetConsumeTaskStateById("4502")!.state);
    }

    [Fact]
    public void A_novice_day_lists_its_tasks_and_pack_and_a_claim_pays_cadet_experience_and_tokens()
    {
        // An account one hour old is on its first novice day, on which the packs and tasks below
        // depend.
        EditOnServer(captain => captain.CreationDate = Clock.GetUtcNow().UtcDateTime.AddHours(-1));
        var novice = NoviceActivityManager.Instance;
        Download(novice.DownloadNoviceTaskData);
        Download(novice.DownloadNoviceSpecialOfferPackData);
        Download(novice.DownloadNoviceExchangeData);

        // One win completes one of the two tasks of day 1. The states are sorted before comparing,
        // so it does not matter which task it is.
        EditOnServer(captain => captain.State<ActivityCounters>().Add(TaskGoal.Win, Clock.GetUtcNow().UtcDateTime, 1));
        Assert.True(Await<bool>(novice.RequestNoviceTaskInfo));
        Assert.Equal(
            ["1", "2"],
            novice.GetNoviceTaskData()!.Data.Values.Where(task => task.day == "1").Select(task => task.state).Order()
        );
        // Novice tasks have their own numbering: "1" is claimable, "2" unfinished and "3" claimed.
        var won = novice.GetNoviceTaskData()!.Data.Values.Single(task => task.state == "1");

        Assert.True(Await<bool>(done => novice.NoviceTaskReceive(int.Parse(won.Reg7TaskDesignID!), done)));
        Assert.Equal("3", won.state);
        Assert.Equal((60, 15), (novice.GetNoviceUserInfo()!.Exp, novice.GetNoviceUserInfo()!.Coin));

        Assert.True(Await<bool>(novice.RequestNoviceSpecialOfferPackInfo));
        // The Glint packs of the seven days, then the money pack of each day.
        Assert.Equal(
            [1, 2, 2, 2, 2, 2, 2, 1, 2, 2, 2, 2, 2, 2],
            novice.GetNoviceSpecialOfferPackData()!.Data.Values.Select(pack => pack.state)
        );
        // The pack costs 30 Glint, which leaves 970 of the 1000.
        Assert.True(Await<bool>(done => novice.NoviceSpecialOfferPackReceive(64001, done)));
        Assert.Equal(3, novice.GetNoviceSpecialOfferPackById("64001")!.state);
        Assert.Equal(970, Glint);

        // The exchange takes 10 of the 15 tokens and lowers the limit to "4". The 5 left are too
        // few for the next article.
        Assert.True(Await<bool>(done => novice.NoviceExchangeReceive(6701, done)));
        Assert.Equal(("4", 5), (novice.GetNoviceExchangeItemById("6701")!.LimitNum, novice.GetNoviceUserInfo()!.Coin));
        Assert.False(Await<bool>(done => novice.NoviceExchangeReceive(6705, done)));
        // The text is shown with its quotation marks, so they belong to the expected value.
        Assert.Contains("\"You have too few cadet tokens.\"", ShownTexts);
    }

    /// <summary>
    /// The first reply carries usable card data, but its code is a string and therefore not
    /// accepted. The second is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{"Code":"1","Msg":{"Info":{"state":3}}}""")]
    [InlineData("busy")]
    public void A_monthly_card_claim_that_is_not_accepted_shows_oops_and_keeps_no_card(string reply)
    {
        // The reply is handed over directly, without a request, so only its handling is tested.
        MainSceneUIManager.GetRewardComplete(new() { message = reply });
        Step();

        Assert.Contains("Oops", ShownTexts);
        Assert.Null(Activities.monthCardInfo);
    }

    [Fact]
    public void A_state_request_that_fails_shows_oops_and_one_that_is_refused_stays_silent()
    {
        // Spoil and Refuse each affect a single request here: the last one below succeeds without
        // anything being reset.
        Controls.Spoil("PurchaseRebate-GetInfo", Spoilage.ServerError);
        Assert.False(Await<bool>(Activities.RequestPurchaseRebateData));
        Assert.NotEmpty(TakeErrors());
        Assert.Contains("Oops", ShownTexts);
        // The alert of the failed request has to go first, or the check that the refusal shows
        // none would find it.
        AlertController.CloseAllAlertPanels();
        Step();

        Controls.Refuse("PurchaseRebate-GetInfo", "Not today.");
        Assert.False(Await<bool>(Activities.RequestPurchaseRebateData));
        Step();
        Assert.DoesNotContain("Oops", ShownTexts);
        Assert.Null(Activities.purchaseRebateInfo);

        Assert.True(Await<bool>(Activities.RequestPurchaseRebateData));
        Assert.True(Activities._activityDataIsUptoDate[ActivityID.PurchaseRebate]);
    }

    /// <summary>Settles a channel order for a product, as the channel's payment does.</summary>
    private void Buy(string productKey) =>
        Controls.Transact(world =>
            world.Raise(new StoreProductBought(world.Captain(CaptainId), productKey, null, new()))
        );

    /// <summary>
    /// Sends a request bound to the anchor and insists on a finished transfer and an accepted code
    /// before reading the reply as T. It changes no manager: a caller that wants the state merged
    /// must pass the result to the matching update method.
    /// </summary>
    private T Accepted<T>(Action<ActivityHandler> send)
        where T : VWJsonObject, new()
    {
        var reply = Await<ServerPurchase?>(done => send(new(Anchor, done)));
        Assert.Null(reply?.error);
        Assert.True(ActivityManager.IsAccepted(reply!.message), reply.message);
        // The exact type is required, so a reply that could not be built and came back as null
        // fails here.
        return Assert.IsType<T>(VWJsonObject.Create<T>(reply.message));
    }

    /// <summary>
    /// The counterpart for requests that must be turned down: it fails if the reply is accepted and
    /// returns the backend's words. It needs Msg to be plain text, as the cast would fail on an
    /// object.
    /// </summary>
    private string Refusal(Action<ActivityHandler> send)
    {
        var reply = Await<ServerPurchase?>(done => send(new(Anchor, done)));
        Assert.False(ActivityManager.IsAccepted(reply!.message));
        return (string)Newtonsoft.Json.Linq.JObject.Parse(reply.message!)["Msg"]!;
    }
}

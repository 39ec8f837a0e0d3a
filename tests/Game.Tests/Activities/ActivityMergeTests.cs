/*
 * Checks how a player's state from the backend is merged into designs that were downloaded before.
 * Accept loads a design set through the test server, and Info builds a state reply in memory,
 * which goes straight to the manager's update methods. The designs have to come first, because the
 * merge writes remains and task states onto their rows.
 */
namespace Voidwright.Game.Tests;

public sealed class ActivityMergeTests : GameTest
{
    private static ActivityManager Activities => ActivityManager.Instance;

    [Fact]
    public void The_store_merge_keeps_the_list_in_first_found_order_and_keeps_locked_items_out()
    {
        // Ship level 2 fails the requirement of level 5 on item 2. A blank requirement and a
        // missing one both leave an item open.
        ShipManager.Instance.PlayerShip = new()
        {
            ShipId = 1,
            ShipDesign = new() { ShipLevel = 2 },
        };
        Accept(
            Activities.DownloadGlintStoreData,
            """
            {"Code":1,"enumType":1,"activityId":1001,"Data":{
              "1":{"DailyShopDesignID":"1","RequirementString":" "},
              "2":{"DailyShopDesignID":"2","RequirementString":"shiplevel>=5"},
              "3":{"DailyShopDesignID":"3"}}}
            """
        );

        Merge("""{"1":{"Remain":"3"},"3":{"Remain":"1"},"2":{"Remain":"3"}}""");
        // Item 9 has no design and is passed over, and item 3 is not named here yet stays listed.
        // Item 1 keeps its first place although its remain changed.
        Merge("""{"1":{"Remain":"2"},"9":{"Remain":"5"}}""");
        Assert.Equal(["1", "3"], Activities.availableGlintStoreItems.Select(item => item.DailyShopDesignID));
        Assert.True(Activities.GetglintStoreItemById("2")!._isLocked);
        Assert.False(Activities.CheckLock(Activities.GetglintStoreItemById("1")!));

        // A remain of "0" takes the item off the list.
        Merge("""{"1":{"Remain":"0"}}""");
        Assert.Equal(["3"], Activities.availableGlintStoreItems.Select(item => item.DailyShopDesignID));
        Assert.True(Activities._activityDataIsUptoDate[ActivityID.GlintStore]);
    }

    [Fact]
    public void A_claim_s_task_merge_keeps_the_tasks_it_does_not_name_and_the_shop_takes_its_limit_as_remain()
    {
        Accept(
            Activities.DownloadThemeTaskData,
            """{"Code":1,"enumType":2,"activityId":2002,"Data":{"7":{},"8":{}}}"""
        );
        Accept(
            Activities.DownloadThemeShopData,
            """{"Code":1,"enumType":2,"activityId":2005,"Data":{"5":{"LimitNum":"9"}}}"""
        );

        Activities.UpdateThemeTaskInfoData(
            Info<ThemeTaskInfo>(
                """{"Info":{"Exp":5},"status":{"7":{"ProgressValue":"2","state":"0"},"8":{"ProgressValue":"1","state":"1"}}}"""
            )
        );
        // This reply names only task 8 and an unknown 99. Task 7 must keep its earlier entry, and
        // 99 joins the status although it has no design.
        Activities.UpdateThemeTaskInfoSingleData(
            Info<ThemeTaskInfo>(
                """{"Info":{"Exp":25},"status":{"8":{"ProgressValue":"1","state":"2"},"99":{"state":"1"}}}"""
            )
        );
        Assert.Equal(["7", "8", "99"], Activities.themeTaskInfo!.Msg!.status.Keys);
        Assert.Equal(
            ("0", "2"),
            (Activities.GetThemeTaskItemById("7")!.state, Activities.GetThemeTaskItemById("8")!.state)
        );
        // Exp is replaced by the value sent, not added to: 5 and then 25 gives 25, not 30.
        Assert.Equal(25, Activities.themeInfo!.Exp);

        Assert.Equal("0", Activities.GetThemeShopItemById("5")!.Remain);
        // The player's LimitNum of "2" becomes the row's Remain. Neither the Remain of "7" in the
        // reply nor the design's LimitNum of "9" is used.
        Activities.UpdateThemeShopInfoData(Info<ThemeShopInfo>("""{"rewarded":{"5":{"LimitNum":"2","Remain":"7"}}}"""));
        Assert.Equal("2", Activities.GetThemeShopItemById("5")!.Remain);
    }

    private void Merge(string remains) => Activities.UpdateGlintStoreItemInfoData(Info<GlintStoreInfo>(remains));

    /// <summary>
    /// The text is placed unquoted as the value of Msg, so it must itself be valid JSON. The
    /// doubled dollar sign lets single braces stand as plain text.
    /// </summary>
    private static T Info<T>(string msg)
        where T : VWJsonObject, new() => VWJsonObject.Create<T>($$"""{"Code":1,"Msg":{{msg}}}""")!;

    private void Accept(Action<VWRDownloadCompletionHandler> download, string set)
    {
        Server.Reply(set);
        Assert.True(AwaitHandler(download).Success);
    }
}

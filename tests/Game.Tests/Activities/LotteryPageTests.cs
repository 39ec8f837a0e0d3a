/*
 * Feeds the prize wheel canned replies and checks what its slots and labels then show. The reward
 * info goes into ActivityManager before the page is made, since the page fills its slots from
 * there. A draw is then played by handing DrawComplete a purchase whose message is the backend's
 * reply, so no draw request is needed. The order in which the changes appear matters: message
 * first, then balances, and the new prize only after the message is closed.
 */
namespace Voidwright.Game.Tests;

/// <summary>The prize wheel's page on its own, fed with the backend's replies.</summary>
public sealed class LotteryPageTests : GameTest
{
    /// <summary>
    /// The second prize has a limit of 1 and none given out, so one is left; the draw below uses it
    /// up.
    /// </summary>
    private const string Pool = """
        {"Code":1,"Msg":{"DrawInfo":{"MaxDrawNum":"200","DrawNum":"3"},"RefreshInfo":{"FreeNum":"0","GlintPrice":"20"},
        "Data":{"1":{"PrizeWheelRewardDesignID":"1","RewardString":"gas:3000","LimitRewardNum":"50","RewardedNum":"3","Background":"0"},
        "2":{"PrizeWheelRewardDesignID":"2","RewardString":"glint:100","LimitRewardNum":"1","RewardedNum":"0","Background":"2"}}}}
        """;

    /// <summary>
    /// RefreshReward brings prize 2 back with other numbers, glint:60 and a limit of 2, so the old
    /// and the new prize can be told apart on the slot.
    /// </summary>
    private const string SpentDraw = """
        {"Code":1,"Msg":{"Data":{"DrawInfo":{"MaxDrawNum":"200","DrawNum":"4"},
        "RefreshReward":[{"PrizeWheelRewardDesignID":"2","RewardString":"glint:60","LimitRewardNum":"2","RewardedNum":"0"}],
        "RewardedLog":[{"PrizeWheelRewardDesignID":"2"}],"RewardedTotal":[],"RewardDesigns":[]}}}
        """;

    /// <summary>
    /// The limit is 2: with 2 given out nothing is left and the parts are shaded to half, while
    /// with 1 given out one is left and they keep full colour.
    /// </summary>
    [Theory]
    [InlineData("2", 0.5f)]
    [InlineData("1", 1f)]
    public void A_slot_with_no_stock_left_is_greyed_its_stock_plate_too(string rewarded, float shade)
    {
        var slot = Templates.Of<StarrySkyTreasureRewardItem>().Create<StarrySkyTreasureRewardItem>();

        slot.SetData(
            new()
            {
                PrizeWheelRewardDesignID = "1",
                RewardString = "gas:3000",
                LimitRewardNum = "2",
                RewardedNum = rewarded,
                Background = "0",
            }
        );

        var tint = new Color(shade, shade, shade, 1);
        Assert.All(
            new Graphic[] { slot.rewardImage, slot.numText, slot.numBgImage },
            part => Assert.Equal(tint, part.Color)
        );
    }

    [Fact]
    public void A_draw_that_spends_a_prize_says_so_spins_nothing_and_shows_the_new_prize_once_the_message_closes()
    {
        var stage = Stage.Load();
        var activities = ActivityManager.Instance;
        activities.UpdateStarrySkyTreasureRewardInfo(VWJsonObject.Create<StarrySkyTreasureRewardInfo>(Pool));
        var page = Templates
            .Get("ChinaResources/StarrySkyTreasurePanel")
            .Create(stage.GetMenuPanel().Transform)
            .GetComponent<StarrySkyTreasurePanel>()!;
        Step();
        var grand = page.RewardPools[1];
        Assert.Equal(("1", "x100"), (grand.remainNumText.Text, grand.numText.Text));
        Assert.Equal("(3/200)", page.maxDrawNumText.Text);
        Assert.Equal("20晶币刷新", page.freeRefreshText.Text);

        UserManager.Instance.user.Credits = 500;
        // The reply is set before the draw completes and differs from the 500 held locally, so a
        // balance of 440 can only have come from a fetch.
        Server.ReplyTo(
            "/ShipService/GetCurrentResources",
            "<ShipService><GetCurrentResources Credits=\"440\"/></ShipService>"
        );
        page.DrawComplete(new ServerPurchase { message = SpentDraw });
        Step();
        Assert.Contains("有奖品抽完，需刷新奖品池", ShownTexts);
        Assert.Empty(page.rewardConfig);
        Assert.Null(activities.starrySkyTreasureLotteryDrawInfo);
        // While the message is open the slot still shows the old amount.
        Assert.Equal("x100", grand.numText.Text);
        // The draw was paid for all the same, so the balances are fetched.
        StepUntil(() => UserManager.Glint == 440);

        // Closing the message is what lets the slot take its new prize: 2 left, 60 each.
        AlertController.CloseAllAlertPanels();
        Step(2);
        Assert.Equal(("2", "x60"), (grand.remainNumText.Text, grand.numText.Text));
    }
}

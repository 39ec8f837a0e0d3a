/*
 * Checks how the pass page turns experience, payment and claimed ids into the look of its cells.
 * Row and State write the backend's text, Page loads both into ActivityManager and then creates
 * the panel, and Look reads a cell's three icons as one value. The regular track is 0 and the
 * premium one is 1.
 */
namespace Voidwright.Game.Tests;

/// <summary>The festival pass page on its own, fed with a two-level pass.</summary>
public sealed class ThemePassTests : GameTest
{
    private static string Row(int id, int track, int exp, string reward) =>
        $$$"""
            "{{{id}}}":{"ThemeActivityDesignID":"{{{id}}}","Title":"Level {{{exp / 100}}}","RequirementExp":"{{{exp}}}",
            "VipType":"{{{track}}}","RewardString":"{{{reward}}}","FromDate":"2027-03-01T00:00:00","ToDate":"2027-03-15T00:00:00"}
            """;

    private static string State(int exp, int vip, string rewarded = "") =>
        $$$"""{"Code":1,"Msg":{"Info":{"Exp":{{{exp}}},"Coin":0,"VipType":{{{vip}}},"MaxExp":"200"},"rewarded":[{{{rewarded}}}]}}""";

    private ThemeProgressPanel Page(string state)
    {
        var stage = Stage.Load();
        ActivityManager.Instance.ParseThemeActivityData(
            "{\"Code\":1,\"activityId\":2001,\"enumType\":2,\"Data\":{"
                + string.Join(
                    ",",
                    Row(20201, 1, 100, "glint:10"),
                    Row(20101, 0, 100, "gas:3000"),
                    Row(20102, 0, 200, "mineral:3000"),
                    Row(20202, 1, 200, "glint:20")
                )
                + "}}"
        );
        ActivityManager.Instance.UpdateThemeActivityInfoData(VWJsonObject.Create<ThemeActivityInfo>(state)!);
        var page = Templates.Of<ThemeProgressPanel>().Create<ThemeProgressPanel>(stage.GetMenuPanel().Transform);
        Step(2);
        // No pass is on offer on this stage, which the page reports as an error.
        Assert.Contains(TakeErrors(), line => line.Contains("获取主题通行证的promotionsDesign失败了"));
        return page;
    }

    private static (bool Locked, bool Claimable, bool Claimed) Look(ThemeRewardItem cell) =>
        (cell.lockedIcon.IsActiveSelf, cell.availableIcon.IsActiveSelf, cell.maskIcon.IsActiveSelf);

    [Fact]
    public void A_premium_reward_reached_stays_locked_until_the_pass_is_paid_for_then_opens_without_a_request()
    {
        var page = Page(State(exp: 150, vip: 0, rewarded: "\"20101\""));
        Assert.Equal([100, 200], page.experienceList);
        // Experience 150 has passed the step at 100 but not the one at 200, so the level is 1 and
        // the bar runs towards 200.
        Assert.Equal(("1", "150/200"), (page.levelText.Text, page.barText.Text));
        var first = page.progressItemList[0];
        // Regular level 1 is claimed, as 20101 is in the state. Its premium twin is reached but
        // locked because the pass is unpaid, and regular level 2 is locked for lack of experience.
        Assert.Equal((false, false, true), Look(first.regularRewardItem));
        Assert.Equal((true, false, false), Look(first.specialRewardItem));
        Assert.Equal((true, false, false), Look(page.progressItemList[1].regularRewardItem));
        // The page shows times eight hours ahead of the design's: the start at midnight becomes
        // 08:00. The end is shown just before its moment, as 07:59 instead of 08:00.
        Assert.Equal(
            ("03 / 01", "08:00", "03 / 15", "07:59"),
            (page.startDateText.Text, page.startTimeText.Text, page.endDateText.Text, page.endTimeText.Text)
        );

        // Paying opens only what is already reached: level 1 becomes claimable, while level 2
        // still needs 200.
        page.PurchaseButtonSetActive(true);
        Assert.Equal((false, true, false), Look(first.specialRewardItem));
        Assert.Equal((true, false, false), Look(page.progressItemList[1].specialRewardItem));
        Assert.False(page.buyButton.IsActiveSelf);
    }

    [Fact]
    public void Cheer_above_the_most_is_shown_as_the_most_while_the_cells_count_all_of_it()
    {
        // The bar is capped at the state's MaxExp of 200, but the cells compare the full 260 with
        // their need.
        var page = Page(State(exp: 260, vip: 1));
        Assert.Equal(("1", "200/200"), (page.levelText.Text, page.barText.Text));
        Assert.Equal((false, true, false), Look(page.progressItemList[1].specialRewardItem));
    }
}

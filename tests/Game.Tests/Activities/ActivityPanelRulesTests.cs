/*
 * Calls the static rules behind several activity panels directly with small inputs, with no server
 * reply and no open window. The rules turn levels, counts and stock into indexes, angles,
 * fractions and button texts, so the cases sit mostly at the borders where the result changes.
 * They do not depend on one another.
 */
namespace Voidwright.Game.Tests;

/// <summary>The rules by which the festival, sphere and prize-wheel windows show what the backend sends.</summary>
public sealed class ActivityPanelRulesTests : GameTest
{
    /// <summary>
    /// The result is an index into the needs. A cheer of exactly 100 is no longer below the first
    /// need and gives 1; from 300 on no need lies above, so the last index, 2, is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(250, 2)]
    [InlineData(300, 2)]
    [InlineData(5000, 2)]
    public void The_pass_level_is_the_first_need_above_the_cheer_capped_at_the_last(int cheer, int level) =>
        Assert.Equal(level, ThemeProgressPanel.CurLevel([100, 200, 300], cheer));

    /// <summary>
    /// Five stages take 0.2 each, however many tasks they need. For 12 done, two stages are full
    /// (0.4) and 2 of the next 5 are done (0.08), which gives 0.48. Anything beyond 25 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(12, 0.48f)]
    [InlineData(3, 0.12f)]
    [InlineData(5, 0.2f)]
    [InlineData(30, 1f)]
    [InlineData(0, 0f)]
    public void The_stage_bar_gives_each_stage_an_equal_share_and_fills_the_one_worked_toward(int done, float value) =>
        Assert.Equal(value, VavuvSphereDailyTaskPanel.StageProgress([5, 10, 15, 20, 25], done), 4);

    [Fact]
    public void A_draw_spins_to_each_slot_hit_once_in_ascending_order_ten_turns_first_and_slot_by_slot_after()
    {
        // Slot 7 was hit twice but is visited once, so the targets are fewer than the draws.
        var targets = StarrySkyTreasurePanel.SpinTargets(["7", "2", "7", "4"]);
        Assert.Equal(["2", "4", "7"], targets);
        // Each slot is 36 degrees. The first spin adds ten full turns and counts from slot 1: 3600
        // + 36 = 3636. Later spins cover only the way from the previous slot, as in (7 - 4) * 36 =
        // 108.
        Assert.Equal(3636, StarrySkyTreasurePanel.Turn(2, null));
        Assert.Equal(72, StarrySkyTreasurePanel.Turn(4, 2));
        Assert.Equal(108, StarrySkyTreasurePanel.Turn(7, 4));
        Assert.Equal(3600, StarrySkyTreasurePanel.Turn(1, null));
    }

    /// <summary>
    /// With free refreshes left the text gives their count and leaves the price out; at "0" it
    /// gives the price.
    /// </summary>
    [Theory]
    [InlineData("0", "20", "20晶币刷新")]
    [InlineData("3", "20", "免费刷新 3")]
    public void The_refresh_button_names_its_price_once_the_free_refreshes_are_gone(
        string free,
        string price,
        string text
    ) => Assert.Equal(text, StarrySkyTreasurePanel.RefreshText(new() { FreeNum = free, GlintPrice = price }));

    [Fact]
    public void A_slot_shows_what_is_left_of_its_stock_and_never_less_than_nothing()
    {
        Assert.Equal(0, StarrySkyTreasureRewardItem.Remaining(new() { LimitRewardNum = "2", RewardedNum = "2" }));
        // More rewarded than the limit would give -1, which is held at 0.
        Assert.Equal(0, StarrySkyTreasureRewardItem.Remaining(new() { LimitRewardNum = "2", RewardedNum = "3" }));
        Assert.Equal(5, StarrySkyTreasureRewardItem.Remaining(new() { LimitRewardNum = "8", RewardedNum = "3" }));
    }

    /// <summary>
    /// The expected values are enabled, grey and text in that order. A claimed reward is grey even
    /// though level 3 is well past the level shown.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, false, true, "未达成")]
    [InlineData(1, 1, false, true, false, "领取")]
    [InlineData(3, 1, true, false, true, "已领取")]
    public void A_level_reward_is_claimable_once_reached_and_grey_before_and_after(
        int level,
        int shown,
        bool claimed,
        bool enabled,
        bool grey,
        string text
    ) => Assert.Equal((enabled, grey, text), VavuvSpherePanel.ClaimState(level, shown, claimed));

    [Fact]
    public void A_sphere_task_with_a_reward_for_each_element_shows_the_chosen_one_and_those_shared()
    {
        // Quantities 1 to 6 mark the positions. With element 2 chosen, the second reward and the
        // sixth, which is shared, remain.
        var six = SharedManager.ParseRewardStrings("gas:1|gas:2|gas:3|gas:4|gas:5|gas:6");
        Assert.Equal([2, 6], VavuvSphereTaskItem.ShownRewards(six, 2).Select(reward => reward.quantity));
        // Three rewards are too few to give one to each element, so the choice hides none of them.
        var three = six[..3];
        Assert.Equal([1, 2, 3], VavuvSphereTaskItem.ShownRewards(three, 2).Select(reward => reward.quantity));
    }

    [Fact]
    public void The_maturity_labels_number_the_levels_and_the_warehouse_fits_eight_cells_across()
    {
        Assert.Equal("一级奖励", VavuvSpherePanel.LevelReward(1));
        Assert.Equal("九级奖励", VavuvSpherePanel.LevelReward(9));
        // Eight cells of 100 take 800 of the 910, so the width is not simply divided by eight,
        // which would give 113.75.
        Assert.Equal(100, StarrySkyTreasureLotteryTemporaryWarehousePanel.CellSide(910));
    }

    [Fact]
    public void The_longer_help_texts_start_indented_and_an_activity_without_help_has_none()
    {
        var help = new ContentDescription
        {
            themeHelpText = "Pass",
            themeTaskHelpText = "Tasks",
            vavuvSphereHelpText = "Sphere",
        };
        // The indent is two no-break spaces, which an ordinary space in the expected text would
        // not match.
        Assert.Equal("\u00A0\u00A0Pass", HelpThemeActivityPanel.Content(help, ActivityID.ThemeActivity)?.Text);
        Assert.Equal("Tasks", HelpThemeActivityPanel.Content(help, ActivityID.ThemeTask)?.Text);
        Assert.Equal("\u00A0\u00A0Sphere", HelpThemeActivityPanel.Content(help, ActivityID.VavuvSphere)?.Text);
        Assert.Null(HelpThemeActivityPanel.Content(help, ActivityID.GlintStore));
    }
}

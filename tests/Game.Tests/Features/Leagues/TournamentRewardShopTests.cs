/*
 * Checks the tournament reward shop on a signed-in captain with the local server behind it. The
 * first test opens the shop both as a window and as a tab and compares their offers with the
 * reward table; the second buys an item and compares the price shown with what is charged. Cells
 * arrive some time after a form opens, so both wait for the first offers before reading them.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class TournamentRewardShopTests : LocalServerTest
{
    /// <summary>
    /// The ids come in the order of the cells in the form, so comparing two of these lists checks
    /// the order as well as the content.
    /// </summary>
    private static List<int> Offered(Component form) =>
        form.GetComponentsInChildren<TournamentRewardShopCell>()
            .Select(cell => cell.rewardModel!.RewardDesignId)
            .ToList();

    [Fact]
    public void TheShopWindowLeavesSeasonPassRewardsOutWhileItsTabListsThemAndFollowsThePointsEveryFrame()
    {
        var stage = LoadEverything(SeededCaptains.Veteran(), captain => captain.TournamentRewardPoints = 100);
        var rewards = RewardManager.Instance.GetRewardDesignList();
        var seasonPass = rewards
            .Where(reward => reward.IsBattlePassReward && reward.EvaluateRequirementStringExpression())
            .Select(reward => reward.RewardDesignId)
            .ToList();
        // Without at least one season pass reward that the captain may see, the checks for leaving
        // them out would pass for nothing.
        Assert.NotEmpty(seasonPass);

        var window = stage.Open<TournamentRewardShopMenuPanel>();
        StepUntil(() => Offered(window).Count > 0);
        var tab = Templates.Of<TournamentRewardShopTab>().Create(stage.GetUICanvas().Transform);
        StepUntil(() => Offered(tab).Count > 0);

        // Both forms list in the table's order; only the window drops the season pass.
        Assert.Empty(Offered(window).Intersect(seasonPass));
        Assert.Equal(
            rewards
                .Where(reward => reward.EvaluateRequirementStringExpression())
                .Select(reward => reward.RewardDesignId),
            Offered(tab)
        );
        // Except keeps the order of the tab's list, so the window must show the same rewards in
        // the same sequence.
        Assert.Equal(Offered(tab).Except(seasonPass), Offered(window));

        // The points line is the label that shows the captain's points; it follows them with no refresh of the tab.
        var user = UserManager.Instance.user;
        // The labels need a frame to take on the current points before one can be picked by its
        // text.
        Step();
        var pointsLine = tab.GetComponentsInChildren<TextLabel>()
            .Where(label => label.Text == $"{user.Points}")
            .ToList();
        Assert.Single(pointsLine);
        // Only the user's data changes here; one step later the same label must show the new
        // total.
        user.UsedRewardPoints += 37;
        Step();
        Assert.Equal($"{user.Points}", pointsLine[0].Text);
    }

    [Fact]
    public void AMemberIsChargedThePriceThatTheCellShows()
    {
        // 200 purchase points make the captain a member of the highest rank, with a tenth off in the shop.
        var stage = LoadEverything(SeededCaptains.Veteran(), captain => captain.PurchaseRewardPoints = 200);
        var discount = PromotionManager.Instance.GetCurrentVipLevel()!.RewardStoreDiscountPercentage;
        Assert.Equal(10, discount);
        var window = stage.Open<TournamentRewardShopMenuPanel>();
        StepUntil(() => Offered(window).Count > 0);
        var cell = window
            .GetComponentsInChildren<TournamentRewardShopCell>()
            .Single(cell => cell.rewardModel!.RewardName == "Starsilk Bolts");
        // The space after 81 keeps a longer number, such as 810, from matching.
        Assert.Contains(cell.GetComponentsInChildren<TextLabel>(), label => label.Text.StartsWith("<color=yellow>81 "));

        cell.PurchaseRewardItem();
        Step();
        Scenes.Find<LaurelStoreItemPurchaseMenuPanel>()!.PurchaseButtonClicked();
        // The server's count shows that the purchase was booked; the further steps give the client
        // time to take the new total into its own user, which is compared next.
        StepUntil(() => OnServer.UsedRewardPoints != 0);
        Step(2);

        Assert.Equal((81, 200 - 81), (OnServer.UsedRewardPoints, UserManager.Instance.user.Points));
    }
}

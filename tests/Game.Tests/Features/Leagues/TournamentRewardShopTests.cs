using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class TournamentRewardShopTests : LocalServerTest
{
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
        Assert.Equal(Offered(tab).Except(seasonPass), Offered(window));

        var labels = tab.GetComponentsInChildren<TextLabel>();
        var user = UserManager.Instance.user;
        Step();
        Assert.Contains(labels, label => label.Text == $"{user.Points}");
        user.UsedRewardPoints += 40;
        Step();
        Assert.Contains(labels, label => label.Text == $"{user.Points}");
    }
}

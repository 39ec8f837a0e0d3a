namespace Voidwright.Game.Tests;

public class MatchRulesTests
{
    [Theory]
    [InlineData(double.NaN, PotentialResourceReward.BARREN)]
    [InlineData(0.03, PotentialResourceReward.BARREN)]
    [InlineData(0.06, PotentialResourceReward.POOR)]
    [InlineData(0.09, PotentialResourceReward.MEDIUM)]
    [InlineData(0.2, PotentialResourceReward.WEALTHY)]
    [InlineData(0.2001, PotentialResourceReward.JACKPOT)]
    public void Loot_is_named_by_its_share_of_the_stores(double share, PotentialResourceReward name) =>
        Assert.Equal(name, MatchRules.GetRewardName(share));

    [Theory]
    [InlineData(12, 10, PotentialTrophyReward.EVEN)]
    [InlineData(13, 10, PotentialTrophyReward.HIGHER)]
    [InlineData(10, 14, PotentialTrophyReward.LOWER)]
    public void Stakes_close_to_each_other_are_even(int win, int loss, PotentialTrophyReward standing) =>
        Assert.Equal(standing, MatchRules.CompareStakes(win, loss));
}

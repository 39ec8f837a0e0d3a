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

    [Theory]
    [InlineData(73, 40, 83)]
    [InlineData(201, 200, 1)]
    [InlineData(150, 100, 50)]
    [InlineData(100, 100, 0)]
    [InlineData(50, 0, 0)]
    public void The_bonus_over_the_base_win_is_rounded_as_the_battle_rules_round(int win, int baseWin, int percent) =>
        Assert.Equal(percent, MatchRules.BonusPercent(win, baseWin));
}

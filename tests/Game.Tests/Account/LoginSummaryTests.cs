/*
 * Checks which lines the login summary shows, by filling the static counters of
 * LoginSummaryMenuPanel and the player's name before the window is opened.
 */
namespace Voidwright.Game.Tests;

public sealed class LoginSummaryTests : GameTest
{
    [Fact]
    public void EarningsShowOnlyWithAttacksAndTheCountsThatAreAboveNothing()
    {
        var stage = Stage.Load();
        UserManager.Instance.user.Name = "Vela";
        (LoginSummaryMenuPanel.defenseBattlesCount, LoginSummaryMenuPanel.totalMineralsGained) = (0, 500);
        (LoginSummaryMenuPanel.totalTrainingCompletedCrews, LoginSummaryMenuPanel.totalSoldItems) = (2, 0);

        var panel = stage.Open<LoginSummaryMenuPanel>();
        panel.ShowMenu();
        Step();

        Assert.Equal("Welcome back, <color=lime>Vela</color>!", panel.titleText.Text);
        // The 500 minerals are set on purpose: with no defence battles they must stay hidden, so
        // the battle count decides and not the amount.
        Assert.False(panel.awayEarningsPanel.IsActiveSelf);
        Assert.False(panel.defenseBattlesSummaryPanel.IsActiveSelf);
        Assert.Equal("<color=yellow>2</color> crews have finished training.", panel.trainingSummaryText.Text);
        Assert.False(panel.marketSaleSummaryPanel.IsActiveSelf);
        // One line with news, here the trained crews, is enough to hide this text.
        Assert.False(panel.noNewsText.IsActiveSelf);
        Assert.True(LoginSummaryMenuPanel.alreadySeenThisSession);
    }
}

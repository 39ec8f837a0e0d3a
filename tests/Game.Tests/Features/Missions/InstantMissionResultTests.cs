namespace Voidwright.Game.Tests;

public sealed class InstantMissionResultTests : GameTest
{
    [Theory]
    // The server pays the event's minerals and Glint as the battle's figures: each gain is told once.
    [InlineData(
        "mineral:100|glint:5",
        "score:-1|mineral:100|supply:3|glint:5|score:2",
        "100 Minerals|5 Glint|3 Supplies|-1 Score|2 Score"
    )]
    // A kind that the battle brought nothing of is still listed from the event.
    [InlineData("gas:24", "mineral:70|gas:24", "24 Gas|70 Minerals")]
    [InlineData("", "gas:24|mineral:70", "24 Gas|70 Minerals")]
    public void AWinListsTheBattlesFiguresAndThenTheEventsOtherRewardsInCurrencyOrder(
        string figures,
        string rewards,
        string lines
    )
    {
        var battle = new VWBattle { AttackerWinRewards = [.. SharedManager.ParseRewardStrings(figures)] };
        var step = new VWMissionEvent { RewardString = rewards };

        Assert.Equal(
            lines.Split('|').Select(line => line.Split(' ', 2)).Select(l => $"+<color=yellow>{l[0]}</color> {l[1]}"),
            InstantMissionPanel.WinLines(battle, step)
        );
    }

    [Fact]
    public void AWinWithoutACurrentEventListsNoGlint()
    {
        var battle = new VWBattle { AttackerWinRewards = [.. SharedManager.ParseRewardStrings("gas:7|glint:5")] };

        Assert.Equal(["+<color=yellow>7</color> Gas"], InstantMissionPanel.WinLines(battle, null));
    }
}

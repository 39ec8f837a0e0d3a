namespace Voidwright.Game.Tests;

public sealed class InstantMissionResultTests : GameTest
{
    [Fact]
    public void AWinListsTheBattlesFiguresAndThenEveryRewardOfTheEventInCurrencyOrderWhateverItsKind()
    {
        var battle = new VWBattle { AttackerWinRewards = [.. SharedManager.ParseRewardStrings("mineral:100|glint:5")] };
        var step = new VWMissionEvent { RewardString = "score:-1|mineral:100|supply:3|glint:5|score:2" };

        Assert.Equal(
            [
                "+<color=yellow>100</color> Minerals",
                "+<color=yellow>5</color> Glint",
                "+<color=yellow>100</color> Minerals",
                "+<color=yellow>5</color> Glint",
                "+<color=yellow>3</color> Supplies",
                "+<color=yellow>-1</color> Score",
                "+<color=yellow>2</color> Score",
            ],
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

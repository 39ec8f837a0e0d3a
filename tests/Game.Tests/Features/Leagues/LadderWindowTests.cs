namespace Voidwright.Game.Tests;

public sealed class LadderWindowTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFleetStationSeesNeitherAchievementsNorCollectiblesNorItsRank(bool station)
    {
        _ = BattleManager.Instance;
        UserManager.stationLogin = station;
        var stage = Stage.Load();

        stage.Open<LadderMenuPanel>();
        Step(0.5f);
        // The scripted server leaves the leaderboards unanswered.
        TakeErrors();

        Assert.Equal(
            [!station, !station],
            new[] { "AchievementsTab", "CollectiblesTab" }.Select(name =>
                Scenes.ActiveObjects().Any(found => found.Name == name)
            )
        );
        Assert.Equal(!station, ShownTexts.Contains("Rank: Updating..."));
        Assert.Equal(!station, Server.Requests.Any(request => request.PathAndQuery.Contains("FindUserRanking")));
    }
}

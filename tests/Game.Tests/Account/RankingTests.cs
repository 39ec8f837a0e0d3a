/*
 * Sets rank figures directly to check the text made from them, then loads the leaderboard and
 * spoils later replies to see which board remains.
 */
namespace Voidwright.Game.Tests;

/// <summary>The player's place among all captains, and the trophy leaderboard.</summary>
public class RankingTests : VeteranTest
{
    private static UserManager Users => UserManager.Instance;

    /// <summary>
    /// The shares fit a percentage with its fraction dropped: 23 of 40 is 57, and 101 - 57 = 44
    /// from the bottom. A rank or an active count of 0 gives the top 1%.
    /// </summary>
    [Theory]
    [InlineData(12, 100, "Top", 12)]
    [InlineData(90, 100, "Bottom", 11)]
    [InlineData(0, 100, "Top", 1)]
    [InlineData(5, 0, "Top", 1)]
    [InlineData(23, 40, "Bottom", 44)]
    public void TheRankTextTellsTheShareOfActiveCaptains(int rank, int active, string end, int share)
    {
        (User.UserRanking, Users.totalUsers, Users.totalActiveUsers) = (rank, 250, active);

        Assert.EndsWith($"({end.Translate()} {share}% of active)", Users.GetPlayerRankingText());
    }

    [Fact]
    public void AnUnreadableBoardIsLeftEmptyAndALostOneKeepsTheOld()
    {
        Download();
        var shown = Users.GetTopUsers();
        Assert.NotEmpty(shown);

        Controls.Spoil("ListUsersByRanking", LocalServer.Spoilage.ServerError);
        var heard = false;
        Users.DownloadPlayerLeaderboards(0, 100, new(Users.SceneObject, () => heard = true));
        // A lost reply does not call back, so Download would wait in vain here; the test watches
        // for the second request instead.
        StepUntil(() => Controls.Requests.Count(path => path.Contains("ListUsersByRanking")) == 2);
        Step(1);
        Assert.Equal((false, shown.Count), (heard, Users.GetTopUsers().Count));
        TakeErrors();

        // Unlike a lost reply, one cut short does call back, and the old board is gone.
        Controls.Spoil("ListUsersByRanking", LocalServer.Spoilage.CutShort);
        Download();
        Assert.Empty(Users.GetTopUsers());
        TakeErrors();
    }

    private void Download() =>
        Await<bool>(done => Users.DownloadPlayerLeaderboards(0, 100, new(Users.SceneObject, () => done(true))));
}

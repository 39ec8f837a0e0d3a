/*
 * Feeds scripted replies to UserManager.GetPlayerRankings and checks both the completion it
 * reports and the state it leaves: rank, total and the static PlayerRankingsUpdated flag.
 */
namespace Voidwright.Game.Tests;

/// <summary>How the player's place is read from the ladder's reply, whatever state the reply is in.</summary>
public sealed class RankingReplyTests : GameTest
{
    private const string ParseError = "An XML Parse error has occurred. Please try again.";

    private static UserManager Users => UserManager.Instance;

    /// <summary>
    /// The second reply breaks off after the ranking element, so 7 and 300 are kept and the updated
    /// flag is set although the call reports a parse failure. A refusal leaves rank and total at 0.
    /// </summary>
    [Theory]
    [InlineData(
        """<FindUserRanking Ranking="7" TotalUsers="300" TotalActiveUsers="80" />""",
        "GetPlayerRankings Success",
        7
    )]
    [InlineData(
        """<Reply><FindUserRanking Ranking="7" TotalUsers="300" TotalActiveUsers="80" /><Achievements><Achi""",
        ParseError,
        7
    )]
    [InlineData("""<FindUserRanking errorMessage="The ladder is closed." />""", "The ladder is closed.", 0)]
    public void ARankingIsKeptAsFarAsItWasReadAndARefusalIsNone(string reply, string message, int rank)
    {
        Server.Reply(reply);

        var outcome = AwaitHandler(Users.GetPlayerRankings);

        // Errors are taken without being asserted, since the cases mix a success with failures.
        TakeErrors();
        Assert.Equal(
            (message, message == "GetPlayerRankings Success", ""),
            (outcome.Message, outcome.Success, outcome.Source)
        );
        Assert.Equal(rank, Users.user.UserRanking);
        Assert.Equal(rank == 0 ? 0 : 300, Users.totalUsers);
        Assert.Equal(rank != 0, UserManager.PlayerRankingsUpdated);
    }

    [Fact]
    public void ALostReplyNamesTheRequestAndNoSource()
    {
        // The status alone makes this a failure, so the message is named after the call and not
        // taken from a reply.
        Server.Reply("", status: 500);

        var outcome = AwaitHandler(Users.GetPlayerRankings);

        TakeErrors();
        Assert.StartsWith("(UserManager:GetPlayerRankings) ", outcome.Message, StringComparison.Ordinal);
        Assert.Equal((false, ""), (outcome.Success, outcome.Source));
        Assert.False(UserManager.PlayerRankingsUpdated);
    }
}

/*
 * Checks the rules for challenge weeks, challenge prizes and tournament prizes on rows built in
 * the tests, with no server behind them.
 */
using System.Globalization;
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class ChallengeServiceTests
{
    /// <summary>
    /// 1 March 2027 is a Monday and opens a week of challenge 1, so challenge 2 shows the week
    /// before. By 10 March the turn has passed to challenge 2, whose week began on the 8th, and
    /// challenge 1 shows its week of the 1st.
    /// </summary>
    [Theory]
    [InlineData("2027-03-01", 1, "2027-03-01")]
    [InlineData("2027-03-01", 2, "2027-02-22")]
    [InlineData("2027-03-10", 2, "2027-03-08")]
    [InlineData("2027-03-10", 1, "2027-03-01")]
    public void TheEventsTakeTurnsAWeekEachAndOneOffShowsItsLastWeek(string today, int challengeId, string monday)
    {
        var (from, to) = ChallengeService.LatestWeek(
            [1, 2],
            challengeId,
            DateTime.Parse(today, CultureInfo.InvariantCulture)
        );

        Assert.Equal(
            (
                DateTime.Parse(monday, CultureInfo.InvariantCulture),
                DateTime.Parse(monday, CultureInfo.InvariantCulture).AddDays(7)
            ),
            (from.Date, to.Date)
        );
    }

    /// <summary>
    /// A ship ladder pays one prize for each win. An AI challenge pays nothing until the wins reach
    /// ChallengeScoringArgument, here 3, and then the whole list.
    /// </summary>
    [Theory]
    [InlineData(ChallengeType.ShipChallenge, 0, "")]
    [InlineData(ChallengeType.ShipChallenge, 2, "glint:1|glint:2")]
    [InlineData(ChallengeType.AI, 2, "")]
    [InlineData(ChallengeType.AI, 3, "glint:1|glint:2|glint:3")]
    public void AShipLadderPaysEachBeatenShipAndALiveChallengeOnlyItsTarget(ChallengeType type, int wins, string paid)
    {
        var challenge = new ChallengeRow
        {
            Id = 1,
            Name = "Test",
            ChallengeType = type,
            ChallengeScoringArgument = 3,
            RewardString = "glint:1|glint:2|glint:3",
        };

        Assert.Equal(paid, Goods.Join(ChallengeService.Prizes(challenge, wins)));
    }

    /// <summary>
    /// Ranks 1 to 3 take the prize at their own place in the list; 4 and 90 both take the last.
    /// </summary>
    [Theory]
    [InlineData(1, "first")]
    [InlineData(3, "third")]
    [InlineData(4, "rest")]
    [InlineData(90, "rest")]
    public void EveryPlaceAfterTheListedOnesTakesTheLastPrize(int rank, string prize)
    {
        var division = new DivisionRow
        {
            Id = 1,
            DivisionName = "Cup",
            RewardStrings = ["first", "second", "third", "rest"],
        };

        Assert.Equal(prize, TournamentPrizes.PrizeOf(division, rank));
    }
}

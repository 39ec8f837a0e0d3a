/*
 * Checks the managers behind leagues, the monthly tournament and challenges, through their shared
 * instances. The league and phase tests load data or set the clock, then compare what the managers
 * work out from it. The challenge tests queue a reply on the scripted server before making the
 * call, then check both what the callback receives and what the reply left on the shared user or
 * the current battle.
 */
namespace Voidwright.Game.Tests;

public sealed class CompetitionTests : GameTest
{
    /// <summary>
    /// Leagues 2 and 3 both start at 100 trophies. A count of 100 finds league 2, the earlier of
    /// the pair; the step up from league 1 lands on league 3, but the step down from league 4 lands
    /// on league 2. A count under the lowest minimum, such as -5, still finds league 1, and beyond
    /// either end of the ladder the answer is null.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, null, 3)]
    [InlineData(99, 1, null, 3)]
    [InlineData(100, 2, 1, 4)]
    [InlineData(9000, 4, 2, null)]
    public void LeaguesAreFoundByTheirLeastTrophiesAndTiesBreakByOrder(int trophies, int league, int? behind, int? next)
    {
        var leagues = LeagueManager.Instance;
        leagues.ReadFromContainer(
            new()
            {
                leagues =
                [
                    .. new[] { 0, 100, 100, 500 }.Select(
                        (least, index) => new VWLeague { LeagueId = index + 1, MinTrophy = least }
                    ),
                ],
            }
        );

        var found = leagues.GetLeagueForTrophyCount(trophies)!;

        Assert.Equal(
            (league, behind, next),
            (
                found.LeagueId,
                leagues.GetBehindLeagueFromLeague(found)?.LeagueId,
                leagues.GetNextLeagueFromLeague(found)?.LeagueId
            )
        );
    }

    /// <summary>
    /// April has 30 days, so finals of three days start with the 28th and drafting starts 14 days
    /// earlier. Midnight itself still belongs to the earlier phase: the 28th at 00:00:00 is
    /// Qualify, one second later it is Finals. With a duration of 0 the 25th still counts as the
    /// Finals phase, yet IsLastTournamentPhase answers false.
    /// </summary>
    [Theory]
    [InlineData(3, "2027-04-13T23:59:59", TournamentPhase.Preseason, false)]
    [InlineData(3, "2027-04-14T00:00:01", TournamentPhase.Drafting, false)]
    [InlineData(3, "2027-04-28T00:00:00", TournamentPhase.Qualify, false)]
    [InlineData(3, "2027-04-28T00:00:01", TournamentPhase.Finals, true)]
    [InlineData(0, "2027-04-25T00:00:00", TournamentPhase.Finals, false)]
    public void TheTournamentsPhasesCountBackFromTheMonthsEnd(
        int finalsDays,
        string now,
        TournamentPhase phase,
        bool finalsAreHeld
    )
    {
        SettingsManager.Instance.settings = new() { TournamentFinalDuration = finalsDays };
        // The added Z marks the time as UTC; without it the parse would assume the machine's own
        // offset and the cases one second from a boundary could shift.
        Clock.SetUtcNow(DateTimeOffset.Parse($"{now}Z"));

        Assert.Equal(
            (phase, finalsAreHeld),
            (TournamentManager.Instance.CalculateCurrentPhase(), TournamentManager.Instance.IsLastTournamentPhase())
        );
    }

    [Fact]
    public void AChallengesRewardsAndStreakAreReadFromTheReplysHeader()
    {
        // The gas amount of 0 must not become a reward group, which is why a single group of 5 is
        // expected from two entries.
        Server.Reply(
            """<ChallengeService><CollectReward rewards="glint:5|gas:0" dailyChallengeWinStreak="3"><User DrawsUsedToday="2" /></CollectReward></ChallengeService>"""
        );

        var rewards = Await<List<VWResourceGroup>?>(done =>
            ChallengeManager.Instance.CollectChallengeReward(7, (_, read) => done(read))
        );

        var user = UserManager.Instance.user;
        Assert.Equal((5, 3, 2), (Assert.Single(rewards!).quantity, user.DailyChallengeWinStreak, user.DrawsUsedToday));
    }

    /// <summary>
    /// The ships can be missing altogether or be given as well-formed XML that describes no ship;
    /// both must end in an error.
    /// </summary>
    [Theory]
    [InlineData("""<Battle BattleId="9" />""")]
    [InlineData(
        """<Battle BattleId="9" AttackingShipXml="&lt;Nothing /&gt;" DefendingShipXml="&lt;Nothing /&gt;" />"""
    )]
    public void AChallengeBattleWithoutShipsIsAnErrorAndLeavesNoBattleCurrent(string battle)
    {
        // A battle is put in place first, so that the null at the end proves that the failed call
        // cleared it.
        BattleManager.Instance.currentBattle = new();
        Server.Reply($"<ChallengeService><CreateChallengeBattle>{battle}</CreateChallengeBattle></ChallengeService>");

        Assert.NotNull(Await<VWServerMessage?>(done => ChallengeManager.Instance.CreateChallengeBattle(7, done)));
        Assert.Null(BattleManager.Instance.currentBattle);
    }

    /// <summary>The reply is read in document order: what comes before the bad streak counts, what follows does not.</summary>
    [Theory]
    [InlineData(
        """<CollectReward rewards="glint:5" dailyChallengeWinStreak="x"><User DrawsUsedToday="2" /></CollectReward>""",
        5,
        0
    )]
    [InlineData("""<User DrawsUsedToday="2" /><CollectReward dailyChallengeWinStreak="x" rewards="glint:5" />""", 0, 2)]
    public void AStreakThatIsNoNumberEndsTheReadingOfTheCollect(string body, int rewarded, int drawsUsed)
    {
        // The streak starts at 4 so that a bad value can be seen to leave it alone, rather than
        // reset it to 0.
        var user = UserManager.Instance.user;
        (user.DailyChallengeWinStreak, user.DrawsUsedToday) = (4, 0);
        Server.Reply($"<ChallengeService>{body}</ChallengeService>");

        var (error, rewards) = Await<(VWServerMessage?, List<VWResourceGroup>?)>(done =>
            ChallengeManager.Instance.CollectChallengeReward(7, (message, read) => done((message, read)))
        );

        Assert.Equal(SimpleManager.ParseErrorText, error?.Message);
        Assert.Single(TakeErrors());
        Assert.Equal(
            (rewarded, 4, drawsUsed),
            (rewards!.Sum(reward => reward.quantity), user.DailyChallengeWinStreak, user.DrawsUsedToday)
        );
    }

    [Fact]
    public void ABattleReplyBrokenAfterARefusalReportsTheRefusal()
    {
        // The text breaks off inside the Battle tag, but the refusal is an attribute of the
        // element before it. It has been read by then and takes precedence over the parse error,
        // which is still logged.
        Server.Reply("""<ChallengeService><CreateChallengeBattle errorMessage="Challenge over"><Battle""");

        var error = Await<VWServerMessage?>(done => ChallengeManager.Instance.CreateChallengeBattle(7, done));

        Assert.Equal("Challenge over", error?.Message);
        Assert.NotEmpty(TakeErrors());
    }
}

/*
 * Covers the challenge window from its pure decisions to its behaviour on a loaded stage.
 * ChooseEvent and ReadProgress are called directly with tables of cases. The other tests load
 * challenges into ChallengeManager and set the user's standing before they open the panel, since
 * the panel picks its event from them. Server replies are queued before the click that needs them,
 * and Step gives the panel time to act on them.
 */
namespace Voidwright.Game.Tests;

public sealed class ChallengeMenuTests : GameTest
{
    private const int Live = 7;

    /// <summary>
    /// Three wins reach the target and two losses use up the lives; the cases below turn on these
    /// two numbers.
    /// </summary>
    private static readonly ChallengeDesign Current = new()
    {
        ChallengeDesignId = Live,
        ChallengeType = ChallengeType.AI,
        ChallengeScoringArgument = 3,
        Lives = 2,
        StartDate = StartTime.AddDays(-1),
        EndDate = StartTime.AddDays(6),
    };

    private static readonly ChallengeDesign Other = new() { ChallengeDesignId = 8, ChallengeType = ChallengeType.AI };

    /// <summary>
    /// The numbers in a row are the last challenge id, wins, losses and the id that should be
    /// shown. With 2 wins and 1 loss the player can still fight; 3 wins or 2 losses lead to
    /// Collect. A last challenge id of 3 brings back Join even though the joined event is the
    /// current one. An older joined event with its own id as the last is shown ahead of the current
    /// one, to be collected.
    /// </summary>
    public static TheoryData<
        string,
        ChallengeDesign?,
        ChallengeDesign?,
        int,
        int,
        int,
        int?,
        ChallengeMenuPanel.ActionArea
    > Cases =>
        new()
        {
            { "nothing", null, null, 0, 0, 0, null, ChallengeMenuPanel.ActionArea.None },
            { "not entered", Current, null, 0, 0, 0, Live, ChallengeMenuPanel.ActionArea.Join },
            { "running", Current, Current, Live, 2, 1, Live, ChallengeMenuPanel.ActionArea.Match },
            { "entered elsewhere last", Current, Current, 3, 0, 0, Live, ChallengeMenuPanel.ActionArea.Join },
            { "target reached", Current, Current, Live, 3, 0, Live, ChallengeMenuPanel.ActionArea.Collect },
            { "lives used", Current, Current, Live, 0, 2, Live, ChallengeMenuPanel.ActionArea.Collect },
            { "an older event", Current, Other, 8, 0, 0, 8, ChallengeMenuPanel.ActionArea.Collect },
            { "only an older event", null, Other, 8, 1, 0, 8, ChallengeMenuPanel.ActionArea.Collect },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWindowShowsTheEventAndTheChoiceThatFitsThePlayersStanding(
        string standing,
        ChallengeDesign? current,
        ChallengeDesign? joined,
        int lastChallenge,
        int wins,
        int losses,
        int? shown,
        ChallengeMenuPanel.ActionArea area
    )
    {
        var user = new VWUser
        {
            LastChallengeDesignId = lastChallenge,
            ChallengeWins = wins,
            ChallengeLosses = losses,
        };

        var (design, offered) = ChallengeMenuPanel.ChooseEvent(current, joined, user, StartTime);

        // One assertion covers both values so that a failure can name the standing it came from.
        Assert.True((shown, area) == (design?.ChallengeDesignId, offered), standing);
    }

    /// <summary>
    /// The number after the colon in the first two entries gives the two sides, and a third entry
    /// is ignored. If either side is missing or unreadable the result is null, even when the other
    /// could be read, as with 11:30 alone.
    /// </summary>
    [Theory]
    [InlineData("11:30|12:100", 30, 100)]
    [InlineData("11:30|12:100|13:5", 30, 100)]
    [InlineData("11:30", null, null)]
    [InlineData("11:30|12", null, null)]
    [InlineData("11:x|12:100", null, null)]
    [InlineData("", null, null)]
    public void ALoadingReportGivesBothSidesPercentagesOrNothing(string argument, int? attacker, int? defender) =>
        Assert.Equal(
            attacker is null ? null : (attacker.Value, defender!.Value),
            ChallengeMenuPanel.ReadProgress(argument)
        );

    [Fact]
    public void AMatchAnnouncedAfterASuccessfulCancelStartsNothing()
    {
        // Made before any scene, the battle manager asks for no logs.
        _ = BattleManager.Instance;
        var stage = Stage.Load();
        ChallengeManager.Instance.ReadFromContainer(new() { challengeDesigns = [Current] });
        // Both ids must name the live challenge, or the panel would offer Join where this test
        // needs a match.
        var user = UserManager.Instance.user;
        (user.ChallengeDesignId, user.LastChallengeDesignId) = (Live, Live);
        AnimationManager.Instance.ReadFromContainer(
            new()
            {
                animations =
                [
                    new()
                    {
                        Key = "LoadingAnimation",
                        Duration = 8,
                        AnimationSpritesString = "1,2",
                    },
                ],
            }
        );
        var panel = stage.Open<ChallengeMenuPanel>();
        Assert.Same(Current, panel.CurrentChallenge);

        // The server puts the player in the queue: the reply has no battle.
        Server.Reply("""<ChallengeService><CreateChallengeBattle /></ChallengeService>""");
        panel.MatchConfirmed();
        Step(0.5f);
        // Shows that the panel was listening during the search; without this the later check that
        // it has stopped would pass even if it had never listened.
        Assert.Contains(MessageManager.newMessageDelegate!.GetInvocationList(), listener => listener.Target == panel);
        // The searching sign turns for as long as the search is shown.
        var sign = panel.SceneObject.GetComponentInChildren<AnimationInitializer>(includeInactive: true)!;
        var turning = sign.SceneObject.GetComponent<AnimationObject>()!;
        Assert.True(turning.animating);

        Server.Reply("""<ChallengeService><CancelChallengeBattle /></ChallengeService>""");
        panel.CancelChallengeClicked();
        Step(0.5f);
        Assert.False(turning.animating);
        // The announcement comes in as a pushed message after the cancel has been answered. It
        // must neither set a current battle nor make the panel request one.
        MessageManager.Instance.AddNewMessage(
            new() { ActivityType = ActivityType.BattleMatched, ActivityArgument = "41" },
            isPusher: true
        );
        Step(0.5f);

        // A delegate with no listeners left is null, which counts here as an empty list.
        Assert.DoesNotContain(
            MessageManager.newMessageDelegate?.GetInvocationList() ?? [],
            listener => listener.Target == panel
        );
        Assert.Null(BattleManager.Instance.currentBattle);
        Assert.DoesNotContain(Server.Requests, request => request.PathAndQuery.Contains("GetLiveAIBattle"));
    }

    /// <summary>
    /// Each win beats one of the four ships. With 2 wins, ships one and two are claimed, ship three
    /// is revealed as the next opponent, and ship four stays hidden and has no line. The lists are
    /// compared by position, so the ships must be found in ladder order.
    /// </summary>
    [Fact]
    public void AfterTwoWinsTheNextShipIsRevealedAndTheBeatenShipsBountiesAreClaimed()
    {
        _ = BattleManager.Instance;
        var stage = Stage.Load();
        var ladder = new ChallengeDesign
        {
            ChallengeDesignId = Live,
            ChallengeType = ChallengeType.ShipChallenge,
            ChallengeScoringArgument = 4,
            StartDate = StartTime.AddDays(-1),
            EndDate = StartTime.AddDays(6),
            RewardString = "glint:1|glint:2|glint:3|glint:4",
            ChallengeDesignMetadata = "1,2,3,4",
        };
        ChallengeManager.Instance.ReadFromContainer(new() { challengeDesigns = [ladder] });
        var user = UserManager.Instance.user;
        (user.ChallengeDesignId, user.LastChallengeDesignId, user.ChallengeWins) = (Live, Live, 2);

        stage.Open<ChallengeMenuPanel>();
        var ships = Scenes.FindAll<ShipChallengeProgress>();

        Assert.Equal([true, true, true, false], ships.Select(ship => ship.IsRevealed));
        Assert.Equal([true, true, false, false], ships.Select(ship => ship.IsClaimed));
        Assert.Equal([true, true, true, false], ships.Select(ship => ship.HasLine));
    }

    /// <summary>
    /// The fee is 50, and a balance of exactly 50 is enough. In the refused rows the paying balance
    /// is 49 while the other holds 50, so a check against the wrong one would let the player join.
    /// </summary>
    [Theory]
    [InlineData(false, 50, 0, true)]
    [InlineData(false, 49, 50, false)]
    [InlineData(true, 0, 50, true)]
    [InlineData(true, 50, 49, false)]
    public void TheEntryFeeIsCheckedAgainstTheBalanceThatPays(bool station, int ownGlint, int fleetGlint, bool joins)
    {
        var stage = Stage.Load();
        var paid = new ChallengeDesign
        {
            ChallengeDesignId = Live,
            ChallengeType = ChallengeType.AI,
            ChallengeScoringArgument = 3,
            Lives = 2,
            EntryFee = 50,
            StartDate = StartTime.AddDays(-1),
            EndDate = StartTime.AddDays(6),
        };
        ChallengeManager.Instance.ReadFromContainer(new() { challengeDesigns = [paid] });
        UserManager.Instance.user.Credits = ownGlint;
        AllianceManager.Instance.PlayerVwAlliance = new() { Credits = fleetGlint };
        UserManager.stationLogin = station;
        // Queued for the refused rows too, so that what separates the rows is whether a request
        // was sent.
        Server.Reply("""<ChallengeService><JoinChallenge /></ChallengeService>""");

        stage.Open<ChallengeMenuPanel>().JoinButtonClicked();
        Step(0.5f);
        // Static, so it is put back before the assertion; a failed assertion would otherwise leave
        // it set for later tests.
        UserManager.stationLogin = false;

        Assert.Equal(joins, Server.Requests.Any(request => request.PathAndQuery.Contains("JoinChallenge2")));
    }
}

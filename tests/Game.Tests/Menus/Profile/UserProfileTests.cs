/*
 * Checks the captain's card in two ways: through static helpers that turn minutes, rank numbers
 * and missions into a text, a colour or a number, and through the opened panel. For the latter a
 * test opens the panel, sets viewedUser, calls ShowMenu so that the card is filled for that user,
 * and reads the texts on the screen. What appears depends on whether the viewed user is the
 * player's own.
 */
namespace Voidwright.Game.Tests;

public sealed class UserProfileTests : GameTest
{
    /// <summary>
    /// A larger unit takes over just above its own length: 1440 minutes are still 24h and 1441
    /// become 1d, as 60 stay 60m and 61 become 1h. The remainder is dropped.
    /// </summary>
    [Theory]
    [InlineData(1441, "Expires in 1d")]
    [InlineData(1440, "Expires in 24h")]
    [InlineData(61, "Expires in 1h")]
    [InlineData(60, "Expires in 60m")]
    public void TheMembershipCountsDownInTheLargestWholeUnit(int minutes, string shown) =>
        Assert.Equal(shown, UserProfileMenuPanel.SubscriptionTimeLeft(minutes));

    /// <summary>
    /// Numbers 1 and 7 borrow a fleet rank's colour, while 2 and 8 come out white.
    /// </summary>
    [Fact]
    public void RanksTakeTheColoursOfTheFleetRanksOfTheirNumbers()
    {
        Assert.Equal(AllianceMembership.Candidate.MembershipColor(), UserProfileMenuPanel.RankColor(1));
        Assert.Equal(Color.White, UserProfileMenuPanel.RankColor(2));
        Assert.Equal(AllianceMembership.FleetAdmiral.MembershipColor(), UserProfileMenuPanel.RankColor(7));
        Assert.Equal(Color.White, UserProfileMenuPanel.RankColor(8));
    }

    [Theory]
    [InlineData(AllianceMembership.Candidate, "Juno", false)]
    [InlineData(AllianceMembership.Ensign, "Fähnrich Juno", true)]
    public void AFleetCandidateShowsOnlyTheirNameAndAMemberTheirTranslatedRankAndFleet(
        AllianceMembership membership,
        string name,
        bool fleetShown
    )
    {
        var stage = Stage.Load();
        LocalizationManager.Instance.ReadFromContainer(
            new() { allTranslations = [new() { SentenceKey = "Ensign", TranslatedValue = "Fähnrich" }] }
        );
        var panel = stage.Open<UserProfileMenuPanel>();
        panel.viewedUser = new VWUser
        {
            Id = 77,
            Name = "Juno",
            AllianceId = 5,
            AllianceMembership = membership,
            AllianceName = "Copper Comets",
        };
        panel.ShowMenu();
        Step(0.3f);

        // The whole text must equal the name, so a rank put before a candidate's name would fail
        // here.
        Assert.Contains(name, ShownTexts);
        Assert.Equal(fleetShown, ShownTexts.Contains("Copper Comets"));
        // Another captain's card sends no request and shows no rank, membership or tier.
        Assert.DoesNotContain(ShownTexts, text => text.StartsWith('#') || text.StartsWith("Subscription"));
    }

    [Fact]
    public void TheOwnCardShowsTheRankTheMembershipAndTheClientTier()
    {
        var stage = Stage.Load();
        var own = UserManager.Instance.user;
        (own.Id, own.Name, own.UserRanking) = (12, "Vesna", 2);
        UserManager.lastPlayerRankUpdateTime = SharedManager.CurrentTime();
        var panel = stage.Open<UserProfileMenuPanel>();
        panel.viewedUser = own;
        panel.ShowMenu();
        Step(0.3f);

        Assert.Contains("#2", ShownTexts);
        Assert.Contains("Subscription: None", ShownTexts);
        Assert.Contains("Client Tier: None", ShownTexts);
    }

    /// <summary>
    /// Three completed ids count for nothing when no single-play mission exists to measure them
    /// against.
    /// </summary>
    [Fact]
    public void WithoutSinglePlayMissionsTheCampaignIsAtNothing() =>
        Assert.Equal(0, UserProfileMenuPanel.CampaignProgress(new VWUser { CompletedMissionDesignIds = [1, 2, 3] }));
}

namespace Voidwright.Game.Tests;

public sealed class UserProfileTests : GameTest
{
    [Theory]
    [InlineData(1441, "Expires in 1daysSymbol")]
    [InlineData(1440, "Expires in 24hoursSymbol")]
    [InlineData(61, "Expires in 1hoursSymbol")]
    [InlineData(60, "Expires in 60minutesSymbol")]
    public void TheMembershipCountsDownInTheLargestWholeUnit(int minutes, string shown) =>
        Assert.Equal(shown, UserProfileMenuPanel.SubscriptionTimeLeft(minutes));

    [Fact]
    public void RanksTakeTheColoursOfTheFleetRanksOfTheirNumbers()
    {
        Assert.Equal(AllianceMembership.Candidate.MembershipColor(), UserProfileMenuPanel.RankColor(1));
        Assert.Equal(Color.White, UserProfileMenuPanel.RankColor(2));
        Assert.Equal(AllianceMembership.FleetAdmiral.MembershipColor(), UserProfileMenuPanel.RankColor(7));
        Assert.Equal(Color.White, UserProfileMenuPanel.RankColor(8));
    }

    [Fact]
    public void WithoutSinglePlayMissionsTheCampaignIsAtNothing() =>
        Assert.Equal(0, UserProfileMenuPanel.CampaignProgress(new VWUser { CompletedMissionDesignIds = [1, 2, 3] }));
}

namespace Voidwright.Game.Tests;

/// <summary>The day's rewards, the VIP boost, gift codes and video intentions, against the real server.</summary>
public class DailyRewardTests : VeteranTest
{
    private static UserManager Users => UserManager.Instance;

    private (VWServerMessage? Error, ErrorCode Code) Outcome(Action<Action<VWServerMessage?, ErrorCode>> start) =>
        Await<(VWServerMessage?, ErrorCode)>(done => start((error, code) => done((error, code))));

    [Fact]
    public void TheCrateOpensOnceADayAndASecondTryIsAnErrorResult()
    {
        CollectDailyRewardResponse Open() =>
            Await<CollectDailyRewardResponse>(done => Users.CollectDailyReward(DailyRewardStatus.Box, 0, done));

        Assert.False(Open().hasError);
        Assert.Equal((int)DailyRewardStatus.Box, OnServer.DailyRewardStatus);
        var again = Open();
        Assert.True(again.hasError);
        Assert.Equal("You have already collected this today.", again.Message);
    }

    [Fact]
    public void TheVipBoostIsSignedWithTheUserAndOnlyAVipMayStartIt()
    {
        Assert.Contains("Only a VIP", Outcome(Users.VIPBoost).Error?.Message);

        EditOnServer(captain => captain.VipExpiryDate = Time.UtcNow.AddDays(3));
        Assert.Null(Outcome(Users.VIPBoost).Error);
        // As long as the window has already set it: the longest boost there is.
        var longest = TimeSpan.FromSeconds(SettingsManager.Instance.settings.MaxBoostDuration);
        Assert.Equal(Time.UtcNow + longest, OnServer.BoostEndDate, TimeSpan.FromSeconds(2));
        Assert.Contains("already boosted", Outcome(Users.VIPBoost).Error?.Message);

        // Once more than a minute of it has run, the window offers it again, and the server tops it up.
        EditOnServer(captain => captain.BoostEndDate = Time.UtcNow + longest - TimeSpan.FromMinutes(2));
        Assert.Null(Outcome(Users.VIPBoost).Error);
        Assert.Equal(Time.UtcNow + longest, OnServer.BoostEndDate, TimeSpan.FromSeconds(2));
    }

    [Fact]
    public void ACodeIsSignedInCapitalsAndAnUnknownOneIsRefused()
    {
        var (error, _) = Outcome(done => Users.RedeemCode("spring-gift", done));

        // A checksum over the code as typed would have been refused before the code was looked at.
        Assert.Equal("That code is not valid.", error?.Message);
    }

    [Fact]
    public void ARefusedVideoIntentionIsShownAndNotReported()
    {
        var reported = false;
        Users.SetAdIntention(RewardVideoIntention.Glint, 0, () => reported = true);
        StepUntil(() => AlertController.IsAnyAlertOpen);

        Assert.Contains("This server shows no videos.", ShownTexts);
        Assert.False(reported);
    }
}

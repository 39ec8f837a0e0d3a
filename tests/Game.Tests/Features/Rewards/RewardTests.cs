/*
 * Takes a seeded veteran through tasks, the season pass and achievements, and checks that the
 * client and the local server agree on what was paid and collected. WinBattles raises the win
 * count on the server only, so a test downloads tasks or sends a request before it looks at the
 * client. Most requests answer with an error message or null, and null means success. Restarting
 * both ends and loading everything again shows which changes were kept and what a new day or
 * season resets.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

public sealed class RewardTests : LocalServerTest
{
    /// <summary>
    /// This objective takes two wins, while the pass task below can be collected after one.
    /// </summary>
    private const int DailyWins = 2;
    private const int PassWin = 101;
    /// <summary>
    /// Rewards and tasks are numbered separately, so this may share the value 101 with the pass
    /// task.
    /// </summary>
    private const int FirstFreeTier = 101;
    private const int FirstPremiumTier = 201;

    public RewardTests() => LoadEverything(SeededCaptains.Veteran());

    private static TaskManager Tasks => TaskManager.Instance;
    private static VWUser User => UserManager.Instance.user;

    [Fact]
    public void AFinishedTaskIsQueuedOncePaysOnceAndBeginsAnewTheNextDay()
    {
        // Collecting before the objective is reached must fail, which also shows that the later
        // payment comes from the wins.
        Assert.False(AwaitHandler(done => Tasks.CollectTask(DailyWins, done)).Success);
        WinBattles(2);
        Download(Tasks.DownloadTasks);
        Assert.Equal(
            (1, TaskManager.TaskContextEnum.Season),
            (Tasks.GetTotalAvailableCompleteTask(out var context), context)
        );

        var before = User.Credits;
        Download(done => Tasks.CollectTask(DailyWins, done));
        // The repeated request fails, and the balance checked after it has risen by 5 and not by
        // 10.
        Assert.False(AwaitHandler(done => Tasks.CollectTask(DailyWins, done)).Success);
        Assert.Equal(
            (before + 5, before + 5, true),
            (User.Credits, OnServer.Credits, Tasks.GetTaskById(DailyWins)!.Collected)
        );

        RestartBoth(after: TimeSpan.FromDays(1));
        LoadEverything();
        // The same task id is back after a day, open and without progress.
        Assert.True(Tasks.GetTaskById(DailyWins) is { Collected: false, ProgressValue: 0, IsAvailable: true });
    }

    [Fact]
    public void ARerollKeepsTheTasksIdAndIsLimitedEachDay()
    {
        VWServerMessage? Reroll() =>
            Await<VWServerMessage?>(done => Tasks.RefreshDailyTask(PassWin, new(new SceneObject(), done)));

        // Three rerolls succeed; the fourth, at the end of the test, must bring an error.
        Assert.All(Enumerable.Range(0, 3).Select(_ => Reroll()), Assert.Null);

        Assert.Equal(TaskCategory.BattlePassDailyReroll, Tasks.GetTaskById(PassWin)!.TaskDesign!.TaskCategory);
        Assert.Equal((3, OnServer.Credits), (User.TaskRerollCount, User.Credits));
        Assert.NotNull(Reroll());
    }

    [Fact]
    public void PassPointsUnlockTheFreeTrackUntilTheNextSeason()
    {
        WinBattles(1);
        Download(done => Tasks.CollectTask(PassWin, done));

        // The order matters: one finished task earns enough for the first free tier, the premium
        // tier is refused, and the free tier can be bought only once.
        Assert.NotNull(Buy(FirstPremiumTier));
        Assert.Null(Buy(FirstFreeTier));
        Assert.NotNull(Buy(FirstFreeTier));
        Assert.Equal(
            FirstFreeTier + 1,
            SeasonManager.Instance.GetNextUnlockSeasonReward(out var missing)!.RewardDesignId
        );
        // The next free reward needs 165 points and 50 are held, so 115 are missing.
        Assert.Equal((50, 115), (User.UserSeason!.Points, missing));

        // Long enough to reach the next season, where the points and the unlocked rewards start
        // from nothing.
        RestartBoth(after: TimeSpan.FromDays(35));
        LoadEverything();
        Assert.Equal(4, SeasonManager.Instance.CurrentActiveSeasonDesign!.FromDate.Month);
        Assert.Equal((0, 0), (OnServer.UserSeason.Points, OnServer.UserSeason.UnlockedRewardDesignIds.Count));
    }

    /// <summary>
    /// A reward's points are read from its price once and kept, until the rewards are read again; a price without an
    /// entry needs none and is read afresh.
    /// </summary>
    [Fact]
    public void ARewardsPointsAreKeptUntilTheRewardsAreReadAgain()
    {
        var seasons = SeasonManager.Instance;
        var reward = RewardManager.Instance.GetRewardDesignById(FirstFreeTier + 1)!;
        var unpriced = new RewardDesign { RewardDesignId = 999_001, PriceString = "" };
        Assert.Equal((165, 0), (seasons.GetPoint(reward), seasons.GetPoint(unpriced)));

        (reward.PriceString, unpriced.PriceString) = ("passpoints:400", "passpoints:30");
        // The first reward's price now says 400, but its 165 was kept; the other had nothing to
        // keep, so its 30 is read from the new price.
        Assert.Equal((165, 30), (seasons.GetPoint(reward), seasons.GetPoint(unpriced)));

        // Reading the rewards again drops the kept points, so the same reward now gives 400.
        RewardManager.Instance.ReadFromContainer(new() { rewardDesigns = [reward] });
        Assert.Equal(400, seasons.GetPoint(reward));
        Assert.Equal(0, seasons.GetPoint(null));
    }

    /// <summary>
    /// The reply's record becomes the player's, keeping the server's clock, and a rush is not taken for the
    /// confirmation of a store purchase.
    /// </summary>
    [Fact]
    public void ARushedTierReplacesTheHeldUserRecord()
    {
        // The rush is refused until the captain has the pass, which the next line grants on the
        // server only.
        Assert.NotNull(Await<VWServerMessage?>(SeasonManager.Instance.RushToNextTier));
        EditOnServer(captain => captain.UserSeason.PurchaseVIPStatus = LocalServer.PurchaseVIPStatus.VIP);
        var (held, before) = (User, User.Credits);
        // An offset that the reply cannot supply, so finding it on the new record shows that it
        // was carried over.
        held.serverTimeDiff = TimeSpan.FromMinutes(7);
        // Cleared beforehand so that the last check can tell whether the rush set it.
        BankMenuPanel.ShouldRefreshBankUI = false;

        Assert.Null(Await<VWServerMessage?>(SeasonManager.Instance.RushToNextTier));

        Assert.NotSame(held, User);
        Assert.Equal((50, before - 50), (User.UserSeason!.Points, User.Credits));
        // The replaced record also has the 50 points, so code still holding the old object sees
        // the new season state.
        Assert.Equal((50, TimeSpan.FromMinutes(7)), (held.UserSeason!.Points, User.serverTimeDiff));
        Assert.False(BankMenuPanel.ShouldRefreshBankUI);
    }

    [Fact]
    public void AnUnreadablePurchaseReplyStillEndsThePurchase()
    {
        // Garbles one purchase reply; the callback must still arrive with an error, or Buy would
        // wait for an answer that does not come.
        Controls.Spoil("BuyReward", Spoilage.Garbage, 1);

        Assert.NotNull(Buy(FirstFreeTier));
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void CollectingAnAchievementMovesItsChainOnAndAStaleRecordCannotUndoIt()
    {
        var achievements = AchievementManager.Instance;
        var (first, before) = (achievements.GetAchievementDesignById(4)!, User.Credits);

        Assert.Null(Await<VWServerMessage?>(done => achievements.CollectAchievements(first.AchievementKey, done)));
        // Plays the part of an old reply that still calls the collected achievement open.
        achievements.ParseAchievement(
            """<Achievement AchievementId="4" AchievementDesignId="4" Collected="false" />"""
        );

        Assert.Equal(before + 10, User.Credits);
        // The last entry is the chain's next step, 5, so the stale record did not move the chain
        // back to 4.
        Assert.Equal(5, achievements.GetLowestAchievementDesigns()[^1].AchievementDesignId);
        Assert.NotNull(Await<VWServerMessage?>(done => achievements.CollectAchievements(first.AchievementKey, done)));

        RestartBoth(after: TimeSpan.FromHours(1));
        LoadEverything();
        Assert.True(AchievementManager.Instance.GetAchievementById(4).Collected);
        Assert.Equal(5, AchievementManager.Instance.GetLowestAchievementDesigns()[^1].AchievementDesignId);
    }

    [Fact]
    public void AGoalThatOnlyTheClientSeesAsReachedIsCheckedWithTheServer()
    {
        // The client's count is put back to 0 while the server's stays; the check must name
        // achievement 4 and bring the count to the server's 2.
        var record = AchievementManager.Instance.GetAchievementById(4);
        record.ProgressValue = 0;

        var result = Await<AchievementSyncAction?>(done =>
            AchievementManager.Instance.CheckSync(new(new SceneObject(), done))
        );

        Assert.Equal(new(4, null), result);
        Assert.Equal(2, AchievementManager.Instance.GetAchievementById(4).ProgressValue);
    }

    private void WinBattles(int count) => EditOnServer(captain => captain.PVPAttackWins += count);

    /// <summary>
    /// Returns null when the purchase went through and the error otherwise; a reward id that is not
    /// loaded is not expected here.
    /// </summary>
    private VWServerMessage? Buy(int rewardId) =>
        Await<VWServerMessage?>(done =>
            RewardManager.Instance.PurchaseRewardDesign(
                RewardManager.Instance.GetRewardDesignById(rewardId)!,
                (error, _, _, _) => done(error)
            )
        );
}

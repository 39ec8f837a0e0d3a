/*
 * Loads the game from the local server for a veteran captain and reads what the activity managers
 * then hold. The creation date, set relative to StartTime, decides the case: thirty days back lies
 * outside the novice week, two days back within it. LoadEverything has to come first, because the
 * sets checked here come from that load.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The activity managers against the local server's activity backend.</summary>
public sealed class ActivityBackendTests : LocalServerTest
{
    private static ActivityManager Activities => ActivityManager.Instance;

    private static NoviceActivityManager Novice => NoviceActivityManager.Instance;

    [Fact]
    public void Loading_switches_on_every_activity_and_each_design_set_arrives_whole_and_registered()
    {
        LoadEverything(SeededCaptains.Veteran(), captain => captain.CreationDate = StartTime.AddDays(-30));

        Assert.Equal(
            [1, 2, 3, 4],
            ActivityConfigManager.Instance.isShowAcTypeIcon.Where(shown => shown.Value).Select(shown => (int)shown.Key)
        );
        Assert.Equal([1, 2, 3, 4], Activities.getActivityDic.Keys.Order());
        // The keys are sorted before comparing, so only the set of ids matters and not the order
        // of loading.
        Assert.Equal([2001, 2002, 2003, 2004, 2005], Activities.getActivityProfileDicByType(2)!.Keys.Order());
        Assert.Equal(6, Activities.glintStoreItems.Count);
        Assert.True(Activities is { isShowGlintStore: true, isShowThemeActivity: true, isShowVavuvSphere: true });
        Assert.Equal(10, Activities.vavuvSphereData!.Data.Count);
        Assert.Contains(
            Activities.themeTaskData!.Data.Values,
            task => task is { TaskType: 1, HasStarted: true, HasExpired: false }
        );
        Assert.Equal(3, Activities.purchaseRebateData!.Data.Count);
        Assert.NotNull(Activities.starrySkyTreasureLotteryConsumptionData);
        Assert.NotNull(Activities.boostingGiftData);

        // The manager adds to the set it is handed, so any entry shows that the loaded designs
        // refer to files.
        var files = new HashSet<int>();
        Activities.ExtractFileIdsByActivityManager(files);
        Assert.NotEmpty(files);
    }

    [Fact]
    public void A_new_captain_sees_the_novice_week_and_its_sets_list_every_day()
    {
        LoadEverything(SeededCaptains.Veteran(), captain => captain.CreationDate = StartTime.AddDays(-2));

        Assert.True(ActivityConfigManager.Instance.GetIsNoviceShow());
        // The day of creation counts as day 1, so a captain created two days ago is on day 3.
        Assert.Equal(3, Novice.GetNoviceDay());
        Assert.Equal(7, Novice.getNoviceProfileDic().Count);
        // The comparison is ordered, so the days must first turn up as 1 to 7; a day that is not a
        // number would throw in int.Parse.
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7],
            Novice.GetNoviceTaskData()!.Data.Values.Select(task => int.Parse(task.day!)).Distinct()
        );
        Assert.Equal(3, Novice.GetNoviceTripleRechargeData()!.Data.Count);
    }
}

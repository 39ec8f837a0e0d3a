namespace Voidwright.Game;

/// <summary>The tasks page of the season pass: today's tasks beside the season's, and the time to the next day.</summary>
public sealed partial class BPSubTaskPanelController : Component
{
    [Wired]
    public BPSeasonDailyBasicViewController dailyTaskBasicViewController = null!;

    [Wired]
    public BPSeasonTaskGridViewController challengeTaskGridViewController = null!;

    [Wired]
    public BPDailyTaskRefreshTimer refreshTimer = null!;

    public void UpdateSeasonDailyTask() => dailyTaskBasicViewController.RefreshDailyTask();

    public void UpdateSeasonChallengeTask() => challengeTaskGridViewController.RefreshChallengeTask();

    public void CloseButtonClick() => SceneObject.Destroy();

    protected override void OnCreated() => refreshTimer.subtaskPanelController = this;
}

/*
 * Shows the player's rank and two battle logs, PvP and missions, on the starlog tab. Opening the
 * tab starts the rank display and fills the logs if that has not been done; after that,
 * BattleUpdated refills them while the tab is open. The rank is asked for again and again until a
 * place above zero arrives, with rankingUpdateHandler holding the latest question so that it can
 * be called off. SwitchLog merely changes which of the two filled logs is visible.
 */
namespace Voidwright.Game;

// The battle log, with the player's rank above it.
public sealed partial class LadderMenuPanel
{
    [Wired]
    private Button starlogTabButton = null!;

    [Wired]
    private SceneObject starlogPanel = null!;

    [Wired]
    private TextLabel rankText = null!;

    [Wired]
    private Button pvpLogButton = null!;

    [Wired]
    private Button missionLogButton = null!;

    [Wired]
    private SceneObject pvpLogScroller = null!;

    [Wired]
    private SceneObject missionLogScroller = null!;

    [Wired]
    private Transform pvpLogList = null!;

    [Wired]
    private Transform missionLogList = null!;

    [Wired]
    private ShareReplayControlPanel shareReplayControlPanel = null!;

    /// <summary>
    /// Set by the first fill, so that reopening the tab does not rebuild the rows.
    /// </summary>
    private bool starlogUpdated;
    private VWRDownloadCompletionHandler? rankingUpdateHandler;

    public void ShowPvPBattleLogs() => SwitchLog(toPvP: true);

    public void ShowMissionBattleLogs() => SwitchLog(toPvP: false);

    public void UpdateStarlog()
    {
        starlogUpdated = true;
        var battles = BattleManager.Instance;
        // Friendly battles are left out of the PvP log, and defeat wins are shown as possible for
        // the Legendary league alone. Mission rows get false throughout.
        FillLog(
            pvpLogList,
            battles.GetPvPBattleList().Where(battle => battle.BattleType != BattleType.Friendly),
            hasDefeatWins: battle => battle.LeagueType == LeagueType.Legendary
        );
        FillLog(missionLogList, battles.GetMissionBattleList(), hasDefeatWins: _ => false);
    }

    /// <summary>
    /// A battle still waiting or processing has no row yet, nor has one without a replay. The
    /// pattern also turns down null.
    /// </summary>
    private static bool IsLogged(VWBattle battle) =>
        battle is { ReplayAvailable: true, OutcomeType: not (OutcomeType.Waiting or OutcomeType.Processing) };

    private void ShowStarlog()
    {
        ShowTabPanel(LadderMenuTab.Starlog, starlogTabButton, starlogPanel);
        ShowRanking();
        if (!starlogUpdated)
            UpdateStarlog();
        BattleManager.MarkStarlogSeen();
        MainSceneUIManager.Instance.OrNull()?.UpdateCompletedAchievements();
    }

    private void ShowRanking()
    {
        // On a station login the rank is hidden and not asked for.
        rankText.SetActive(!UserManager.stationLogin);
        if (UserManager.stationLogin)
            return;
        // Reopening the tab while a question is still out would otherwise start a second chain of
        // questions beside the first.
        StopAskingForRanking();
        rankText.Text = "Rank: Updating...".Translate();
        if (UserManager.PlayerRankingsUpdated)
            UpdatePlayerRankings();
        else
            RequestRanking();
    }

    /// <summary>
    /// The field is assigned before the call is made, so StopAskingForRanking acts on the newest
    /// request even in the middle of a chain.
    /// </summary>
    private void RequestRanking() =>
        UserManager.Instance.GetPlayerRankings(
            rankingUpdateHandler = new(SceneObject, (_, _, _, _) => UpdatePlayerRankings())
        );

    private void UpdatePlayerRankings()
    {
        // The answer may come after the window has closed; returning here also ends the chain of
        // questions.
        if (!rankText.Exists())
            return;
        // Until a place comes back, the text goes on saying that it is being updated, and each answer without one
        // is followed by the next question, for as long as the window is there.
        if (LadderMenus.User.UserRanking > 0)
            rankText.Text = UserManager.Instance.GetPlayerRankingText();
        else
            RequestRanking();
    }

    private void StopAskingForRanking() => rankingUpdateHandler?.Invalidate();

    /// <summary>
    /// Empties the list first, so it can be called repeatedly without doubling rows.
    /// </summary>
    private void FillLog(Transform list, IEnumerable<VWBattle> battles, Func<VWBattle, bool> hasDefeatWins)
    {
        SharedManager.DestroyAllChildObjects(list);
        foreach (var battle in battles.Where(IsLogged))
        {
            var row = Templates.Of<StarlogMenuItem>().Create(list);
            row.SetBattleLog(
                battle,
                showButtons: true,
                showTime: true,
                showTrophyRewardsOnly: false,
                hasDefeatWins(battle)
            );
            // Each pass of the loop has its own battle and row, so the action opens the replay of
            // the row it belongs to.
            row.shareReplayAction = () => shareReplayControlPanel.CellClickedWithBattleReplay(battle, row.replayButton);
        }
    }

    /// <summary>
    /// The button of the visible log is shut and the other left open, so a click leads to the log
    /// not in view.
    /// </summary>
    private void SwitchLog(bool toPvP)
    {
        LadderMenus.PlayClick();
        pvpLogScroller.SetActive(toPvP);
        missionLogScroller.SetActive(!toPvP);
        (pvpLogButton.Interactable, missionLogButton.Interactable) = (!toPvP, toPvP);
    }

    /// <summary>
    /// With another tab open the rows are left alone, but the badge is brought up to date either
    /// way.
    /// </summary>
    private void BattleUpdated()
    {
        if (currentTab == LadderMenuTab.Starlog)
            UpdateStarlog();
        UpdateNotificationBadge();
    }
}

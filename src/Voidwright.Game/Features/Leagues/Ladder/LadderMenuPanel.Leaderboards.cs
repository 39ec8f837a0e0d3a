/*
 * Shows four leaderboards, captains and fleets in a monthly and a seasonal form, through one
 * recycling list. DownloadLeaderboards asks for the four at once, and an answer reloads the list
 * if its tab is the open one. ReloadLeaderboardView copies the manager's list for currentTab into
 * a field and tells the recycling list to start over; the list then comes back through the
 * GetNumberOfCells, GetCellViewSize and GetCellView callbacks. Those callbacks also go by
 * currentTab, so tab and data have to change before the reload.
 */
namespace Voidwright.Game;

// The top captains and fleets, of the month and of the year.
public sealed partial class LadderMenuPanel : IRecyclingListSource
{
    /// <summary>
    /// The number of entries asked for in each of the four downloads. The row count on screen
    /// follows the lists received, not this value.
    /// </summary>
    private const int LeaderboardLength = 100;
    private const float LeaderboardRowHeight = 45;

    /// <summary>
    /// One button per leaderboard tab; ShowLeaderboard shuts the one for the open tab and frees the
    /// rest.
    /// </summary>
    private readonly Dictionary<LadderMenuTab, Button> leaderboardButtons = [];

    [Wired]
    private Button leaderboardsTabButton = null!;

    [Wired]
    private SceneObject leaderboardsPanel = null!;

    [Wired]
    private TextLabel monthlyTitleText = null!;

    [Wired]
    private TextLabel annualTitleText = null!;

    [Wired]
    private RecyclingList leaderboardList = null!;

    /// <summary>
    /// Shared by both captain tabs, as _alliancesData is by both fleet tabs. Each holds what was
    /// loaded last, so switching between month and season needs ReloadLeaderboardView before rows
    /// are drawn.
    /// </summary>
    private List<VWUser> _usersData = [];
    private List<VWAlliance> _alliancesData = [];

    /// <summary>During the finals only the fleets of a division are listed, division by division.</summary>
    public static List<VWAlliance> GetTopAlliances()
    {
        // In the last phase, fleets given as division 2 with score 50, division 1 with 10,
        // division 1 with 30 and division 0 with 90 come out as 1/30, 1/10, 2/50. At other times
        // the manager's list is returned as it is.
        var fleets = AllianceManager.Instance.GetTopAlliances();
        return TournamentManager.Instance.IsLastTournamentPhase()
            ?
            [
                .. fleets
                    .Where(fleet => fleet.DivisionDesignId != 0)
                    .OrderBy(fleet => fleet.DivisionDesignId)
                    .ThenByDescending(fleet => fleet.Score),
            ]
            : fleets;
    }

    public override void DDRefreshCurrentView() => leaderboardList.RefreshShownCells();

    /// <summary>
    /// Zero on a tab that is not a leaderboard, so the list has no rows to ask for there.
    /// </summary>
    public int GetNumberOfCells(RecyclingList scroller) =>
        currentTab switch
        {
            LadderMenuTab.TopCaptains or LadderMenuTab.TopCaptainsSeasonal => _usersData.Count,
            LadderMenuTab.TopAlliances or LadderMenuTab.TopAlliancesSeasonal => _alliancesData.Count,
            _ => 0,
        };

    public float GetCellViewSize(RecyclingList scroller, int dataIndex) =>
        scroller == leaderboardList ? LeaderboardRowHeight : 0;

    /// <summary>
    /// The tab decides the row type as well as the data. The index must lie below GetNumberOfCells
    /// for the same tab, since the row methods use it unchecked.
    /// </summary>
    public RecyclingCell? GetCellView(RecyclingList scroller, int dataIndex, int cellIndex) =>
        currentTab switch
        {
            LadderMenuTab.TopCaptains => CaptainRow<TopCaptainsMenuItem>(dataIndex),
            LadderMenuTab.TopCaptainsSeasonal => CaptainRow<TopCaptainsSeasonalMenuItem>(dataIndex),
            LadderMenuTab.TopAlliances => FleetRow<TopAlliancesMenuItem>(dataIndex),
            LadderMenuTab.TopAlliancesSeasonal => FleetRow<TopAlliancesSeasonalMenuItem>(dataIndex),
            _ => null,
        };

    /// <summary>
    /// The cell comes from the list's own supply and may have shown another captain before, so data
    /// and name are both set anew.
    /// </summary>
    private T CaptainRow<T>(int index)
        where T : TopCaptainsMenuItem
    {
        var row = leaderboardList.TakeCell(Templates.Of<T>());
        row.SetData(index, _usersData[index]);
        row.SceneObject.Name = $"{_usersData[index].Name}[dataIndex: {index}]";
        return row;
    }

    private T FleetRow<T>(int index)
        where T : TopAlliancesMenuItemBase
    {
        var row = leaderboardList.TakeCell(Templates.Of<T>());
        row.SetData(index, _alliancesData[index]);
        row.SceneObject.Name = $"{_alliancesData[index].AllianceName}[dataIndex: {index}]";
        return row;
    }

    private void DownloadLeaderboards()
    {
        QuillEngine.CompletionHandler Refreshing(LadderMenuTab tab) =>
            new(
                SceneObject,
                () =>
                {
                    // Compares with the tab open when the answer arrives. An answer for a closed
                    // tab needs no work here, because ShowLeaderboard reads the manager again on
                    // opening.
                    if (currentTab == tab)
                        ReloadLeaderboardView();
                }
            );

        var (users, fleets) = (UserManager.Instance, AllianceManager.Instance);
        users.DownloadPlayerLeaderboards(0, LeaderboardLength, Refreshing(LadderMenuTab.TopCaptains));
        users.DownloadPlayerLeaderboardsSeasonal(1, LeaderboardLength, Refreshing(LadderMenuTab.TopCaptainsSeasonal));
        fleets.DownloadAllianceLeaderboards(0, LeaderboardLength, Refreshing(LadderMenuTab.TopAlliances));
        fleets.DownloadAllianceLeaderboardsSeasonal(
            1,
            LeaderboardLength,
            Refreshing(LadderMenuTab.TopAlliancesSeasonal)
        );
    }

    private void ShowLeaderboard(LadderMenuTab tab)
    {
        ShowTabPanel(tab, leaderboardsTabButton, leaderboardsPanel);
        foreach (var (category, button) in leaderboardButtons)
            button.Interactable = category != tab;
        // Chooses its data by currentTab, not by the parameter, so it must follow ShowTabPanel.
        ReloadLeaderboardView();
    }

    private void ReloadLeaderboardView()
    {
        switch (currentTab)
        {
            case LadderMenuTab.TopCaptains:
                _usersData = UserManager.Instance.GetTopUsers();
                break;
            case LadderMenuTab.TopCaptainsSeasonal:
                _usersData = UserManager.Instance.GetTopUsersSeasonal();
                break;
            case LadderMenuTab.TopAlliances:
                _alliancesData = GetTopAlliances();
                break;
            case LadderMenuTab.TopAlliancesSeasonal:
                _alliancesData = AllianceManager.Instance.GetTopAlliancesSeasonal();
                break;
        }
        // Comes after the switch, since the list asks for counts and rows from the fields just
        // assigned.
        leaderboardList.ReloadData();
    }
}

/*
 * Feeds the active season's premium rewards to a scrolling row of cards. The controller is its own
 * data source: the constructor points dataSource at it, and GetData returns the list that
 * OnStarted fills. OnCreated reads the season, which OnStarted then needs to filter and sort the
 * rewards, load the cells and put the row at its starting position. Without an active season the
 * list stays empty and nothing is loaded.
 */
using QuillEngine;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The premium track's rewards of the season, in the order of their names, for the premium pass's window.</summary>
public sealed class BPVIPInfoScrollController
    : BasicScrollPanelController<BPCardData>,
        IScrollPanelDataSource<BPCardData>
{
    private readonly List<BPCardData> _bpCardDatas = [];
    private SeasonDesign? _currentSeasonDesign;
    private ScrollView scrollView = null!;

    public BPVIPInfoScrollController() => dataSource = this;

    public List<BPCardData> GetData(BaseScrollPanelController<BPCardData> panel) => _bpCardDatas;

    protected override void OnCreated() => _currentSeasonDesign = SeasonManager.Instance.CurrentActiveSeasonDesign;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (_currentSeasonDesign is not { } season)
            return;
        // Names are compared by the player's culture, so the order can differ between languages;
        // OrderBy is stable, so equal names keep the reward manager's order.
        _bpCardDatas.AddRange(
            RewardManager
                .Instance.GetAllRewardDesignsForSeason(season.SeasonDesignId)
                .OrderBy(reward => reward.RewardName, StringComparer.CurrentCulture)
                .Where(reward => reward.RewardType == RewardType.BattlePassPremium)
                .Select(reward => new BPCardData(reward))
        );
        ReloadData();
        // Set for 0.05 seconds, ahead of the 0.1 second delay below, so that the position is set
        // after both loads.
        RunAfter(0.05f, ReloadData);
        Tweens
            .Value(this, 0, 1, 0.1f, _ => { })
            .Then(() =>
            {
                // The window may have been closed within the 0.1 seconds.
                if (!this.Exists())
                    return;
                scrollView.NormalizedPosition = scrollView.NormalizedPosition with { Y = 1 };
                contentContainer.Transform.Left(0);
                contentContainer.Transform.Right(0);
            });
    }

    public static View Build()
    {
        var list = new BPVIPInfoScrollController { cellTemplate = Templates.Of<BPVIPInfoCellController>() };
        return ScrollRow("This season has no premium rewards.")
            .Named("PremiumRewards")
            .ContentAs(out list.contentContainer)
            .As(out list.scrollView)
            .Add(list);
    }
}

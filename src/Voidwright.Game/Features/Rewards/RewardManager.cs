/*
 * Holds the reward designs, answers which of them a season or a number of points gives, and sends
 * the request that buys or collects one. Lists by season are built on first use and kept in
 * seasonRewards until ReadFromContainer loads a new table. PurchaseRewardDesign adds what the
 * reply contains to the ship and the managers, and then tells the caller which lists changed.
 */
namespace Voidwright.Game;

/// <summary>The rewards of the season pass and of the points shops, and the request that collects or buys one.</summary>
public sealed class RewardManager : DesignManager<RewardManager>
{
    /// <summary>
    /// Season id to its rewards by tier. A season with no rewards is kept too, as an empty list, so
    /// it is not searched for again.
    /// </summary>
    private readonly Dictionary<int, List<RewardDesign>> seasonRewards = [];
    private List<RewardDesign> rewardDesignList = [];

    public RewardManager() => Own(DesignTables.RewardDesigns, ReadFromContainer);

    /// <summary>Tells how a purchase ended, and which of the player's lists it changed.</summary>
    public delegate void PurchaseDelegate(
        VWServerMessage? error,
        bool itemsChanged,
        bool crewChanged,
        bool roomsChanged
    );

    public void LoadRewardDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.RewardDesigns, handler);

    public void DownloadRewardDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.RewardDesigns, handler);

    public void ParseRewardDesigns(string xml) => ParseTable(DesignTables.RewardDesigns, xml);

    public void ParseRewardDesign(string xml) => DesignRows.Read(xml, rewardDesignList);

    /// <summary>
    /// The lists by season and the points kept by SeasonManager derive from the old designs, so
    /// both are dropped along with them. HasInstance is asked first, so Instance is not used when
    /// there is no season manager.
    /// </summary>
    public void ReadFromContainer(RewardDesignsContainer container)
    {
        seasonRewards.Clear();
        if (SeasonManager.HasInstance)
            SeasonManager.Instance.ForgetRewardPoints();
        rewardDesignList = [.. container.rewardDesigns];
    }

    public List<RewardDesign> GetRewardDesignList() => [.. rewardDesignList];

    public RewardDesign? GetRewardDesignById(int rewardId) =>
        rewardDesignList.Find(reward => reward.RewardDesignId == rewardId);

    /// <summary>A season's rewards in the order of their tiers. The list is shared.</summary>
    public List<RewardDesign> GetAllRewardDesignsForSeason(int seasonDesignId) =>
        seasonRewards.GetValueOrDefault(seasonDesignId)
        ?? (
            seasonRewards[seasonDesignId] = [
                .. rewardDesignList
                    .Where(reward => reward.SeasonDesignId == seasonDesignId)
                    .OrderBy(reward => reward.BattlePassTierIndex),
            ]
        );

    /// <summary>
    /// Asking for the count also builds and keeps the season's list.
    /// </summary>
    public int SeasonRewardCount(int seasonId) => GetAllRewardDesignsForSeason(seasonId).Count;

    /// <summary>
    /// The limit is inclusive: for 100 points, rewards at 50 and 100 are returned and one at 150 is
    /// not. Claimed rewards are included. Without an active season the list is empty.
    /// </summary>
    public List<RewardDesign> GetAllRewardDesignsForPoints(int point) =>
        SeasonManager.Instance.CurrentActiveSeasonDesign is { } season
            ? GetAllRewardDesignsForSeason(season.SeasonDesignId)
                .FindAll(reward => SeasonManager.Instance.GetPoint(reward) <= point)
            : [];

    /// <summary>
    /// Narrows the active season to unclaimed rewards the player has enough points for. The results
    /// keep the order of the design table, not that of the tiers.
    /// </summary>
    public List<RewardDesign> GetCurrentCollectableRewardDesignsForActiveSeason()
    {
        if (SeasonManager.Instance.CurrentActiveSeasonDesign is not { } season)
            return [];
        // A player with no season record counts as not VIP and is offered just the standard
        // rewards.
        var isVip = UserManager.Instance.user.UserSeason?.IsVIP == true;
        return rewardDesignList.FindAll(reward =>
            reward.SeasonDesignId == season.SeasonDesignId
            && !reward.HasClaimed
            && SeasonManager.Instance.GetPoint(reward) <= SeasonManager.PlayerPoints
            && (isVip || reward.RewardType == RewardType.BattlePassStandard)
        );
    }

    public void PurchaseRewardDesign(RewardDesign design, PurchaseDelegate? endAction)
    {
        // The ship is taken when the request is made, so the reward goes to that one even if
        // PlayerShip changes before the reply. Without a ship the additions to it are skipped, but
        // the flags are still set.
        var ship = ShipManager.Instance.PlayerShip;
        // The reply handlers below set these captured flags and the final callback reads them, so
        // it must run after the reply's parts are read. Research has no flag of its own.
        var (items, crew, rooms) = (false, false, false);
        PostQuery("RewardManager:BuyReward", "/RewardService/BuyReward2")
            .With("rewardDesignId", design.RewardDesignId)
            .WithDate()
            .WithChecksum(Signed.Date)
            .WithToken()
            .LatestErrorAnywhere()
            .On<VWUser>("User", TakePoints)
            .OnCharacter(character =>
            {
                // The character is added to both the manager's list and the ship, so that the two
                // agree on the crew.
                CharacterManager.Instance.AddCharacter(character);
                ship?.AddCharacterToShip(character);
                crew = true;
            })
            .On<VWMainRoom>(
                "Room",
                room =>
                {
                    ship?.AddRoom(room);
                    rooms = true;
                }
            )
            .On<VWMainItem>(
                "Item",
                item =>
                {
                    ship?.AddItemToShip(item);
                    items = true;
                }
            )
            .OnXml("Research", TakeResearch)
            .Send(reply => endAction?.Invoke(reply.Error, items, crew, rooms));
    }

    /// <summary>
    /// Copies chosen fields into the held user instead of mapping the whole reply, so the user's
    /// other values stay as they are.
    /// </summary>
    private static void TakePoints(VWUser returned)
    {
        // The reward points and the season are taken. So is the Glint balance: a Glint reward is credited by the server,
        // and no later reply would bring the held balance up to it.
        var user = UserManager.Instance.user;
        user.Credits = returned.Credits;
        (user.UsedRewardPoints, user.TournamentRewardPoints, user.PurchaseRewardPoints) = (
            returned.UsedRewardPoints,
            returned.TournamentRewardPoints,
            returned.PurchaseRewardPoints
        );
        // A reply without a season leaves the held one alone. If the player has none yet, an empty
        // one is made for the values to go into.
        if (returned.UserSeason is { } season)
            (user.UserSeason ??= new()).MapFromClient(season);
    }

    /// <summary>
    /// Runs on the reply's research element. When ParseResearch gives nothing back, no affected
    /// items are updated.
    /// </summary>
    private static void TakeResearch(string xml)
    {
        if (ResearchManager.Instance.ParseResearch(xml) is { } research)
            ResearchManager.Instance.UpdateAffectedItems(research, restartIfNew: false);
    }
}

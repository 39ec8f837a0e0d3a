/*
 * Ties itself to the reward designs table on construction; the season lookup returns an empty
 * list.
 */
namespace Voidwright.Game;

public partial class RewardManager : DesignManager<RewardManager>
{
    public List<RewardDesign> GetAllRewardDesignsForSeason(int seasonDesignId) => [];

    public RewardManager() => Own(DesignTables.RewardDesigns, _ => Unbuilt.Reached());
}

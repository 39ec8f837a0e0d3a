/*
 * Keeps a captain's season points, unlocked rewards and premium pass; AddCaptain sets both
 * UserSeasonId and UserId to the captain's own id.
 */
namespace Voidwright.LocalServer;

/// <summary>A captain's progress in the season pass.</summary>
public sealed partial class UserSeason
{
    public int UserSeasonId { get; set; }
    public int SeasonDesignId { get; set; }
    public int UserId { get; set; }
    public int Points { get; set; }
    public List<int> UnlockedRewardDesignIds { get; set; } = [];
    public PurchaseVIPStatus PurchaseVIPStatus { get; set; }
    public DateTime PurchaseVIPDate { get; set; }
}

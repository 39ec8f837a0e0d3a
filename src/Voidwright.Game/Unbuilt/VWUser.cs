/*
 * Holds a player's type, status, season and promotions.
 */
namespace Voidwright.Game;

public partial class VWUser : VWObject
{
    public UserType UserType { get; set; }

    public UserStatus UserStatus { get; set; }

    public UserSeason? UserSeason { get; set; }

    public List<int> ActivatedPromotions { get; } = [];

    public int TotalPoints => Unbuilt.Reached<int>();

    /// <summary>
    /// Gives a new empty dictionary on each read, so entries added to it are lost.
    /// </summary>
    public Dictionary<int, int> ClientDailyMissionsAttempted => [];
}

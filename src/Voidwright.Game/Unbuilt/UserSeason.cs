/*
 * Holds unlocked reward ids; the list can be filled but not replaced.
 */
namespace Voidwright.Game;

public partial class UserSeason : VWObject
{
    public List<int> UnlockedRewardDesignIdsList { get; } = [];
}

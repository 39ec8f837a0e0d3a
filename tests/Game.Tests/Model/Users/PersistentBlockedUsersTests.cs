/*
 * Checks that the blocked list is stored per player and read back after a restart. SignIn switches
 * the player under the same blocked object, so its answers must follow the current user id.
 */
namespace Voidwright.Game.Tests;

public class PersistentBlockedUsersTests : GameTest
{
    private readonly PersistentBlockedUsers blocked = new();

    /// <summary>
    /// Blocking twice needs two removals: 8 stays blocked after one, 9 does not.
    /// </summary>
    [Fact]
    public void TheListSurvivesARestartWithItsDuplicates()
    {
        SignIn(1);
        blocked.AddBlockedUser(8);
        blocked.AddBlockedUser(8);
        blocked.AddBlockedUser(9);
        blocked.RemoveBlockedUser(8);
        blocked.RemoveBlockedUser(9);

        Restart();
        SignIn(1);
        Assert.Equal((true, false), (blocked.IsUserBlocked(8), blocked.IsUserBlocked(9)));
    }

    [Fact]
    public void EachPlayerHasAListOfTheirOwn()
    {
        SignIn(1);
        blocked.AddBlockedUser(8);

        SignIn(2);
        Assert.False(blocked.IsUserBlocked(8));
        blocked.AddBlockedUser(9);

        SignIn(1);
        Assert.Equal((true, false), (blocked.IsUserBlocked(8), blocked.IsUserBlocked(9)));
    }

    private static void SignIn(int userId) => UserManager.Instance.user = new() { Id = userId };
}

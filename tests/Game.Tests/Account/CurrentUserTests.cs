/*
 * Checks that GetCurrentUser writes the server's values into the user object already held, so a
 * reference taken before the refresh sees the 42 credits.
 */
namespace Voidwright.Game.Tests;

public sealed class CurrentUserTests : LocalServerTest
{
    [Fact]
    public void ARefreshChangesTheHeldRecordInPlace()
    {
        SignInNew();
        var held = UserManager.Instance.user;
        EditOnServer(captain => captain.Credits = 42);

        var outcome = Await<(string, bool)>(done =>
            UserManager.Instance.GetCurrentUser((message, success, _) => done((message, success)))
        );

        Assert.Equal((("GetCurrentUser Success", true), 42), (outcome, held.Credits));
    }
}

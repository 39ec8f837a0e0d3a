/*
 * Checks the user record held by UserManager: which balance Glint and Supplies stand for, how a
 * name check replaces the record, and which user is read from XML.
 */
namespace Voidwright.Game.Tests;

public sealed class UserRecordTests : GameTest
{
    private static UserManager Users => UserManager.Instance;

    [Fact]
    public void AStationSpendsItsFleetsGlintAndHoldsSuppliesInItsOwnCredits()
    {
        var user = Users.user = new()
        {
            Credits = 10,
            Alliance = new() { Credits = 70 },
        };
        // Outside a station login this write has no effect: Supplies still reads 0.
        UserManager.Supplies = 99;
        Assert.Equal((10, 0), (UserManager.Glint, UserManager.Supplies));

        // From here Glint is the alliance's balance, 70 - 5 = 65, and Supplies the user's own
        // credits, 10 + 1 = 11.
        UserManager.stationLogin = true;
        UserManager.Glint -= 5;
        UserManager.Supplies += 1;

        Assert.Equal((65, 11), (user.Alliance?.Credits, user.Credits));
    }

    [Fact]
    public void OnlyTheLatestNameIsReportedAndItsRecordKeepsTheClockOffset()
    {
        // The reply's user carries no offset, so these three hours must be carried over to the new
        // record.
        Users.user.serverTimeDiff = TimeSpan.FromHours(3);
        Server.ReplyTo(
            "/UserService/SetStarshipName2",
            """<U><SetStarshipName skipChooseShip="True"><User Id="4" /></SetStarshipName></U>"""
        );

        Users.ValidateUser("Stale", (_, _, _) => Assert.Fail("The first check was not stopped."));
        var skips = Await<bool>(done => Users.ValidateUser("Fresh", (_, _, skip) => done(skip)));
        Step(0.5f);

        Assert.True(skips);
        Assert.Equal((4, TimeSpan.FromHours(3)), (Users.user.Id, SharedManager.CurrentTime() - Time.UtcNow));
    }

    /// <summary>
    /// An unreadable later user leaves the earlier one standing.
    /// </summary>
    [Theory]
    [InlineData("""<R><User Id="1" /><User Id="2" /></R>""", 2)]
    [InlineData("""<R><User Id="1" /><User Id="two" /></R>""", 1)]
    [InlineData("<R><User", null)]
    public void TheLastReadableUserIsRead(string text, int? id) =>
        Assert.Equal(id, UserManager.ReadUser(text, "User")?.Id);
}

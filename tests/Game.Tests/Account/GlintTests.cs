/*
 * Runs the free Glint grant and the fill of the room boost gauge against the local server and
 * compares the client's User with the server's record, OnServer. Settings are changed through
 * Controls and the captain through EditOnServer before the call, because the price and the refusal
 * depend on them.
 */
namespace Voidwright.Game.Tests;

public class GlintTests : VeteranTest
{
    private static UserManager Users => UserManager.Instance;

    [Fact]
    public void FreeGlintIsCountedByTheServerUpToTheDaysLimit()
    {
        var glint = OnServer.Credits;

        Users.AddGlint(100);
        StepUntil(() => User.FreeGlintReceivedToday == 100);
        // Asked only after the first grant has been counted. Both sides must then stay at 100 and
        // not reach 130.
        Users.AddGlint(30);
        Step(1);

        Assert.Equal((100, glint + 100), (OnServer.FreeGlintReceivedToday, OnServer.Credits));
        Assert.Equal(100, User.FreeGlintReceivedToday);
    }

    [Fact]
    public void AFillCostsTheTimeThatTheGaugeLacksAndAFullOneIsRefused()
    {
        Controls.Settings.BoostGaugeMobile = 7200;
        EditOnServer(captain => (captain.BoostAmount, captain.LastBoostDate) = (0, Time.UtcNow.AddHours(-1)));
        var glint = OnServer.Credits;

        Accepted(Users.RushRoomBoostGaugeConstruction);

        // An empty gauge last touched an hour ago has regained 3600 of its 7200 seconds, so the
        // price is that of the missing 3600.
        Assert.Equal(glint - Protocol.GlintPrices.OfTime(3600), User.Credits);
        Assert.Equal((7200, User.Credits), (OnServer.BoostAmount, OnServer.Credits));
        Clock.Advance(TimeSpan.FromSeconds(5));
        Refused("full", Users.RushRoomBoostGaugeConstruction);
    }

    [Fact]
    public void AFillThatNeverReachedTheServerIsToldAsAConnectionFailureAndChangesNothing()
    {
        Controls.Settings.BoostGaugeMobile = 7200;
        EditOnServer(captain => (captain.BoostAmount, captain.LastBoostDate) = (0, Time.UtcNow.AddHours(-1)));
        // Taken before the call, so that a change made on the client ahead of the server's answer
        // would show.
        var (glint, boost) = (User.Credits, User.BoostAmount);
        Controls.Spoil("RushBoostGauge", LocalServer.Spoilage.Unreachable);

        Assert.Equal("Connection Failure.", Await<VWServerMessage?>(Users.RushRoomBoostGaugeConstruction)?.Message);
        TakeErrors();
        Assert.Equal((glint, boost), (User.Credits, User.BoostAmount));
        Assert.Equal(0, OnServer.BoostAmount);
    }
}

/*
 * Checks the account switches and the league opt-out of UserManager against the local server.
 * Accepted and Refused run a call and judge its answer, after which the client's flags are
 * compared with those stored on the server.
 */
namespace Voidwright.Game.Tests;

/// <summary>The switches on the player's own account.</summary>
public class ProfileCallTests : VeteranTest
{
    private static UserManager Users => UserManager.Instance;

    [Fact]
    public void ASwitchIsSetAndClearedAndTheServersFlagsReplaceTheClients()
    {
        // Set on the server only. That it shows up in the client's flags after the first switch
        // proves that the client takes over the server's whole value and does not just add its own
        // bit.
        EditOnServer(captain => captain.Status = (int)UserStatus.MuteDonation);

        Accepted(done => Users.SetUserStatusState(UserStatus.MutePublicChat, true, done));
        Assert.Equal(UserStatus.MutePublicChat | UserStatus.MuteDonation, User.UserStatus);

        Accepted(done => Users.SetUserStatusState(UserStatus.MuteDonation, false, done));
        Assert.Equal(UserStatus.MutePublicChat, User.UserStatus);
        Assert.Equal((int)UserStatus.MutePublicChat, OnServer.Status);
    }

    [Fact]
    public void ARefusedSwitchIsReportedAndChangesNothing()
    {
        var before = User.UserStatus;

        Refused("not a switch of yours", done => Users.SetUserStatusState(UserStatus.LikedFacebook, true, done));

        // The client is compared with its earlier flags, so a switch set before the answer and not
        // taken back would show.
        Assert.Equal((before, 0), (User.UserStatus, OnServer.Status));
    }

    [Fact]
    public void TheLegendaryOptOutIsSignedAndReportsItsRefusal()
    {
        // The callback has two arguments, which are folded into a tuple because Await returns one
        // value.
        var (error, _) = Await<(VWServerMessage?, ErrorCode)>(done =>
            Users.OptOutLegendaryLeague((error, code) => done((error, code)))
        );

        // The signature is good, so the server gets as far as the captain's league.
        Assert.Equal("You are not in the Legend League.", error?.Message);
    }
}

/*
 * Covers a start on a device whose account has come to require its password: giving it, or leaving
 * for a new account. Both tests call Guard first, which plays one session and then changes the
 * account on the server, so the demand appears in the next session. The captain's id, carried
 * between sessions, shows who was let in.
 */
namespace Voidwright.Journeys;

public class PasswordJourney : Journey
{
    private const string Email = "juno.marsh@example.org";
    private const string Password = "tall ships";

    [Fact]
    public void AnAccountThatWantsItsPasswordAsksForItAgain()
    {
        var captainId = Guard();
        Play(player =>
        {
            player.WaitFor("Welcome back, please verify password", within: 60);
            player.WaitFor($"Email: {Email}");
            player.Picture("password-asked");

            // One letter differs from the real password.
            player.Type("Password", "tall shops");
            player.Click("Login");
            player.WaitFor("Login Failed. Please try again.");
            player.Click("ShowPassword");
            player.Picture("password-shown");

            player.Type(Target.Of<TextField>(), Password);
            player.Press(KeyCode.Return);
            player.ArriveHome();
            Assert.Equal(captainId, UserManager.Instance.user.Id);
        });
        // A further start must get home with no password typed, so the login has to have been
        // remembered.
        Play(player => player.ArriveHome());
    }

    [Fact]
    public void ANewAccountInsteadStartsAnotherCaptain()
    {
        var captainId = Guard();
        Play(player =>
        {
            player.WaitFor("Welcome back, please verify password", within: 60);
            player.Click("New Account");
            player.WaitForScene("IntroScene", within: 60);
            Assert.NotEqual(captainId, UserManager.Instance.user.Id);
            player.SkipServerCheck();
        });
    }

    /// <summary>A captain who played on this device, and whose account has since come to want its password.</summary>
    private int Guard()
    {
        // Assigned inside the session's callback and returned after it has ended.
        var captainId = 0;
        Play(player =>
        {
            captainId = player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            // Done only after arriving home, so that this session signs in without being asked and
            // the next one meets the demand.
            player.Server.Edit(
                captainId,
                captain =>
                {
                    LocalServer.Accounts.Register(captain, Email, Password);
                    captain.AuthenticationType = LocalServer.AuthenticationType.JWT;
                }
            );
        });
        return captainId;
    }
}

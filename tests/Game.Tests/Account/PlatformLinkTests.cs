/*
 * Calls the platform links of UserManager with scripted replies and checks what they make of the
 * answer: the reload flag, the refusal text, and the user record that a link may bring along. The
 * second test also pins the form that is sent.
 */
namespace Voidwright.Game.Tests;

/// <summary>What the platform links read from replies that the local server never gives.</summary>
public class PlatformLinkTests : GameTest
{
    private static UserManager Users => UserManager.Instance;

    public PlatformLinkTests() => Restart();

    /// <summary>
    /// The word true counts in either spelling, but '1' does not, and a missing flag means no
    /// reload.
    /// </summary>
    [Theory]
    [InlineData("RequireReload='true'", true, null)]
    [InlineData("RequireReload='1'", false, null)]
    [InlineData("", false, null)]
    [InlineData("RequireReload='True' errorMessage='Linked elsewhere.'", true, "Linked elsewhere.")]
    public void TheReloadFlagIsReadAlsoFromARefusal(string attributes, bool reload, string? refusal)
    {
        Server.Reply($"<UserService><UserNowGGAuthorize {attributes} /></UserService>");

        var (needsReload, error) = Await<(bool, VWServerMessage?)>(done =>
            Users.UserNowGGAuthorize("token", (reload, error) => done((reload, error)))
        );

        Assert.Equal((reload, refusal), (needsReload, error?.Message));
    }

    [Fact]
    public void ALinkedAccountsRecordKeepsTheClockOffset()
    {
        // The record in the reply says nothing of a clock offset, so these five minutes survive
        // only if they are carried over to the new user.
        Users.user.serverTimeDiff = TimeSpan.FromMinutes(5);
        Server.Reply(
            "<UserService><UserGooglePlayAuthorize /><AuthorizationCodeResult Id='9' Name='Vela' /></UserService>"
        );

        Await<bool>(done => Users.UserGooglePlayAuthorize("code", "player", (reload, _) => done(reload)));

        Assert.Equal((9, TimeSpan.FromMinutes(5)), (Users.user.Id, Users.user.serverTimeDiff));
        Assert.Equal("player", Server.Requests[0].Form["googlePlayerId"]);
        string[] formOrder =
        [
            "deviceKey",
            "googlePlayerId",
            "checksum",
            "authorizationCode",
            "clientDateTime",
            "accessToken",
        ];
        // The order is pinned along with the names. The code and the client's time travel twice,
        // in the form and, as the next line shows, in the query.
        Assert.Equal(formOrder, Server.Requests[0].Form.AllKeys!);
        Assert.Contains("&authorizationCode=code&clientDateTime=", Server.Requests[0].PathAndQuery);
    }
}

/*
 * Tests how UserManager reads login replies: a new device key, a channel login, and a refusal with
 * its code. Replies are queued on the scripted Server before the call, and the result is read from
 * the handler and from the fields that the login fills. The last test needs no server and checks
 * the form rules in TestEmail.
 */
using Newtonsoft.Json.Linq;

namespace Voidwright.Game.Tests;

public class LoginTests : GameTest
{
    private static UserManager Users => UserManager.Instance;

    /// <summary>
    /// The result follows the key and not the error. The first two replies hand over k2 in spite of
    /// a refusal or of broken XML behind it; the third has no key, so k1 stays.
    /// </summary>
    [Theory]
    [InlineData("<GenerateKey key='k2' errorMessage='Busy' />", true)]
    [InlineData("<GenerateKey key='k2' /><Broken", true)]
    [InlineData("<GenerateKey errorMessage='Busy' />", false)]
    public void ANewDeviceKeyIsKeptWheneverTheReplyCarriesOne(string reply, bool stored)
    {
        // The scripted server speaks plain HTTP; an upper-case scheme keeps the secure address on it.
        Restart(new() { ServerUrl = Server.Url.Replace("http:", "HTTP:") });
        Users.deviceKey = "k1";
        Server.Reply($"<UserService>{reply}</UserService>");

        Assert.Equal(stored, Await<bool>(Users.GenerateNewDeviceKeyFromServer));
        Assert.Equal(stored ? "k2" : "k1", Users.deviceKey);
        TakeErrors();
    }

    [Fact]
    public void AChannelLoginTakesTheSessionTheClockAndWhatWaitsForThePlayer()
    {
        UserManager.stationLogin = true;
        Server.Reply(
            """
            <UserService><UserLogin accessToken="fresh" UserId="7" refreshToken="again" RewardString="gas:5">
              <User Id="7" LanguageKey="de" LastLoginDate="2027-03-01T12:20:30" /><Quiz QuizId="1" /><Quiz QuizId="2" />
            </UserLogin></UserService>
            """
        );
        // Tied to its path, unlike the login reply above, which is queued for no particular
        // address.
        Server.ReplyTo("/sdk/login/login4statue.php", "{}");

        Assert.Equal(new("Success", true), AwaitHandler(Users.DownloadPlatformUserLogin));

        // The reply holds two quizzes and the later one wins, hence the 2.
        Assert.Equal(
            ("fresh", 7, "again", 2),
            (Users.userLogin.accessToken, Users.user.Id, Users.refreshToken, UserManager.currentQuiz?.QuizId)
        );
        // The reply does carry a RewardString, yet this login leaves loginRewardsString null.
        Assert.Equal(("7", null), (BaseChannelSDK.Instance.GetUserID(), UserManager.loginRewardsString));
        // The clock offset comes from LastLoginDate in the reply. The tolerance of 0.001 hours is
        // 3.6 seconds, room for the time that the login takes.
        Assert.Equal(2, (SharedManager.CurrentTime() - Time.UtcNow).TotalHours, tolerance: 0.001);
        Assert.True((bool?)JObject.Parse(Server.Requests[0].Body)["Signal"]);
    }

    /// <summary>
    /// Without an errorMessage the text falls back to ParseErrorText, while the code is still read
    /// from errorCode.
    /// </summary>
    [Theory]
    [InlineData("errorMessage='Banned.' errorCode='444'", "Banned.", ErrorCode.UserAccountBanned)]
    [InlineData("errorCode='403'", SimpleManager.ParseErrorText, ErrorCode.TimeLimitReached)]
    public void ARefusalIsReportedWithItsCode(string attributes, string message, ErrorCode code)
    {
        Server.Reply($"<UserService><UserLogin {attributes} /></UserService>");
        Assert.Equal(new(message, false, code, "UserLogin"), AwaitHandler(Users.DownloadPlatformUserLogin));
        // A refusal is final: the login is neither tried again nor followed by another request.
        Assert.Single(Server.Requests);
    }

    /// <summary>
    /// ".@" passes as an address because it has a dot and an at sign; "a@b" lacks the dot. A phone
    /// number has eleven digits, and 129 is no valid start. An identity number may end in x, but an
    /// X in the seventeenth place is refused. Null matches nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData(".@", true, false, false)]
    [InlineData("a@b", false, false, false)]
    [InlineData("13912345678", false, true, false)]
    [InlineData("12912345678", false, false, false)]
    [InlineData("139123456789", false, false, false)]
    [InlineData("11010519491231002x", false, false, true)]
    [InlineData("1101051949123100X2", false, false, false)]
    [InlineData(null, false, false, false)]
    public void FormsRecogniseAddressesAndNumbers(string? text, bool isEmail, bool isPhone, bool isIdCard) =>
        Assert.Equal(
            (isEmail, isPhone, isIdCard),
            (TestEmail.IsEmail(text), TestEmail.IsPhoneNumber(text), TestEmail.IsIdCardNumber(text))
        );
}

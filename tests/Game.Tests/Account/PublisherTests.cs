/*
 * Calls UserManager's publisher account methods and checks both ends: the request the test server
 * received and the completion the caller heard. The constructor points both service addresses at
 * that server, each test queues a reply first, and Outcome turns the download callback into a
 * value that can be compared.
 */
using Newtonsoft.Json.Linq;

namespace Voidwright.Game.Tests;

/// <summary>The publisher's account calls, against a stand-in for the publisher's services.</summary>
public class PublisherTests : GameTest
{
    private static UserManager Users => UserManager.Instance;

    public PublisherTests() => Restart(new() { ServerUrl = Server.Url, OperatorUrl = Server.Url });

    private Completion Outcome(Action<SimpleManager.DownloadDelegate> start) =>
        Await<Completion>(done => start((message, success, code) => done(new(message, success, code))));

    [Theory]
    [InlineData("vela@example.org", 2)]
    [InlineData("vela", 1)]
    public void ALoginSendsItsKindOfAccountAsANumberAndAnyAnswerReachesThePanel(string account, int kind)
    {
        // No error status is set, so this counts as a success even though the body holds a
        // refusal; the caller gets the body as it came.
        Server.Reply("""{"Code":0,"Msg":"密码错误"}""");

        var outcome = Outcome(del => Users.LoginExistingHLAccount(account, "s3cret", del));

        Assert.Equal(new("""{"Code":0,"Msg":"密码错误"}""", true), outcome);
        var request = Server.Requests[0];
        Assert.Equal("/sdk/login/login4PC.php", request.Path);
        Assert.Equal("application/json", request.Headers["Content-Type"].Split(';')[0]);
        var body = JObject.Parse(request.Body);
        // The token type is compared as well, because the cast to int would also accept the text
        // "2".
        Assert.Equal(
            (JTokenType.Integer, kind, "s3cret"),
            (body["accountType"]!.Type, (int)body["accountType"]!, (string?)body["pwd"])
        );
        Assert.DoesNotContain(Logged, line => line.Contains("s3cret"));
    }

    [Fact]
    public void AnErrorStatusIsAFailureNamedAfterTheCall()
    {
        Server.Reply("""{"Code":1,"token":"t"}""", status: 500);

        var outcome = Outcome(del => Users.RealNameAuthentication("13912345678", "1", "名", "110", "sign", del));

        Assert.False(outcome.Success);
        Assert.StartsWith("(UserManager:RealNameAuthentication) ", outcome.Message);
        // The body of the failed reply holds a token, so the message must not quote it.
        Assert.DoesNotContain("token", outcome.Message);
    }
}

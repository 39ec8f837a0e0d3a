/*
 * Scripts the test server's replies to check what the callbacks of UserManager's reward calls hear
 * and how a tutorial tip request is put together.
 */
namespace Voidwright.Game.Tests;

/// <summary>What the reward and profile calls send, and the replies that the local server never gives.</summary>
public sealed class RewardAndProfileReplyTests : GameTest
{
    private static UserManager Users => UserManager.Instance;

    /// <summary>
    /// Each operation is also the name of the reply element, which carries an errorCode but no
    /// message.
    /// </summary>
    [Theory]
    [InlineData("VIPBoost")]
    [InlineData("RedeemCode")]
    [InlineData("OptOutLegendaryLeague")]
    public void ACodeStatedWithoutAMessageReachesTheCaller(string operation)
    {
        Server.Reply(
            $"""<UserService><{operation} errorCode="{(int)ErrorCode.PurchaseNotMetRequirement}" /></UserService>"""
        );

        var (error, code) = Await<(VWServerMessage?, ErrorCode)>(done =>
        {
            Action<VWServerMessage?, ErrorCode> heard = (error, code) => done((error, code));
            switch (operation)
            {
                case "VIPBoost":
                    Users.VIPBoost(heard);
                    break;
                case "RedeemCode":
                    Users.RedeemCode("gift", heard);
                    break;
                default:
                    Users.OptOutLegendaryLeague(heard);
                    break;
            }
        });

        // The error is null although the call was refused, so a caller has to look at the code as
        // well.
        Assert.Equal((null, ErrorCode.PurchaseNotMetRequirement), (error, code));
    }

    [Fact]
    public void TheTipsShownTravelInTheQueryAloneAndTheFormIsEmpty()
    {
        Users.userLogin.accessToken = Token;
        Server.Reply("<UserService><SetTipStatus /></UserService>");

        // The value has the sign bit and bit 2 set, so the query must carry the whole negative
        // number, -9223372036854775804. The sign must survive, and nothing may be repeated in the
        // body.
        Users.UpdateTutorialTipStatus(long.MinValue | 4);
        StepUntil(() => Server.Requests.Count == 1);

        var request = Assert.Single(Server.Requests);
        Assert.Equal(
            ("POST", $"/UserService/SetTipStatus?tipStatus={long.MinValue | 4}&accessToken={Token}", ""),
            (request.Method, request.PathAndQuery, request.Body)
        );
    }
}

namespace Voidwright.Game.Tests;

/// <summary>Inbox claims and fleet gifts go straight to the server, not through the request runner.</summary>
public sealed class InboxClaimTransferTests : GameTest
{
    private static MessageManager Messages => MessageManager.Instance;

    [Fact]
    public void A_claim_waits_for_its_reply_past_the_runners_minute_and_holds_the_queue_meanwhile()
    {
        Server.Withhold();
        var ended = 0;
        Messages.collectRewardFromMessage(5, (_, _, _, _, _) => ended++);
        Messages.collectRewardFromMessage(6, (_, _, _, _, _) => ended++);

        // The frames are run by hand: the harness's own stepping would wait for the withheld reply.
        Runtime.Step(0.2f);
        Clock.Advance(TimeSpan.FromSeconds(90));
        Runtime.Step(0.2f);
        Runtime.Step(0.2f);

        Assert.Equal(0, ended);
        Assert.True(Messages.isProcessingInboxClaim);
        Assert.Single(Messages.inboxClaimQueue);
        Assert.DoesNotContain(Logged, line => line.Contains("timed out", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("""<CollectReward errorMessage="Collected already."/>""", 200, "Collected already.")]
    [InlineData("", 500, "Connection Failure. Response Code: 500")]
    public void A_claim_is_refused_by_its_reply_or_by_a_failed_transfer(string body, int status, string? error)
    {
        Server.Reply(body, status);
        VWServerMessage? refusal = null;
        var ended = false;
        Messages.collectRewardFromMessage(5, (fault, _, _, _, _) => (refusal, ended) = (fault, true));
        StepUntil(() => ended);

        Assert.Equal(error, refusal?.Message);
        var request = Assert.Single(Server.Requests);
        Assert.Equal(("POST", "/MessageService/CollectReward2"), (request.Method, request.Path));
        Assert.Equal("messageId,clientDateTime,checksum,accessToken", string.Join(",", request.Query.AllKeys));
        // The fields travel in the query alone: the body is the plain form, so the token is not sent twice.
        Assert.Equal("Content-Type", string.Join(",", request.Form.AllKeys));
        Assert.False(Messages.isProcessingInboxClaim);
        TakeErrors();
    }
}

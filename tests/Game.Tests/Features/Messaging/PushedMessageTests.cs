/*
 * Follows a pushed frame from raw JSON text to the player's inbox. PusherMessageObject.Read parses
 * the outer frame and then the JSON text held as a string in its data member; PusherManager hands
 * the resulting message on, and MessageManager files it and calls the registered delegates once
 * the game has stepped. The remaining tests cover a message that is already held and the channel
 * authoriser's replies, which become an empty proof when they can't be used.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Voidwright.Game.Tests;

public sealed class PushedMessageTests : GameTest
{
    [Theory]
    [InlineData(
        """{"event":"message","channel":"system","data":"{\"MessageId\":5,\"MessageType\":\"Tournament\",\"ActivityType\":\"Reward\"}"}""",
        true
    )]
    [InlineData("""{"event":"message","channel":"system"}""", false)]
    public void AFrameGivesAMessageOnlyWhenItsDataHoldsOne(string frame, bool hasMessage)
    {
        var received = PusherMessageObject.Read(frame)!;

        Assert.Equal("message", received.eventType);
        // The property pattern is false for a null pusherMessage too, so one assertion covers both
        // the full frame and the one without data.
        Assert.Equal(hasMessage, received.pusherMessage is { MessageId: 5, MessageType: MessageType.Tournament });
    }

    /// <summary>
    /// Read answers null instead of throwing for plain text, for JSON of the wrong shape, for data
    /// given as an object rather than a string, and for a frame that isn't JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{"event":"message","channel":"system","data":"not a message"}""")]
    [InlineData("""{"event":"message","channel":"system","data":"[1,2]"}""")]
    [InlineData("""{"event":"message","data":{"MessageId":5}}""")]
    [InlineData("not json")]
    public void AFrameWhoseDataIsNoMessageTextIsDropped(string frame) => Assert.Null(PusherMessageObject.Read(frame));

    [Fact]
    public void TheStringWrappedMemberIsWrittenAsJsonTextInsideAString()
    {
        var written = JsonConvert.SerializeObject(
            new PusherMessageObject
            {
                eventType = "message",
                pusherMessage = new VWMessage { MessageId = 7 },
            }
        );

        Assert.Equal(JTokenType.String, JObject.Parse(written)["data"]!.Type);
        Assert.Equal(7, PusherMessageObject.Read(written)!.pusherMessage!.MessageId);
    }

    [Fact]
    public void AReceivedEventIsFiledOnTheMainThreadAndLaterFramesStillArrive()
    {
        var heard = new List<VWMessage>();
        MessageManager.NewMessageDelegate listener = (message, isPusher) => heard.Add(message);
        _ = MessageManager.Instance;
        MessageManager.SafeRegisterNewMessageDelegate(listener);
        // The same delegate is registered twice on purpose: the single message heard below shows
        // that a repeat adds no second call.
        MessageManager.SafeRegisterNewMessageDelegate(listener);

        // The unreadable frame goes first, so the test fails if it stops the valid one behind it.
        PusherManager.Instance.HandlePusherChannelEvent("""{"event":"message","data":"garbage"}""");
        PusherManager.Instance.HandlePusherChannelEvent(
            """{"event":"message","data":"{\"MessageId\":9,\"MessageType\":\"Mission\",\"Argument\":\"3\"}"}"""
        );
        // Handling the frame calls no listener by itself; delivery waits for the next step.
        Assert.Empty(heard);
        Step();

        Assert.Equal(9, Assert.Single(heard).MessageId);
        Assert.True(MessageManager.Instance.DoesUserHaveImportantMessage());
        Assert.Contains(9, MessageManager.Instance.inboxMessageDict.Keys);
    }

    [Theory]
    [InlineData(MessageType.Public, false)]
    [InlineData(MessageType.Private, false)]
    [InlineData(MessageType.Market, true)]
    [InlineData(MessageType.Tournament, true)]
    public void AMessageHeldAlreadyIsReportedAgainOnlyWhereThatIsNews(MessageType type, bool reportedAgain)
    {
        var count = 0;
        MessageManager.SafeRegisterNewMessageDelegate((_, _) => count++);
        var message = new VWMessage { MessageId = 3, MessageType = type };

        MessageManager.Instance.AddNewMessage(message, isPusher: true);
        MessageManager.Instance.AddNewMessage(message, isPusher: true);

        // Both calls pass the same id: a Public or Private message is reported once, a Market or
        // Tournament one twice.
        Assert.Equal(reportedAgain ? 2 : 1, count);
    }

    /// <summary>
    /// A reply that fits is handed on unchanged, extra members included, and even one without auth
    /// fits. A wrong type, such as the number 5 for auth, replaces the whole reply.
    /// </summary>
    [Theory]
    [InlineData("{}", "{}")]
    [InlineData("""{"auth":"key:proof","extra":1}""", """{"auth":"key:proof","extra":1}""")]
    [InlineData("[]", """{"auth":"","channel_data":""}""")]
    [InlineData("""{"auth":5}""", """{"auth":"","channel_data":""}""")]
    [InlineData("<html>Bad Gateway</html>", """{"auth":"","channel_data":""}""")]
    public void AnAuthorisationThatDoesNotFitTheSchemaBecomesAnEmptyProof(string reply, string handedOn) =>
        Assert.Equal(handedOn, new VWRPusherAuthorizer().Checked(reply));

    [Fact]
    public async Task AChannelJoinedAfterTheGameHasShutDownMakesNoUserManager()
    {
        Runtime.Shutdown();

        var proof = await Task.Run(() => new VWRPusherAuthorizer().Authorize("private-user-1", "1.1"));

        Assert.Equal("""{"auth":"","channel_data":""}""", proof);
        // HasInstance is asked because reading Instance could itself create the manager.
        Assert.False(UserManager.HasInstance);
    }
}

/*
 * Exercises the real-time channels and the heartbeat socket between client and server. The
 * constructor signs in and builds a client whose state changes and errors are queued; Join binds a
 * channel's messages to a third queue, Publish pushes one from the server, and the tests then
 * check what the queues hold. The class is also the client's authorizer, so joining a private
 * channel leads back to Authorize, which asks the server for the proof. Join and Connect work in
 * either order, and the helpers call Step before the tests look at the outcome.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Voidwright.LocalServer;
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

public sealed class RealTimeTests : LocalServerTest, IChannelAuthorizer
{
    /// <summary>
    /// Holds the raw frames of every channel bound through Join, so a count covers them all
    /// together. The three queues are concurrent because the client may call back from other
    /// threads.
    /// </summary>
    private readonly ConcurrentQueue<string> heard = [];
    private readonly ConcurrentQueue<ConnectionState> states = [];
    private readonly ConcurrentQueue<Exception> errors = [];
    private readonly ChannelClient client;
    private readonly string authorizationUrl;

    public RealTimeTests()
    {
        SignInNew();
        // The token is copied into the address here, so signing in has to come first, and a later
        // sign-in would not change it.
        authorizationUrl =
            $"{Local.Url}/UserService/PusherAuth?accessToken={UserManager.Instance.userLogin.accessToken}";
        client = new(
            Configuration.PusherAPIKey,
            new(Configuration.ChannelUrl) { Cluster = Configuration.PusherCluster, Authorizer = this }
        );
        client.StateChanged += states.Enqueue;
        client.Error += errors.Enqueue;
    }

    [Fact]
    public void A_private_channel_joined_before_connecting_hears_an_inbox_reward()
    {
        var channel = Join(Channel.User(CaptainId));
        Connect();
        EditOnServer(captain => captain.SendToInbox("Salvage", "glint:5"));
        Step();

        var frame = JObject.Parse(Assert.Single(heard));
        // Interpolation turns the data into text, whether the frame carries it as a string or as
        // an object, and that text is parsed a second time as the message.
        var message = Assert.IsType<VWMessage>(JsonConvert.DeserializeObject<VWMessage>($"{frame["data"]}"));
        Assert.True(channel.IsSubscribed);
        Assert.Equal(("message", channel.Name), ($"{frame["event"]}", $"{frame["channel"]}"));
        Assert.Equal(
            (MessageType.System, ActivityType.Reward, "glint:5"),
            (message.MessageType, message.ActivityType, message.ActivityArgument)
        );
        // Only the day of the message is compared, so the time that passes on the clock during the
        // test does not matter.
        Assert.Equal(
            ("Salvage", CaptainId, StartTime.Date),
            (message.MessageString, message.ToUserId, message.MessageDate.Date)
        );
        Assert.True(message.MessageId > 0);
    }

    [Fact]
    public void Another_captains_channel_is_refused()
    {
        var channel = Join(Channel.User(CaptainId + 1));
        Connect();
        // Pushes to the refused channel on purpose: the empty queue below then shows that the
        // message was kept back, not that none was sent.
        Publish(channel.Name);

        Assert.False(channel.IsSubscribed);
        Assert.IsType<UnauthorizedAccessException>(Assert.Single(errors));
        Assert.Empty(heard);
    }

    [Fact]
    public async Task A_private_channel_whose_proof_cannot_be_fetched_is_reported_and_the_others_still_join()
    {
        // A client of its own, because the shared one asks this class for proofs and would not go
        // through the authorizer under test. It adds to the same error queue.
        var game = new ChannelClient(
            Configuration.PusherAPIKey,
            new(Configuration.ChannelUrl)
            {
                Cluster = Configuration.PusherCluster,
                Authorizer = new VWRPusherAuthorizer(),
            }
        );
        // The proofs are asked of a game server that cannot be reached, while the real-time service can.
        var server = FeatureManager.ApiUrl;
        // This setting is static, so the finally block puts it back for the tests that follow.
        FeatureManager.ApiUrl = "http://127.0.0.1:1";
        try
        {
            game.Error += errors.Enqueue;
            _ = game.SubscribeAsync(Channel.User(CaptainId));
            _ = game.ConnectAsync();
            Step();
            // One failed join gives two errors: the request that could not be sent, then the
            // refusal that follows from it. The assertion on their types below relies on that
            // order.
            Assert.True(SpinWait.SpinUntil(() => errors.Count >= 2, Patience));
            // Joined only after both errors are in, to show that the failure left the connection
            // in use.
            _ = game.SubscribeAsync(Channel.Market);
            Assert.True(SpinWait.SpinUntil(() => game.FindChannel(Channel.Market)?.IsSubscribed == true, Patience));

            Assert.Equal(ConnectionState.Connected, game.State);
            Assert.False(game.FindChannel(Channel.User(CaptainId))!.IsSubscribed);
            Assert.Equal(
                [typeof(HttpRequestException), typeof(UnauthorizedAccessException)],
                errors.Select(error => error.GetType())
            );
        }
        finally
        {
            FeatureManager.ApiUrl = server;
            await game.DisconnectAsync();
        }
    }

    [Fact]
    public void A_fleet_member_hears_the_fleet_even_when_its_channel_was_joined_first_and_an_outsider_does_not()
    {
        // The fleet is made on the server first because the channel's name needs its id; the next
        // id up serves as a fleet the captain is not in.
        var fleetId = Controls.Transact(world =>
        {
            var fleet = world.Add(new Fleet { AllianceName = "Quiet Lamps" });
            fleet.Enlist(world.Captain(CaptainId), LocalServer.AllianceMembership.Ensign);
            return fleet.Id;
        });
        var (own, other) = (Channel.Alliance(fleetId), Channel.Alliance(fleetId + 1));
        // The fleet's channel is deliberately joined before the captain's own, the order that the
        // test's name speaks of.
        var joined = new[] { Join(own), Join(other), Join(Channel.User(CaptainId)) };
        Connect();
        Publish(own);
        Publish(other);

        // Follows the order of joining: own fleet, other fleet, captain. Both fleets are published
        // to, yet one frame and one error are expected.
        Assert.Equal([true, false, true], joined.Select(channel => channel.IsSubscribed));
        Assert.Equal(own, $"{JObject.Parse(Assert.Single(heard))["channel"]}");
        Assert.IsType<UnauthorizedAccessException>(Assert.Single(errors));
    }

    [Fact]
    public void A_channel_that_is_left_falls_silent_and_delivers_once_when_joined_again()
    {
        Connect();
        var first = Join(Channel.Market);
        Publish(Channel.Market);
        _ = first.UnsubscribeAsync();
        Publish(Channel.Market);
        Assert.Single(heard);
        Assert.Null(client.FindChannel(Channel.Market));

        Join(Channel.Market);
        Publish(Channel.Market);
        // One message from before leaving and one from after joining again. A third would mean
        // that the old binding still delivers or that the message sent in between was kept.
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public async Task A_dropped_connection_comes_back_with_its_channels_until_it_is_closed()
    {
        var channel = Join(Channel.User(CaptainId));
        Connect();

        Controls.DropChannelConnections();
        // The drop is noticed in real time, but the wait to reconnect runs on the test's clock.
        // Advancing before this state is reached could move the clock before the wait has begun.
        Assert.True(SpinWait.SpinUntil(() => client.State == ConnectionState.WaitingToReconnect, Patience));
        Assert.False(channel.IsSubscribed);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(SpinWait.SpinUntil(() => channel.IsSubscribed, Patience));
        Publish(channel.Name);
        Assert.Single(heard);

        await client.DisconnectAsync();
        // The whole life of the connection in order. Nothing follows the last Disconnected, so a
        // connection closed on purpose does not wait to reconnect, unlike the dropped one.
        Assert.Equal(
            "Connecting Connected Disconnected WaitingToReconnect Connecting Connected Disconnecting Disconnected",
            string.Join(' ', states)
        );
    }

    [Fact]
    public async Task The_heartbeat_socket_answers_beats_that_never_mark_their_end()
    {
        var token = UserManager.Instance.userLogin.accessToken ?? "";
        using var socket = new WebSocketClient();
        Assert.True(await socket.ConnectAsync(new($"{Configuration.ChannelUrl}/heartbeatSocket?accessToken={token}")));

        // Sends each beat as an unfinished binary message, so the server must answer on the
        // content alone and not wait for an end that never comes.
        Task<string?> Beat(int number, int checksum) =>
            socket.AskAsync(
                JsonConvert.SerializeObject(
                    new
                    {
                        ClientDateTime = $"{StartTime:s}",
                        Checksum = $"{checksum}",
                        PingPongInfo = new { Number = number },
                        AccessToken = token,
                    }
                ),
                WebSocketMessageType.Binary,
                endOfMessage: false
            );

        // Made from the same token and start time that each beat carries; the time is sent to the
        // whole second.
        var sum = Checksums.OfAccess(token, StartTime);
        // The answer's number is one above the beat's: 0 gives 1 and 1 gives 2. The third beat's
        // checksum is off by one, so it gets an error message instead.
        Assert.Contains("number=\"1\"", await Beat(0, sum));
        Assert.Contains("number=\"2\"", await Beat(1, sum));
        Assert.Contains("errorMessage", await Beat(2, sum + 1));
        await socket.CloseAsync("Connection Disconnect");
        Assert.Equal(WebSocketState.Closed, socket.State);
    }

    /// <summary>
    /// Called by the client when it joins a private channel. The result is not checked here: a
    /// refusal's text is returned like a proof, and the client has to tell them apart.
    /// </summary>
    string IChannelAuthorizer.Authorize(string channelName, string socketId)
    {
        using var request = HttpRequest.Post(
            authorizationUrl,
            new HttpForm { { "channel_name", channelName }, { "socket_id", socketId } }
        );
        request.SendAndWait();
        return request.Text;
    }

    /// <summary>
    /// The task is discarded, so the state is what proves that the connection was made.
    /// </summary>
    private void Connect()
    {
        _ = client.ConnectAsync();
        Step();
        Assert.Equal(ConnectionState.Connected, client.State);
    }

    /// <summary>
    /// The channel must be findable as soon as the subscription is asked for, even before
    /// connecting. Binding comes before Step so that no message can arrive unheard. A refused
    /// channel is returned too, for the caller to check.
    /// </summary>
    private RealTimeChannel Join(string name)
    {
        _ = client.SubscribeAsync(name);
        var channel = Assert.IsType<RealTimeChannel>(client.FindChannel(name));
        channel.Bind("message", heard.Enqueue);
        Step();
        return channel;
    }

    /// <summary>
    /// Pushes through the captain's world on the server, whether or not the client has joined the
    /// channel, which lets tests check for silence.
    /// </summary>
    private void Publish(string channel)
    {
        EditOnServer(captain => captain.World.Push(channel, Message.From(captain, LocalServer.MessageType.Market)));
        Step();
    }
}

/*
 * Checks who may hear, read and write in a fleet or a battle, both over live channel connections
 * and through ordinary requests. Found makes a fleet that requires approval, Applicant adds a
 * captain who stays a candidate, and Say posts to the fleet's chat. ConnectionOf opens sockets
 * that all listen to the market as well, so MarkEnd can push a last line that every connection
 * hears. Reading up to that line shows what a connection did not receive, without waiting on a
 * timeout.
 */
using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

/// <summary>What only a fleet's approved members, or a battle's captains, may read or write.</summary>
public sealed class FleetPrivacyTests : ServerTest
{
    /// <summary>
    /// Approval must be required, or a captain who joins would not remain a candidate. Returns the
    /// new fleet's id from the reply.
    /// </summary>
    private static int Found(Caller founder) =>
        (int)
            founder
                .Ask(
                    "/AllianceService/CreateAlliance2",
                    new
                    {
                        allianceName = "Quiet Lamps",
                        allianceSpriteId = FleetBadges.SpriteIds[2],
                        minTrophyRequired = 0,
                        requiresApproval = true,
                    }
                )
                .Element("Alliance")!
                .Attribute("AllianceId")!;

    /// <summary>
    /// Goes through the server as the given member, so the usual membership checks apply to it.
    /// </summary>
    private static void Say(Caller member, int fleetId, string text) =>
        member.Ask("/MessageService/SendAllianceMessage2", new { AllianceId = fleetId, Message = text });

    private Caller Applicant(int fleetId)
    {
        var applicant = SignIn(SeededCaptains.Veteran());
        applicant.Ask("/AllianceService/JoinAlliance", new { allianceId = fleetId });
        // Makes sure the captain really is a candidate, as the tests using this would otherwise
        // prove nothing about unapproved members.
        Assert.Equal(AllianceMembership.Candidate, applicant.Captain.AllianceMembership);
        return applicant;
    }

    /// <summary>A connection that has joined the captain's own channel and the market, which marks the end of a test.</summary>
    private ChannelSocket ConnectionOf(Caller? captain)
    {
        var socket = ChannelSocket.Open(Server);
        // Without a captain the connection never proves an owner, and joins only the market.
        if (captain is not null)
            Assert.Equal("subscribed", socket.SubscribeAsOwner(captain));
        Assert.Equal("subscribed", socket.Subscribe(Channel.Market));
        return socket;
    }

    /// <summary>
    /// Must be called after the lines under test: a connection that hears this marker without
    /// hearing an earlier line was not sent that line.
    /// </summary>
    private void MarkEnd() =>
        Controls.Transact(world =>
        {
            world.Push(Channel.Market, new Message { MessageType = MessageType.Market, Text = "end" });
            return 0;
        });

    [Fact]
    public void A_fleets_channel_admits_and_reaches_only_the_connections_of_its_approved_members()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        var id = Found(founder);
        var applicant = Applicant(id);
        var fleet = Channel.Alliance(id);
        using var anonymous = ConnectionOf(null);
        using var outsiders = ConnectionOf(SignInNew());
        using var applicants = ConnectionOf(applicant);
        using var founders = ConnectionOf(founder);

        // Four kinds of connection try the same channel: one with no captain, one of a captain
        // outside the fleet, the applicant's and the founder's. Only the last is let in.
        Assert.Equal(
            ["refused", "refused", "refused", "subscribed"],
            [
                anonymous.Subscribe(fleet),
                outsiders.Subscribe(fleet),
                applicants.Subscribe(fleet),
                founders.Subscribe(fleet),
            ]
        );
        Say(founder, id, "Lamps lit.");
        MarkEnd();
        Assert.Equal([fleet, Channel.Market], founders.HeardUntil(Channel.Market));
        // The applicant's connection hears the marker alone, so the refused subscription also kept
        // the founder's line from it.
        Assert.Equal([Channel.Market], applicants.HeardUntil(Channel.Market));

        // Admitted, the applicant may join; removed, they hear the fleet no more, though their client never left.
        founder.Ask("/AllianceService/ApproveApplicant", new { applicantUserId = applicant.Id });
        // The same socket that was refused before is now let in, so approval takes effect without
        // connecting again.
        Assert.Equal("subscribed", applicants.Subscribe(fleet));
        Say(founder, id, "Welcome.");
        MarkEnd();
        // Looks only for the fleet's channel among the lines heard, since other lines may come
        // with the approval.
        Assert.Contains(fleet, applicants.HeardUntil(Channel.Market));
        // The applicant's socket stays subscribed on its side; the server itself must stop sending
        // to it once the membership is None.
        founder.Ask("/AllianceService/SetMembership", new { userId = applicant.Id, allianceMembership = "None" });
        Say(founder, id, "Now among ourselves.");
        MarkEnd();
        Assert.DoesNotContain(fleet, applicants.HeardUntil(Channel.Market));
        // The founder still hears the fleet, so the silence on the other socket comes from the
        // removal and not from a line that was never sent.
        Assert.Contains(fleet, founders.HeardUntil(Channel.Market));
    }

    [Fact]
    public void A_battles_channel_admits_only_its_two_captains()
    {
        var player = SignIn(SeededCaptains.Veteran());
        // The player attacks the first generated captain, so the player is one of the two whom the
        // channel admits.
        var battle = Channel.Battle(
            Controls.Transact(world => world.Captain(player.Id).Attack(world.GeneratedCaptains()[0]).Id)
        );
        using var anonymous = ConnectionOf(null);
        using var outsiders = ConnectionOf(SignInNew());
        using var players = ConnectionOf(player);

        Assert.Equal(
            ["refused", "refused", "subscribed"],
            [anonymous.Subscribe(battle), outsiders.Subscribe(battle), players.Subscribe(battle)]
        );
        // Even a captain admitted to their own battle is refused on a channel for a battle this
        // test did not create.
        Assert.Equal("refused", players.Subscribe(Channel.Battle(999_999)));
    }

    [Fact]
    public void An_applicant_neither_reads_nor_writes_the_fleets_chat_nor_takes_what_is_for_members()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        var id = Found(founder);
        Say(founder, id, "Members only.");
        var applicant = Applicant(id);
        // Posted straight into the world as the founder's gift, so there is a real message whose
        // collection can be refused.
        var giftId = Controls.Transact(world =>
            ChatService
                .Post(
                    world,
                    Channel.Alliance(id),
                    new Message
                    {
                        MessageType = MessageType.Alliance,
                        ActivityType = ActivityType.Gift,
                        ActivityArgument = $"item:{ItemIds.SalvageCrate}x10",
                        AllianceId = id,
                        UserId = founder.Id,
                    }
                )
                .Id
        );
        // The applicant has fought and finished this battle themselves, so sharing its replay can
        // fail only for want of membership.
        var battleId = Controls.Transact(world =>
        {
            var battle = world.Captain(applicant.Id).Attack(world.GeneratedCaptains()[0]);
            battle.Begin();
            battle.End(OutcomeType.AttackerWon, endFrame: 400);
            return battle.Id;
        });
        (string Path, object Fields)[] closed =
        [
            ("/MessageService/ListMessagesForChannelKey", new { channelKey = Channel.Alliance(id) }),
            ("/MessageService/SendAllianceMessage2", new { AllianceId = id, Message = "Hello?" }),
            (
                "/MessageService/SendAllianceReplay",
                new
                {
                    allianceId = id,
                    battleId,
                    message = "Look!",
                }
            ),
            (
                "/AllianceService/ListCharactersGivenInAlliance",
                new
                {
                    allianceId = id,
                    skip = 0,
                    take = 0,
                }
            ),
            (
                "/MessageService/CollectGiftReward",
                new
                {
                    messageId = giftId,
                    clientDateTime = Checksums.WireText(Now),
                    checksum = Checksums.OfTokenAndTime(applicant.Token!, Now),
                }
            ),
        ];

        // The wording is checked as well, so a call refused for another reason, such as a bad
        // checksum, does not pass.
        foreach (var (path, fields) in closed)
            Assert.Contains("not been approved", applicant.Refusal(path, fields));
        var roster = new
        {
            allianceId = id,
            skip = 0,
            take = 100,
        };
        // The roster call answers the applicant instead of refusing, but leaves out the messages
        // that the founder gets from the same request.
        Assert.Empty(applicant.Ask("/AllianceService/ListUsers2", roster).Descendants("Message"));
        Assert.NotEmpty(founder.Ask("/AllianceService/ListUsers2", roster).Descendants("Message"));
        var lines = founder
            .Ask("/MessageService/ListMessagesForChannelKey", new { channelKey = Channel.Alliance(id) })
            .Descendants("Message")
            .Select(line => (string?)line.Attribute("Message"));
        Assert.Contains("Members only.", lines);
        // Shows that the refused message was not stored, beyond the applicant merely being told
        // no.
        Assert.DoesNotContain("Hello?", lines);
    }
}

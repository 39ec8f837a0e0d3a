/*
 * Follows a captain's vote on a mission's options through the mission service. Create opens the
 * mission and returns its battle, the tallies and the captain's own vote; Select then votes using
 * that battle's id, and both replies are read with Tallies. Other captains' votes are already in
 * the counts, so the tests compare changes against the first reply.
 */
using System.Xml.Linq;
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class MissionVoteTests : ServerTest
{
    /// <summary>
    /// Option ids are the mission's id times 1000 plus a small number: a mission 5 would have 5002
    /// and 5003 here, and 5004 as its third option.
    /// </summary>
    private const int Kettle = MissionIds.FirstLamp * 1000 + 2;
    private const int Rookery = MissionIds.FirstLamp * 1000 + 3;

    private string Date => Now.ToString("s");

    [Fact]
    public void AVoteIsCountedOnceAndCanBeMoved()
    {
        var player = SignIn(SeededCaptains.Graduate());
        var created = Create(player);
        var before = Tallies(created);
        Assert.Equal([Kettle, Rookery, Kettle + 2], before.Keys);
        Assert.True(before.Values.Sum() > 0, "the generated captains have voted");
        // The captain's own vote is absent until cast, even though the tallies are already filled.
        Assert.Null(created.Element("Vote"));
        Assert.All(
            created.Elements("VoteResults").Elements(),
            result => Assert.NotNull(result.Element("MissionEvent"))
        );

        var battleId = (int)created.Element("Battle")!.Attribute("BattleId")!;
        var voted = Select(player, battleId, Kettle);
        Assert.Equal(before[Kettle] + 1, Tallies(voted)[Kettle]);
        Assert.Equal(Kettle, (int)voted.Element("Vote")!.Attribute("MissionEventId")!);

        // Voting again for the same option changes nothing; moving the vote moves exactly one.
        Assert.Equal(Tallies(voted), Tallies(Select(player, battleId, Kettle)));
        // Starting from 5 and 3, the first vote gives 6 and 3, and moving it gives 5 and 4.
        var moved = Tallies(Select(player, battleId, Rookery));
        Assert.Equal((before[Kettle], before[Rookery] + 1), (moved[Kettle], moved[Rookery]));

        // A later visit shows the count and the captain's own vote.
        var again = Create(player);
        Assert.Equal(moved, Tallies(again));
        Assert.Equal(Rookery, (int)again.Element("Vote")!.Attribute("MissionEventId")!);
    }

    [Fact]
    public void AClosedVoteTakesNoMoreVotes()
    {
        var player = SignIn(SeededCaptains.Graduate());
        var battleId = (int)Create(player).Element("Battle")!.Attribute("BattleId")!;
        // Moves the clock to the very moment that the mission's availability ends, so the end
        // itself already counts as closed. The battle id from before is kept, as a vote needs one.
        Clock.Advance(Catalog.Starter.Get<MissionRow>(MissionIds.FirstLamp).AvailableTo - Now);
        player = SignIn(player.Id);
        Assert.Equal(
            "This mission is not available now.",
            player.Refusal("/MissionService/SelectEvent3", Selection(player, battleId, Kettle))
        );
    }

    private XElement Create(Caller player) =>
        player.Ask(
            "/MissionService/CreateMission2",
            new
            {
                missionDesignId = MissionIds.FirstLamp,
                messageId = 0,
                clientDateTime = Date,
                checksum = player.Digest(Date, MissionIds.FirstLamp, 0, player.Token),
            }
        );

    private XElement Select(Caller player, int battleId, int option) =>
        player.Ask("/MissionService/SelectEvent3", Selection(player, battleId, option));

    /// <summary>
    /// The digest takes date, battle, option and token in this order; the client number is sent but
    /// not signed.
    /// </summary>
    private object Selection(Caller player, int battleId, int option) =>
        new
        {
            battleId,
            missionEventId = option,
            clientDateTime = Date,
            clientNumber = 0,
            checksum = player.Digest(Date, battleId, option, player.Token),
        };

    /// <summary>
    /// A repeated option in the reply would throw here, so each one must be listed once.
    /// </summary>
    private static Dictionary<int, int> Tallies(XElement reply) =>
        reply
            .Elements("VoteResults")
            .Elements("VoteResult")
            .ToDictionary(
                result => (int)result.Attribute("MissionEventId")!,
                result => (int)result.Attribute("TotalVotes")!
            );
}

/*
 * Exercises the printer rooms on a fleet's starbase: what they offer, who may collect it and how
 * soon the next print is ready. JoinComets makes a veteran a member of a generated fleet and hands
 * back the id of the captain who owns its starbase. From that id RoomOf finds a printer and
 * Collections reads what it shows, then Collect or Refused sends the signed request. Time matters
 * throughout, since both the approval of a member and the next print wait on the Clock.
 */
using System.Xml.Linq;
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class StarbasePrinterTests : ServerTest
{
    /// <summary>
    /// The starbase belongs to a captain record of its own, so the id returned is
    /// AllianceShipUserId and not the fleet's id. With approved set to false the method stops right
    /// after the request to join, which leaves a candidate who is still waiting.
    /// </summary>
    private (Caller Member, int StarbaseId) JoinComets(bool approved = true)
    {
        var member = SignIn(SeededCaptains.Veteran());
        var comets = Controls.Transact(world =>
            world.Generate().All<Fleet>().Single(fleet => fleet.AllianceName == "Copper Comets")
        );
        member.Ask("/AllianceService/JoinAlliance", new { allianceId = comets.Id });
        if (approved)
        {
            // Approval is waited out: the clock moves 31 seconds and one more request is made
            // before the member is used.
            Clock.Advance(TimeSpan.FromSeconds(31));
            member.Ask("/UserService/GetCurrentUser");
        }
        return (member, comets.AllianceShipUserId);
    }

    /// <summary>
    /// Keyed by RoomId, so two collections for one room would throw. The UserFleetCollections
    /// element must be there even when it holds nothing, as it does for a candidate or an outsider.
    /// </summary>
    private static Dictionary<int, XElement> Collections(Caller caller, int starbaseId) =>
        caller
            .Ask("/ShipService/InspectStarbase", new { userId = starbaseId })
            .Element("UserFleetCollections")!
            .Elements("UserFleetCollection")
            .ToDictionary(collection => (int)collection.Attribute("RoomId")!);

    /// <summary>
    /// Single demands exactly one match. The product tells the two printers apart: None finds the
    /// mint, Equipment the fabricator.
    /// </summary>
    private int RoomOf(int starbaseId, RoomType type, ItemType product = ItemType.None) =>
        Controls.Transact(world =>
            world
                .Find<Captain>(starbaseId)!
                .Ship.Rooms.Single(room => room.Design.RoomType == type && room.Design.ManufactureType == product)
                .RoomId
        );

    private XElement Collect(Caller caller, int roomId) =>
        caller.Ask("/AllianceService/InteractWithStarbaseRoom", Fields(caller, roomId));

    private string Refused(Caller caller, int roomId) =>
        caller.Refusal("/AllianceService/InteractWithStarbaseRoom", Fields(caller, roomId));

    /// <summary>
    /// The checksum is made over the very text that is sent as clientDateTime, so the date is
    /// written once and used for both. The fields are built anew for each request because the clock
    /// moves between them.
    /// </summary>
    private object Fields(Caller caller, int roomId)
    {
        var date = Protocol.Checksums.WireText(Now);
        return new
        {
            roomId,
            clientDateTime = date,
            checksum = caller.Digest(date),
        };
    }

    [Fact]
    public void A_member_takes_each_print_once_and_the_next_is_ready_an_hour_later()
    {
        var (member, starbaseId) = JoinComets();
        var mint = RoomOf(starbaseId, RoomType.Printer);
        var shown = Collections(member, starbaseId);
        Assert.Equal(2, shown.Count);
        var print = Goods.Parse((string)shown[mint].Attribute("RewardsString")!).Single();
        Assert.Equal((GoodsKind.Glint, true), (print.Kind, print.Quantity is >= 1 and <= 3));
        var glint = member.Captain.Credits;

        var reply = Collect(member, mint);
        Assert.Equal(glint + print.Quantity, member.Captain.Credits);
        Assert.Equal(
            ["UserFleetCollection", "User"],
            reply.Elements().Select(element => element.Name.LocalName).TakeLast(2)
        );
        Assert.Equal(Now, (DateTime)reply.Element("UserFleetCollection")!.Attribute("StartDate")!);
        Assert.Contains("Nothing has been printed", Refused(member, mint));
        Assert.Equal(glint + print.Quantity, member.Captain.Credits);

        // The wait is one full hour from the collection: refused at 59 minutes, allowed at exactly
        // 60.
        Clock.Advance(TimeSpan.FromMinutes(59));
        Assert.Contains("Nothing has been printed", Refused(member, mint));
        Clock.Advance(TimeSpan.FromMinutes(1));
        // The next print is read before it is taken, as its quantity may differ from the first;
        // the final sum needs both.
        var next = Goods.Parse((string)Collections(member, starbaseId)[mint].Attribute("RewardsString")!).Single();
        Collect(member, mint);
        Assert.Equal(glint + print.Quantity + next.Quantity, member.Captain.Credits);
    }

    [Fact]
    public void A_fabricator_prints_parts_into_the_members_hold()
    {
        var (member, starbaseId) = JoinComets();
        var fabricator = RoomOf(starbaseId, RoomType.Printer, ItemType.Equipment);
        var print = Goods
            .Parse((string)Collections(member, starbaseId)[fabricator].Attribute("RewardsString")!)
            .Single();
        Assert.Contains(print.Id, new[] { ItemIds.ScrapPlate, ItemIds.CopperCoil });
        // Summed over the stacks, so the count is 0 when the member holds none, and it is taken
        // before the collection changes it.
        var held = member.Ship.Items.Where(item => item.ItemDesignId == print.Id).Sum(item => item.Quantity);

        var reply = Collect(member, fabricator);

        Assert.Equal(
            held + print.Quantity,
            member.Ship.Items.Where(item => item.ItemDesignId == print.Id).Sum(item => item.Quantity)
        );
        Assert.Contains(reply.Elements("Item"), item => (int)item.Attribute("ItemDesignId")! == print.Id);
    }

    [Fact]
    public void The_starbase_of_a_made_up_fleet_from_an_older_data_folder_gets_its_printers_once()
    {
        var starbaseId = Controls.Transact(world =>
        {
            var comets = world.Generate().All<Fleet>().Single(fleet => fleet.AllianceName == "Copper Comets");
            var ship = world.Find<Captain>(comets.AllianceShipUserId)!.Ship;
            ship.Rooms.RemoveAll(room => room.Design.RoomType == RoomType.Printer);
            return comets.AllianceShipUserId;
        });

        // Generating twice shows that the missing printers are put back and not doubled: the count
        // below must be 2, not 4.
        Controls.Transact(world => world.Generate());
        Controls.Transact(world => world.Generate());

        var (member, _) = JoinComets();
        Controls.Transact(world =>
        {
            var ship = world.Find<Captain>(starbaseId)!.Ship;
            Assert.Equal(2, ship.Rooms.Count(room => room.Design.RoomType == RoomType.Printer));
            // Each room is checked, so the restored printers must fit among those already
            // standing.
            ship.Rooms.ForEach(ship.CheckPlace);
            return 0;
        });
        Collect(member, RoomOf(starbaseId, RoomType.Printer));
    }

    [Fact]
    public void Only_an_approved_member_collects_and_only_from_a_printer_of_the_fleets_starbase()
    {
        var (candidate, starbaseId) = JoinComets(approved: false);
        var mint = RoomOf(starbaseId, RoomType.Printer);
        // The candidate is tried before JoinComets is called again below, since that call moves
        // the clock past the wait for approval.
        Assert.Contains("not been approved", Refused(candidate, mint));
        Assert.Empty(Collections(candidate, starbaseId));

        var outsider = SignIn(SeededCaptains.Veteran());
        Assert.Contains("not in a fleet", Refused(outsider, mint));
        Assert.Empty(Collections(outsider, starbaseId));

        var (member, _) = JoinComets();
        var bridge = RoomOf(starbaseId, RoomType.Bridge);
        Assert.Contains("does not print", Refused(member, bridge));
        Assert.Contains("not on your fleet's starbase", Refused(member, member.Ship.Rooms[0].RoomId));
        // Member, room and date are all in order here, which leaves the checksum as the reason for
        // the refusal.
        var date = Protocol.Checksums.WireText(Now);
        Assert.Contains(
            "checksum",
            member.Refusal(
                "/AllianceService/InteractWithStarbaseRoom",
                new
                {
                    roomId = mint,
                    clientDateTime = date,
                    checksum = "x",
                }
            )
        );
    }
}

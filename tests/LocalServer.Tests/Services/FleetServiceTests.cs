/*
 * Drives the fleet endpoints as signed-in captains and checks the outcome from several sides: the
 * XML reply, the world's own state read through Controls, and the messages pushed on user and
 * fleet channels. A test sends requests it expects to succeed with Ask and ones it expects to be
 * turned down with Refusal, matching part of the refusal's text. Whatever depends on time, such as
 * applicants, loans and building, is brought about by advancing the test Clock and then sending
 * another request or reading the world. The starbase tests share one path: found an open fleet,
 * wait half an hour for ten members, buy the base, then look it up by its user id.
 */
using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class FleetServiceTests : ServerTest
{
    /// <summary>
    /// Indexing at 2 needs at least three entries in the list. Every founding request here sends
    /// this same badge, so a refused founding has to come from something else.
    /// </summary>
    private static int Badge => FleetBadges.SpriteIds[2];

    /// <summary>
    /// Founds with no trophy minimum and returns the reply's Alliance element, from which callers
    /// take AllianceId. Two fleets in one test need different names, since a name that differs only
    /// in case is refused as taken.
    /// </summary>
    private static XElement Found(Caller founder, string name = "Night Owls", bool isPrivate = false) =>
        founder
            .Ask(
                "/AllianceService/CreateAlliance2",
                new
                {
                    allianceName = name,
                    allianceSpriteId = Badge,
                    minTrophyRequired = 0,
                    requiresApproval = isPrivate,
                }
            )
            .Element("Alliance")!;

    /// <summary>
    /// Reads the roster as the service reports it to this caller. Applicants are on it too, with
    /// rank Candidate, so a test that wants full members has to filter by rank.
    /// </summary>
    private static List<(string Name, string Rank)> Members(Caller caller, int fleetId) =>
        [
            .. caller
                .Ask(
                    "/AllianceService/ListUsers2",
                    new
                    {
                        allianceId = fleetId,
                        skip = 0,
                        take = 100,
                    }
                )
                .Elements("User")
                .Select(user => ((string)user.Attribute("Name")!, (string)user.Attribute("AllianceMembership")!)),
        ];

    /// <summary>
    /// Single makes the lookup strict: it throws when the search gives no fleet, and also when the
    /// text matches more than one.
    /// </summary>
    private static XElement Named(Caller caller, string name) =>
        caller
            .Ask(
                "/AllianceService/SearchAlliances",
                new
                {
                    name,
                    skip = 0,
                    take = 25,
                }
            )
            .Elements("Alliance")
            .Single();

    /// <summary>
    /// Follows one founding through the founder's balance, the roster and two views of the same
    /// captain, then tries two foundings that must fail.
    /// </summary>
    [Fact]
    public void Founding_costs_Glint_names_the_founder_admiral_and_travels_in_their_own_record_only()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        // Read before founding, because the check below compares the balance with this value less
        // FoundingCost.
        var glint = founder.Captain.Credits;

        var fleet = Found(founder);
        var id = (int)fleet.Attribute("AllianceId")!;

        Assert.Equal(glint - MembershipService.FoundingCost, founder.Captain.Credits);
        Assert.Equal([("Veteran", "FleetAdmiral")], Members(founder, id));
        // GetCurrentUser nests the fleet inside the captain's record, with a member count of 1 for
        // the founder alone.
        var own = founder.Ask("/UserService/GetCurrentUser").Element("User")!;
        Assert.Equal(
            ("Night Owls", "1"),
            (
                (string?)own.Element("Alliance")?.Attribute("AllianceName"),
                (string?)own.Element("Alliance")?.Attribute("NumberOfMembers")
            )
        );
        // The same captain fetched through GetUser carries no Alliance element, even when the one
        // asking is that captain.
        Assert.Null(
            founder.Ask("/AllianceService/GetUser", new { userId = founder.Id }).Element("User")!.Element("Alliance")
        );
        // A second captain has to try this, as the founder would be refused for already having a
        // fleet. The lower-case spelling shows that names are compared without regard to case.
        Assert.Contains(
            "already exists",
            SignIn(SeededCaptains.Veteran())
                .Refusal(
                    "/AllianceService/CreateAlliance2",
                    new { allianceName = "night owls", allianceSpriteId = Badge }
                )
        );
        // The name is unused here, so only the founder's present membership can be the ground for
        // refusal.
        Assert.Contains(
            "already in a fleet",
            founder.Refusal(
                "/AllianceService/CreateAlliance2",
                new { allianceName = "Other", allianceSpriteId = Badge }
            )
        );
    }

    /// <summary>
    /// Takes one applicant through a fleet the world already holds: candidate, admission, a share
    /// of a gift, a borrowed crew member and the end of the loan. Each stage needs the one before
    /// it, so the order of the requests matters.
    /// </summary>
    [Fact]
    public void A_generated_fleet_admits_an_applicant_by_push_half_a_minute_later_and_lends_crew_to_borrow()
    {
        var captain = SignIn(SeededCaptains.Veteran());
        var comets = Named(captain, "Copper Comets");
        var id = (int)comets.Attribute("AllianceId")!;
        // A non-zero user id here means that the fleet already has a starbase.
        Assert.NotEqual(0, (int)comets.Attribute("AllianceShipUserId")!);

        captain.Ask("/AllianceService/JoinAlliance", new { allianceId = id });
        Assert.Equal(AllianceMembership.Candidate, captain.Captain.AllianceMembership);
        // Being a candidate is not enough to borrow. The refusal speaks of approval, so the rank
        // is what counts here and not the character asked for.
        Assert.Contains(
            "not been approved",
            captain.Refusal("/AllianceService/BorrowCharacter", new { characterId = 1 })
        );

        // One second past the half minute, so the admission is due when the next request arrives.
        Clock.Advance(TimeSpan.FromSeconds(31));
        captain.Ask("/UserService/GetCurrentUser");
        Assert.Equal(AllianceMembership.Ensign, captain.Captain.AllianceMembership);
        // Takes the newest push on the captain's own channel, so nothing else may be pushed to
        // them between the admission and this line.
        var push = Controls.PushesOn(Channel.User(captain.Id))[^1];
        // The fleet sends the notice, so that it names who it comes from.
        Assert.Equal(
            ("MembershipChanged", "Ensign", "Copper Comets", "You are now Ensign of your fleet."),
            ($"{push["ActivityType"]}", $"{push["ActivityArgument"]}", $"{push["UserName"]}", $"{push["Message"]}")
        );
        // The gift is announced on the fleet's channel, not the captain's. Its argument has the
        // form item:id x count, and the count falls as members collect.
        var gift = Controls.PushesOn(Channel.Alliance(id)).Last(line => $"{line["ActivityType"]}" == "Gift");
        Assert.Equal($"item:{ItemIds.SalvageCrate}x10", $"{gift["ActivityArgument"]}");
        // Summed over the ship's stacks, giving 0 when there are none, so the later comparison
        // holds whether or not the captain already had crates.
        var crates = captain
            .Ship.Items.Where(item => item.ItemDesignId == ItemIds.SalvageCrate)
            .Sum(item => item.Quantity);
        // The date sent and the checksum must come from the same moment, so the clock may not move
        // between this line and the request.
        var date = Checksums.WireText(Now);
        var collected = captain.Ask(
            "/MessageService/CollectGiftReward",
            new
            {
                messageId = int.Parse($"{gift["MessageId"]}", System.Globalization.CultureInfo.InvariantCulture),
                clientDateTime = date,
                checksum = Checksums.OfTokenAndTime(captain.Token!, Now),
            }
        );
        // One collection takes a single crate: the shared message goes from x10 to x9, and the
        // captain's own count rises by one.
        Assert.Equal(
            $"item:{ItemIds.SalvageCrate}x9",
            (string?)collected.Element("Message")!.Attribute("ActivityArgument")
        );
        Assert.Equal(
            crates + 1,
            captain.Ship.Items.Where(item => item.ItemDesignId == ItemIds.SalvageCrate).Sum(item => item.Quantity)
        );

        // A take of 0 still returns crew, as the check for a non-empty list shows, so zero does
        // not mean an empty page here.
        var lent = captain
            .Ask(
                "/AllianceService/ListCharactersGivenInAlliance",
                new
                {
                    allianceId = id,
                    skip = 0,
                    take = 0,
                }
            )
            .Element("Characters")!
            .Elements("Character")
            .ToList();
        Assert.NotEmpty(lent);
        var borrowed = (int)lent[0].Attribute("CharacterId")!;
        var guest = captain
            .Ask("/AllianceService/BorrowCharacter", new { characterId = borrowed })
            .Element("Character")!;
        // A borrowed character is aboard one ship while another still owns it, so the two ids must
        // differ.
        Assert.NotEqual((int)guest.Attribute("ShipId")!, (int)guest.Attribute("OwnerShipId")!);
        Assert.Contains(captain.Ship.Characters, crew => crew.CharacterId == borrowed);
        Assert.Contains(
            "already been borrowed",
            captain.Refusal("/AllianceService/BorrowCharacter", new { characterId = borrowed })
        );

        // After a day the loan is over, and the crew member is gone from the borrower's ship
        // without any request to return them.
        Clock.Advance(TimeSpan.FromDays(1));
        captain.Ask("/UserService/GetCurrentUser");
        Assert.DoesNotContain(captain.Ship.Characters, crew => crew.CharacterId == borrowed);
    }

    /// <summary>
    /// Works through an approval fleet: applicants gather, the founder answers each in a different
    /// way, and then the fleet's chat, the world and the removed captain's channel are checked for
    /// the result.
    /// </summary>
    [Fact]
    public void A_private_fleet_of_a_player_draws_applicants_whom_officers_admit_promote_and_remove()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        var id = (int)Found(founder, isPrivate: true).Attribute("AllianceId")!;

        // Half an hour brings nine applicants, who with the founder make the ten on the roster.
        // None is admitted by the wait alone.
        Clock.Advance(TimeSpan.FromMinutes(30));
        var members = Members(founder, id);
        Assert.Equal(10, members.Count);
        Assert.Equal(9, members.Count(member => member.Rank == "Candidate"));
        // The ids come from the world because the Members helper yields only names and ranks.
        // Index 0 is passed over as the founder's place.
        var fleet = Controls.Transact(world => world.Find<Fleet>(id)!.MemberIds.ToList());
        var (first, second) = (fleet[1], fleet[2]);

        // Approving an applicant and setting Ensign directly end in the same rank, so both give an
        // Ensign line in the list of answers below.
        founder.Ask("/AllianceService/ApproveApplicant", new { applicantUserId = first });
        founder.Ask("/AllianceService/SetMembership", new { userId = second, allianceMembership = "Ensign" });
        founder.Ask("/AllianceService/SetMembership", new { userId = first, allianceMembership = "Commander" });
        founder.Ask("/AllianceService/SetMembership", new { userId = second, allianceMembership = "None" });
        // This one is still a candidate, so None turns down an application, whereas for the second
        // captain it removed a member. Both are announced alike.
        founder.Ask("/AllianceService/SetMembership", new { userId = fleet[3], allianceMembership = "None" });

        // Every answer to a rank tells the fleet's chat whom it is about and the rank, which settles that captain's
        // application lines in every member's chat.
        var answers = Controls
            .PushesOn(Channel.Alliance(id))
            .Where(line => $"{line["ActivityType"]}" == "MembershipChanged")
            .Select(line => ($"{line["ToUserId"]}", $"{line["ActivityArgument"]}", $"{line["UserId"]}"))
            .ToList();
        // The expected lines follow the order of the five requests. ToUserId is the captain
        // concerned and UserId the founder who decided.
        Assert.Equal(
            [
                ($"{first}", "Ensign", $"{founder.Id}"),
                ($"{second}", "Ensign", $"{founder.Id}"),
                ($"{first}", "Commander", $"{founder.Id}"),
                ($"{second}", "None", $"{founder.Id}"),
                ($"{fleet[3]}", "None", $"{founder.Id}"),
            ],
            answers
        );

        // An AllianceId of 0 means no fleet, which is how the removed captain's record must stand.
        var ranks = Controls.Transact(world =>
            (world.Captain(first).AllianceMembership, world.Captain(second).AllianceId)
        );
        Assert.Equal((AllianceMembership.Commander, 0), ranks);
        // The removed captain is out of the fleet by the time they are told, and the fleet is still named as sender.
        var told = Controls.PushesOn(Channel.User(second))[^1];
        Assert.Equal(
            ("None", "Night Owls", "You are no longer in the fleet."),
            ($"{told["ActivityArgument"]}", $"{told["UserName"]}", $"{told["Message"]}")
        );
        // Of the ten on the roster two have been sent away, leaving eight, so the starbase is
        // refused for want of members before any is bought.
        Assert.Contains(
            "at least 10",
            founder.Refusal(
                "/AllianceService/CreateStarbase",
                new
                {
                    shipDesignId = ShipIds.FirstStarbase,
                    shipName = "Roost",
                    currencyType = "Mineral",
                }
            )
        );

        // Naming another captain FleetAdmiral hands the post over, and the one who gave it drops
        // to ViceAdmiral, so the fleet does not end up with two admirals.
        founder.Ask("/AllianceService/SetMembership", new { userId = first, allianceMembership = "FleetAdmiral" });
        Assert.Equal(AllianceMembership.ViceAdmiral, founder.Captain.AllianceMembership);
    }

    /// <summary>
    /// Signs in as the starbase's own user and tries to act on the fleet with it. The account
    /// belongs to the fleet but holds no command over its members.
    /// </summary>
    [Fact]
    public void Whoever_flies_the_starbase_cannot_rank_remove_or_restyle_the_fleets_members()
    {
        var comets = Named(SignIn(SeededCaptains.Veteran()), "Copper Comets");
        var id = (int)comets.Attribute("AllianceId")!;
        var starbase = SignIn((int)comets.Attribute("AllianceShipUserId")!);
        var admiral = Controls.Transact(world => world.Find<Fleet>(id)!.Admiral!.Id);

        // None would throw the admiral out and ViceAdmiral would demote them, so removal and
        // change of rank are both tried.
        foreach (var rank in new[] { "None", "ViceAdmiral" })
            Assert.Contains(
                "does not command",
                starbase.Refusal("/AllianceService/SetMembership", new { userId = admiral, allianceMembership = rank })
            );
        // The badge sent is the one the fleet already has, which keeps the request ordinary apart
        // from who sends it.
        Assert.Contains(
            "does not command",
            starbase.Refusal(
                "/AllianceService/UpdateAlliance2",
                new
                {
                    allianceId = id,
                    allianceSpriteId = (int)comets.Attribute("AllianceSpriteId")!,
                    allianceDescription = "Ours now",
                    minTrophyRequired = 0,
                    requiresApproval = true,
                }
            )
        );
        // Rank and fleet are read back together, since a refusal message alone would not show that
        // nothing had changed.
        Assert.Equal(
            (AllianceMembership.FleetAdmiral, id),
            Controls.Transact(world => (world.Captain(admiral).AllianceMembership, world.Captain(admiral).AllianceId))
        );
    }

    /// <summary>
    /// Covers the two ways a fleet pays for things here: Glint given to its treasury, and a
    /// starbase bought from the founder's own minerals.
    /// </summary>
    [Fact]
    public void Glint_goes_to_the_treasury_and_ten_members_buy_a_starbase_with_resources()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        var id = (int)Found(founder).Attribute("AllianceId")!;
        Clock.Advance(TimeSpan.FromMinutes(30));
        // The same half hour as for a private fleet, but in an open one nobody is left as
        // Candidate, so all ten count as members.
        Assert.Equal(10, Members(founder, id).Count(member => member.Rank != "Candidate"));

        var date = Checksums.WireText(Now);
        var fleet = founder
            .Ask(
                "/AllianceService/DonateGlint",
                new
                {
                    quantity = 300,
                    clientDateTime = date,
                    checksum = founder.Digest(date),
                }
            )
            .Element("Alliance")!;
        // The balance is exactly the 300 given, so a new fleet's treasury starts at zero.
        Assert.Equal(300, (int)fleet.Attribute("Credits")!);
        // Only the quantity and the checksum differ from the accepted request, and the refusal
        // names the checksum.
        Assert.Contains(
            "checksum",
            founder.Refusal(
                "/AllianceService/DonateGlint",
                new
                {
                    quantity = 3,
                    clientDateTime = date,
                    checksum = "x",
                }
            )
        );

        // Read just before the purchase so that the difference is the starbase's price alone, 6000
        // minerals.
        var minerals = founder.Ship.Minerals.Quantity;
        var built = founder.Ask(
            "/AllianceService/CreateStarbase",
            new
            {
                shipDesignId = ShipIds.FirstStarbase,
                shipName = "Roost & Rest",
                currencyType = "Mineral",
            }
        );
        var starbaseId = (int)built.Element("Alliance")!.Attribute("AllianceShipUserId")!;
        // The ampersand is a special character in XML, so this shows that the name comes through
        // the request and into the world unaltered.
        Assert.Equal("Roost & Rest", Controls.Read(starbaseId).Name);
        Assert.Equal(minerals - 6000, founder.Ship.Minerals.Quantity);
        // A fleet can hold one starbase, so the second purchase is refused although the fleet
        // still has its ten members.
        Assert.Contains(
            "already has",
            founder.Refusal(
                "/AllianceService/CreateStarbase",
                new
                {
                    shipDesignId = ShipIds.FirstStarbase,
                    shipName = "Again",
                    currencyType = "Mineral",
                }
            )
        );
    }

    /// <summary>Founds a fleet, waits for its members and buys its starbase; gives the fleet and the starbase's user.</summary>
    private (int Fleet, int Starbase) BuyStarbase(Caller founder)
    {
        // The fleet is founded open, so those who arrive in the half hour are full members and the
        // count of ten is met. A private one would only gather candidates.
        var id = (int)Found(founder).Attribute("AllianceId")!;
        Clock.Advance(TimeSpan.FromMinutes(30));
        var built = founder.Ask(
            "/AllianceService/CreateStarbase",
            new
            {
                shipDesignId = ShipIds.FirstStarbase,
                shipName = "Roost",
                currencyType = "Mineral",
            }
        );
        // This is the starbase's user id, not its ship id. Tests that hurry the building fetch
        // ShipId through InspectStarbase first.
        return (id, (int)built.Element("Alliance")!.Attribute("AllianceShipUserId")!);
    }

    /// <summary>
    /// Each call asks the server afresh, so after the clock moves it must be called again; an
    /// element kept from earlier still shows the old state.
    /// </summary>
    private static XElement InspectStarbase(Caller caller, int starbase) =>
        caller.Ask("/ShipService/InspectStarbase", new { userId = starbase }).Element("Ship")!;

    /// <summary>
    /// Pins both sides of the one-hour limit: still building at 59 minutes, finished at exactly 60.
    /// </summary>
    [Fact]
    public void A_bought_starbase_is_built_for_an_hour_and_stands_finished_when_next_shown()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        var (_, starbase) = BuyStarbase(founder);

        // While work goes on, UpgradeShipDesignId holds the design being built, and it is 0 once
        // nothing is.
        var ship = InspectStarbase(founder, starbase);
        Assert.Equal(ShipIds.FirstStarbase, (int)ship.Attribute("UpgradeShipDesignId")!);
        Assert.Equal(Checksums.WireText(Now), (string)ship.Attribute("UpgradeStartDate")!);

        Clock.Advance(TimeSpan.FromMinutes(59));
        Assert.Equal(ShipIds.FirstStarbase, (int)InspectStarbase(founder, starbase).Attribute("UpgradeShipDesignId")!);
        Clock.Advance(TimeSpan.FromMinutes(1));
        ship = InspectStarbase(founder, starbase);
        Assert.Equal(
            (0, ShipIds.FirstStarbase),
            ((int)ship.Attribute("UpgradeShipDesignId")!, (int)ship.Attribute("ShipDesignId")!)
        );
    }

    /// <summary>
    /// Tries the rush as commander, outsider and vice admiral in turn, and shows that the price
    /// comes out of the fleet's treasury and not the officer's pocket.
    /// </summary>
    [Fact]
    public void Only_a_vice_admiral_or_above_rushes_the_starbases_building_and_the_fleets_Glint_pays_eight_times()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        var (fleet, starbase) = BuyStarbase(founder);
        var shipId = (int)InspectStarbase(founder, starbase).Attribute("ShipId")!;
        // Skips the founder and takes the next two members, who are then given the ranks on either
        // side of the limit.
        var members = Controls.Transact(world => world.Find<Fleet>(fleet)!.MemberIds.Skip(1).Take(2).ToList());
        founder.Ask("/AllianceService/SetMembership", new { userId = members[0], allianceMembership = "Commander" });
        founder.Ask("/AllianceService/SetMembership", new { userId = members[1], allianceMembership = "ViceAdmiral" });
        var (commander, officer, outsider) = (SignIn(members[0]), SignIn(members[1]), SignIn(SeededCaptains.Veteran()));
        var rush = "/ShipService/SpeedUpShipUpgradeUsingCredits2";

        // The two refusals differ in kind: a member of too low a rank lacks permission, while a
        // captain of no fleet is told that the ship is not theirs.
        Assert.Contains("permission", commander.Refusal(rush, new { shipId }));
        Assert.Contains("not your ship", outsider.Refusal(rush, new { shipId }));
        Clock.Advance(TimeSpan.FromMinutes(20));
        // The rank suffices here but the treasury is still empty, so the rush fails on Glint, and
        // the check after it shows the building untouched.
        Assert.Contains("Glint", officer.Refusal(rush, new { shipId }));
        Assert.Equal(ShipIds.FirstStarbase, (int)InspectStarbase(founder, starbase).Attribute("UpgradeShipDesignId")!);

        Controls.Transact(world => world.State<FleetTreasury>(fleet).Glint = 500);
        // Kept so that the last checks can show the officer's own balance is the same after the
        // rush.
        var glint = officer.Captain.Credits;
        officer.Ask(rush, new { shipId });
        // 2,399 seconds cost 15 Glint at a captain's price: floor((2399 / 60) ^ 0.73) + 1.
        Assert.Equal(500 - 8 * 15, Controls.Transact(world => world.State<FleetTreasury>(fleet).Glint));
        Assert.Equal(glint, officer.Captain.Credits);
        Assert.Equal(0, (int)InspectStarbase(founder, starbase).Attribute("UpgradeShipDesignId")!);
    }

    /// <summary>
    /// The boost gauge, unlike the Glint rush, belongs to the officer who uses it, yet it still
    /// takes a vice admiral's rank to spend it on the starbase.
    /// </summary>
    [Fact]
    public void A_vice_admirals_own_boost_gauge_shortens_the_starbases_building_and_the_reply_leaves_the_starbase_out()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        var (fleet, starbase) = BuyStarbase(founder);
        var shipId = (int)InspectStarbase(founder, starbase).Attribute("ShipId")!;
        var members = Controls.Transact(world => world.Find<Fleet>(fleet)!.MemberIds.Skip(1).Take(2).ToList());
        founder.Ask("/AllianceService/SetMembership", new { userId = members[0], allianceMembership = "Commander" });
        founder.Ask("/AllianceService/SetMembership", new { userId = members[1], allianceMembership = "ViceAdmiral" });
        var (commander, officer) = (SignIn(members[0]), SignIn(members[1]));
        // A gauge of 600 pays for 600 seconds, which is the ten minutes seen in the start date
        // below.
        officer.Edit(captain => (captain.BoostAmount, captain.LastBoostDate) = (600, Now));
        var boost = "/ShipService/SpeedUpShipConstructionUsingBoostGauge";
        var fields = new { shipId, clientDateTime = Checksums.WireText(Now) };

        Assert.Contains("permission", commander.Refusal(boost, fields));
        var reply = officer.Ask(boost, fields);
        Assert.Null(reply.Element("Ship"));
        Assert.Equal(0, (int)reply.Element("User")!.Attribute("BoostAmount")!);
        var ship = InspectStarbase(founder, starbase);
        Assert.Equal(ShipIds.FirstStarbase, (int)ship.Attribute("UpgradeShipDesignId")!);
        // The time is gained by moving the start back, not by changing the design or finishing the
        // work: ten of the sixty minutes now count as done.
        Assert.Equal(Checksums.WireText(Now.AddMinutes(-10)), (string)ship.Attribute("UpgradeStartDate")!);
    }

    /// <summary>
    /// Gives one kind of item that has a supply value and one that has none, and checks the
    /// starbase's stock after each.
    /// </summary>
    [Fact]
    public void Given_parts_become_the_starbases_supply_and_what_is_not_for_giving_is_refused()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        var (_, starbase) = BuyStarbase(founder);
        founder.Edit(captain =>
            (captain.Ship.Stack(ItemIds.ScrapPlate).Quantity, captain.Ship.Stack(ItemIds.Stardust).Quantity) = (5, 5)
        );
        // Requests name an item by its own id, not its design, so this looks the id up. Single
        // requires exactly one stack of the design aboard.
        int Id(int design) => founder.Ship.Items.Single(item => item.ItemDesignId == design).ItemId;
        // The starbase's supplies are kept in its captain's Credits, so three plates at ten each
        // must raise this by 30.
        var supply = Controls.Read(starbase).Credits;

        // A plate is worth ten supplies.
        founder.Ask("/AllianceService/DonateItems", new { itemId = Id(ItemIds.ScrapPlate), quantity = 3 });
        Assert.Equal(supply + 30, Controls.Read(starbase).Credits);
        Assert.Equal(2, founder.Ship.Items.Single(item => item.ItemDesignId == ItemIds.ScrapPlate).Quantity);
        Assert.Contains(
            "cannot be given",
            founder.Refusal("/AllianceService/DonateItems", new { itemId = Id(ItemIds.Stardust), quantity = 1 })
        );
        Assert.Equal(supply + 30, Controls.Read(starbase).Credits);
    }

    /// <summary>
    /// Gathers the limits on giving and rushing: amounts, ownership, the starbase's own account,
    /// another fleet's admiral and a repeated rush.
    /// </summary>
    [Fact]
    public void Only_a_members_own_held_parts_can_be_given_and_only_the_own_fleets_starbase_rushed_and_only_once()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        var (fleet, starbase) = BuyStarbase(founder);
        var shipId = (int)InspectStarbase(founder, starbase).Attribute("ShipId")!;
        var stranger = SignIn(SeededCaptains.Veteran());
        // The stranger needs a fleet of their own, so that the later rush is refused to an admiral
        // and not merely to a captain without a fleet.
        Found(stranger, "Far Suns");
        foreach (var caller in new[] { founder, stranger })
            caller.Edit(captain => captain.Ship.Stack(ItemIds.ScrapPlate).Quantity = 5);
        int Plate(Caller caller) => caller.Ship.Items.Single(item => item.ItemDesignId == ItemIds.ScrapPlate).ItemId;
        var supply = Controls.Read(starbase).Credits;

        // With five plates held, these are zero, a negative, one too many, a number that would
        // overflow an int if multiplied by ten, and a stack belonging to someone else.
        foreach (
            var (itemId, quantity) in new[]
            {
                (Plate(founder), 0),
                (Plate(founder), -3),
                (Plate(founder), 6),
                (Plate(founder), int.MaxValue),
                (Plate(stranger), 1),
            }
        )
            founder.Refusal("/AllianceService/DonateItems", new { itemId, quantity });
        // The starbase's account is given plates of its own, so it is refused for being the
        // starbase and not for having nothing to give.
        var aboard = SignIn(starbase);
        aboard.Edit(captain => captain.Ship.Stack(ItemIds.ScrapPlate).Quantity = 5);
        Assert.Contains(
            "starbase cannot give",
            aboard.Refusal("/AllianceService/DonateItems", new { itemId = Plate(aboard), quantity = 1 })
        );
        // Checked after all the refusals together: no supply was gained, and the founder still has
        // five plates.
        Assert.Equal(supply, Controls.Read(starbase).Credits);
        Assert.Equal(5, founder.Ship.Items.Single(item => item.ItemDesignId == ItemIds.ScrapPlate).Quantity);

        // The admiral of another fleet outranks anyone, but not on this fleet's starbase.
        var rush = "/ShipService/SpeedUpShipUpgradeUsingCredits2";
        Assert.Contains("not your ship", stranger.Refusal(rush, new { shipId }));
        Clock.Advance(TimeSpan.FromMinutes(20));
        Controls.Transact(world => world.State<FleetTreasury>(fleet).Glint = 500);
        founder.Ask(rush, new { shipId });
        // The building is already finished, so the repeat is accepted but charges nothing. The
        // treasury ends at 380, not 260.
        founder.Ask(rush, new { shipId });
        Assert.Equal(500 - 8 * 15, Controls.Transact(world => world.State<FleetTreasury>(fleet).Glint));
    }

    /// <summary>
    /// Uses the starbase's own sign-in throughout and changes only who commands it, so the rank
    /// that counts is that of the captain in command.
    /// </summary>
    [Fact]
    public void Aboard_the_starbase_only_a_vice_admiral_or_above_hurries_its_building_with_the_fleets_Glint()
    {
        var founder = SignIn(SeededCaptains.Veteran());
        var (fleet, starbase) = BuyStarbase(founder);
        var shipId = (int)InspectStarbase(founder, starbase).Attribute("ShipId")!;
        var lieutenant = Controls.Transact(world => world.Find<Fleet>(fleet)!.MemberIds[1]);
        founder.Ask("/AllianceService/SetMembership", new { userId = lieutenant, allianceMembership = "Lieutenant" });
        var aboard = SignIn(starbase);
        // Puts a member in command by writing the world's state directly, without going through
        // any request.
        void Command(int member) => Controls.Transact(world => world.State<StarbaseControl>(starbase).UserId = member);
        Clock.Advance(TimeSpan.FromMinutes(20));
        // Filled before the refusals, so that a lack of Glint cannot be what stops the lieutenant.
        Controls.Transact(world => world.State<FleetTreasury>(fleet).Glint = 500);

        Command(lieutenant);
        foreach (
            var path in new[]
            {
                "/ShipService/SpeedUpShipUpgradeUsingCredits2",
                "/ShipService/SpeedUpShipConstructionUsingBoostGauge",
            }
        )
            Assert.Contains(
                "permission",
                aboard.Refusal(path, new { shipId, clientDateTime = Checksums.WireText(Now) })
            );
        // The same account and ship now succeed, the admiral being in command, and the treasury
        // pays 120 of its 500.
        Command(founder.Id);
        aboard.Ask("/ShipService/SpeedUpShipUpgradeUsingCredits2", new { shipId });
        Assert.Equal(500 - 8 * 15, Controls.Transact(world => world.State<FleetTreasury>(fleet).Glint));
        Assert.Equal(0, (int)InspectStarbase(founder, starbase).Attribute("UpgradeShipDesignId")!);
    }

    /// <summary>
    /// The clock stands still in this test, so no further members arrive and the fleet consists of
    /// just these two captains.
    /// </summary>
    [Fact]
    public void The_last_to_leave_disbands_the_fleet_and_an_admiral_who_leaves_hands_it_on()
    {
        var (founder, other) = (SignIn(SeededCaptains.Veteran()), SignIn(SeededCaptains.Veteran()));
        var id = (int)Found(founder).Attribute("AllianceId")!;
        other.Ask("/AllianceService/JoinAlliance", new { allianceId = id });
        founder.Ask("/AllianceService/ApproveApplicant", new { applicantUserId = other.Id });

        // Leaving is open to an admiral. The remaining member takes over the rank, and the
        // founder's AllianceId returns to 0.
        founder.Ask("/AllianceService/LeaveAlliance");
        Assert.Equal(
            (0, AllianceMembership.FleetAdmiral),
            (founder.Captain.AllianceId, other.Captain.AllianceMembership)
        );
        // The one who left is told they hold no rank, as a removed member is.
        var told = Controls.PushesOn(Channel.User(founder.Id))[^1];
        Assert.Equal(
            ("MembershipChanged", "None", $"{founder.Id}"),
            ($"{told["ActivityType"]}", $"{told["ActivityArgument"]}", $"{told["ToUserId"]}")
        );
        other.Ask("/AllianceService/LeaveAlliance");
        // Find gives null once the last member has gone, so the fleet itself is removed and not
        // merely left empty.
        Assert.Null(Controls.Transact(world => world.Find<Fleet>(id)));
    }
}

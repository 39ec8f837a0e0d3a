/*
 * Checks how crew designs are listed and counted for collections, when AI conditions are offered,
 * and how the crew manager sends requests and reads replies. Every test gets a fresh ship with id
 * 1, installed as the player's ship by the constructor, and Enlist fills it with crew where
 * needed. Server tests queue their replies before making the call, wait for the callback through
 * Await, and then compare the outcome with what reached the ship and the manager's own crew list.
 * Replies that cannot be read are expected to surface as an error message to the caller.
 */
namespace Voidwright.Game.Tests;

public sealed class CharacterManagerTests : GameTest
{
    private const string ParseError = SimpleManager.ParseErrorText;

    private readonly VWMainShip ship = new() { ShipId = 1 };

    public CharacterManagerTests() => ShipManager.Instance.PlayerShip = ship;

    /// <summary>
    /// Looked up on each use rather than kept in a field, so the tests work with the manager that
    /// is current at that moment.
    /// </summary>
    private static CharacterManager Crew => CharacterManager.Instance;

    [Fact]
    public void Evolved_designs_replace_their_root_by_line_in_the_catalogue_and_by_ownership_in_a_collection()
    {
        TestDesigns.Add(Design(11), Design(12, root: 11), Design(13, root: 11), Design(14), Captain(15), Captain(16));
        Enlist(12, 16);

        // Root 11 gives way to both of its evolutions, 12 and 13, whether or not they are owned.
        // Passing true also drops captain 15, whom nobody on the ship represents, and keeps the
        // enlisted 16.
        Assert.Equal([12, 13, 14, 15, 16], Ids(Crew.GetAllCharacterDesignsWithRootDesignCheck(false)));
        Assert.Equal([12, 13, 14, 16], Ids(Crew.GetAllCharacterDesignsWithRootDesignCheck(true)));
        // In a collection the line of 11 is represented by the owned 12 alone, so 13 is gone as
        // well. Design 14 has no evolutions and stays though it is not owned.
        Assert.Equal([12, 14, 16], Ids(Crew.ListCharacterDesignsInCollection(9)));
    }

    [Fact]
    public void A_collection_counts_each_line_once_all_captains_as_one_and_nobody_asleep()
    {
        TestDesigns.Add(Design(11), Design(12, root: 11), Design(14), Captain(15), Captain(16));
        TestDesigns.Add(new CollectionDesign { CollectionDesignId = 9, MinCombo = 3 });
        Enlist(11, 12, 14, 15, 16);
        // Enlist adds crew in argument order, so index 2 is the member of design 14, who is away
        // until an hour after the start time and must not count.
        ship.VWMainCharacters[2].AvailableDate = StartTime.AddHours(1);

        CollectionManager.Instance.ProcessCharacterCollections(ship.VWMainCharacters, "Here");

        var counted = CollectionManager.Instance.GetCharacterCollection(9, "Here");
        Assert.NotNull(counted);
        // 11 and 12 are one line and count as 11; captains 15 and 16 count together as 15. That
        // makes two, below the MinCombo of 3, so the collection is found but not active.
        Assert.Equal([11, 15], Ids(counted.collectionCharactersDesigns));
        Assert.False(counted.IsActive);
        // Results are kept under the name given to ProcessCharacterCollections, so another name
        // finds nothing.
        Assert.Null(CollectionManager.Instance.GetCharacterCollection(9, "Elsewhere"));
    }

    /// <summary>
    /// The first design suits a missile room and not a laser, while a room type of None does not
    /// narrow the search and so finds it. Crew members do not get it, and the second design
    /// requires research 7, which the test does not grant. An owner of None is offered nothing.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Missile, AIEntityType.Room, true)]
    [InlineData(RoomType.Laser, AIEntityType.Room, false)]
    [InlineData(RoomType.None, AIEntityType.Room, true)]
    [InlineData(RoomType.None, AIEntityType.Character, false)]
    [InlineData(RoomType.None, AIEntityType.None, false)]
    public void A_condition_is_offered_by_owner_room_type_and_research(RoomType room, AIEntityType owner, bool offered)
    {
        const ConditionTypeParameter Deploys = ConditionTypeParameter.DeployCount;
        TestDesigns.Add(
            new ConditionTypeDesign
            {
                ConditionTypeParameter = Deploys,
                RoomType = RoomType.Missile,
                ConditionTypeAvailability = 1,
            },
            new ConditionTypeDesign
            {
                ConditionTypeParameter = Deploys,
                ConditionTypeAvailability = 2,
                RequiredResearchDesignId = 7,
            }
        );

        Assert.Equal(
            offered,
            AIManager.Instance.AreConditionsAvailable(room, owner, ConditionTypeCategory.YourShip, Deploys)
        );
    }

    [Fact]
    public void Seeing_the_new_crew_leads_the_query_with_the_checksum_and_the_form_with_the_date()
    {
        UserManager.Instance.userLogin.accessToken = "token";
        Server.Reply("<MarkCharactersNotNew/>");

        var refusal = Await<VWServerMessage?>(done => Crew.MarkCharactersNotNew(done));

        var request = Server.Requests[0];
        // The date is made during the call, so the test takes it from the sent form and rebuilds
        // the checksum from it: the MD5 of date, access token and the two configured keys, in that
        // order.
        var date = request.Form["clientDateTime"];
        Assert.Null(refusal);
        string[] queryOrder = ["checksum", "clientDateTime", "accessToken"];
        string[] formOrder = ["clientDateTime", "checksum", "accessToken"];
        // AllKeys keeps the order in which the names were sent, so this checks the order of the
        // fields and not just their presence.
        Assert.Equal(queryOrder, request.Query.AllKeys!);
        Assert.Equal(formOrder, request.Form.AllKeys!);
        Assert.Equal(
            (UserManager.Md5Sum(date + "token" + Configuration.ChecksumKey + Configuration.QuillChecksum), date),
            (request.Query["checksum"], request.Query["clientDateTime"])
        );
        Assert.Equal(request.Query["checksum"], request.Form["checksum"]);
    }

    [Fact]
    public void A_refused_draw_still_takes_its_items_but_enlists_nobody()
    {
        ship.AddItemToShip(
            new VWMainItem
            {
                ItemId = 4,
                ShipId = 1,
                ItemDesignId = 3,
                Quantity = 9,
            }
        );
        // The refusal sits on the root, next to a crew member and two items, so the test can tell
        // which parts of a refused reply are still applied.
        Server.Reply(
            """<Draw errorMessage="No."><Character CharacterId="8"/><Item ItemId="4" Quantity="2"/><Item ItemId="5"/></Draw>"""
        );

        var outcome = Await<(VWMainCharacter?, string, bool)>(done =>
            Crew.DrawNewCharacter(new(), (_, crew, _, message, success) => done((crew, message, success)))
        );

        Assert.Equal((null, "No.", false), outcome);
        // Item 4 drops from 9 to 2 and keeps design 3, which the reply leaves out. Item 5 is new
        // to the ship, so its missing design and quantity read as 0, and it takes the ship's id.
        Assert.Equal(
            [(4, 3, 2, 1), (5, 0, 0, 1)],
            ship.HeldItems.Select(item => (item.ItemId, item.ItemDesignId, item.Quantity, item.ShipId))
        );
        Assert.Empty(ship.Characters);
        Assert.Empty(Crew.GetAllCharacters());
    }

    /// <summary>
    /// An error on an item does not refuse the draw, whereas one on the Draw element does. In the
    /// last row the crew id "x" cannot be read, but the item stands before it and has already been
    /// applied.
    /// </summary>
    [Theory]
    [InlineData(
        """<R><Draw><Item ItemId="4" Quantity="2" errorMessage="Not me." /><Character CharacterId="8" /></Draw></R>""",
        8,
        "DrawNewMissionCharacter Success"
    )]
    [InlineData(
        """<R><Draw errorMessage="No."><Item ItemId="4" Quantity="2" /><Character CharacterId="8" /></Draw></R>""",
        null,
        "No."
    )]
    [InlineData(
        """<R><Draw><Item ItemId="4" Quantity="2" /><Character CharacterId="x" /></Draw></R>""",
        null,
        ParseError
    )]
    public void A_mission_crew_member_is_refused_only_by_its_draw_and_the_items_before_a_fault_are_kept(
        string reply,
        int? created,
        string message
    )
    {
        ship.AddItemToShip(
            new VWMainItem
            {
                ItemId = 4,
                ShipId = 1,
                Quantity = 9,
            }
        );
        Server.Reply(reply);

        var outcome = Await<(int?, string)>(done =>
            Crew.DrawNewMissionCharacter(new(), 3, (crew, _, text, _) => done((crew?.CharacterId, text)))
        );

        Assert.Equal((created, message), outcome);
        // The quantity goes from 9 to 2 in all three rows, whether or not a crew member was
        // created.
        Assert.Equal(2, ship.GetItemByItemId(4)?.Quantity);
        Assert.Equal(created is null ? [] : [8], Crew.GetAllCharacters().Select(crew => crew.CharacterId));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_reply_about_a_room_or_crew_member_of_another_ship_is_unreadable()
    {
        // Replies are used up in the order they are queued: the first answers the blend and the
        // second the equipment fix. The ship has neither a room nor a crew member 77, so both
        // calls report a parse error and log one error each.
        Server.Reply("""<BlendCharacter><Room RoomId="77"/></BlendCharacter>""");
        Server.Reply(
            """<FixInvalidEquipment><Characters><Character CharacterId="77"/></Characters></FixInvalidEquipment>"""
        );

        Assert.Equal(ParseError, Await<VWServerMessage?>(done => Crew.BlendCharacter(77, 1, done))?.Message);
        Assert.Equal(ParseError, Await<VWServerMessage?>(done => Crew.FixInvalidEquipment("77", done))?.Message);
        Assert.Equal(2, TakeErrors().Count);
    }

    /// <summary>
    /// A refusal is found on an element below the root and trimmed, " Gone. " becoming "Gone.",
    /// with nothing logged. Text that breaks off counts as a fault and logs one error.
    /// </summary>
    [Theory]
    [InlineData("""<A><B errorMessage=" Gone. "/><Characters><Character/></Characters></A>""", "Gone.", 0)]
    [InlineData("<A><Characters>", "XML Parse Error. Please check your Internet connection.", 1)]
    public void A_crew_list_that_refuses_or_breaks_off_gives_no_crew(string reply, string expected, int logged)
    {
        (bool HasCrew, string Message, bool Success) outcome = default;

        // The text is passed in directly, so no server reply is queued. The callback must run
        // before ReadCharacters returns; otherwise the default outcome, with its null message,
        // would fail the check below.
        Crew.ReadCharacters(
            new() { xmlText = reply },
            ship,
            new(Crew.SceneObject, (crew, message, success, _) => outcome = (crew is not null, message, success))
        );

        Assert.Equal((false, expected, false), outcome);
        Assert.Equal(logged, TakeErrors().Count);
    }

    /// <summary>
    /// A root of 0 makes the design its own root, so Design(11) has root 11, while Design(12, root:
    /// 11) joins that line. Collection 9 is the one the collection tests ask for.
    /// </summary>
    private static CharacterDesign Design(int id, int root = 0) =>
        new()
        {
            CharacterDesignId = id,
            RootCharacterDesignId = root == 0 ? id : root,
            CollectionDesignId = 9,
        };

    private static CharacterDesign Captain(int id)
    {
        var design = Design(id);
        design.Flags = (int)CharacterDesignFlagType.IsCaptain;
        return design;
    }

    /// <summary>
    /// Keeps the order of the list, so the comparisons above check the order as well as the
    /// members.
    /// </summary>
    private static IEnumerable<int> Ids(List<CharacterDesign> designs) =>
        designs.Select(design => design.CharacterDesignId);

    /// <summary>
    /// Gives each crew member the id of its design, so ids must not repeat within a test. Both ship
    /// ids are 1, which makes the crew belong to the test's ship.
    /// </summary>
    private void Enlist(params int[] designIds)
    {
        foreach (var id in designIds)
            ship.VWMainCharacters.Add(
                new()
                {
                    CharacterId = id,
                    CharacterDesignId = id,
                    ShipId = 1,
                    OwnerShipId = 1,
                }
            );
    }
}

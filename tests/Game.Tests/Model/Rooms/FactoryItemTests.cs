/*
 * Checks which of a ship's items a factory room offers for manufacture, and when it asks the
 * server to repair them. The constructor registers the designs, publishes the ship and prepares
 * the server's reply; each test then loads items with Carry and reads ValidManufactureItems. A
 * valid set comes back as a list. An invalid one comes back as null, and that read also starts a
 * repair request, which goes out as the test steps time forward.
 */
namespace Voidwright.Game.Tests;

public sealed class FactoryItemTests : GameTest
{
    private const int Factory = 30;
    private readonly VWMainShip ship = new() { ShipId = 1 };
    /// <summary>
    /// Field initializers run before the constructor body, so the room gets its design id before
    /// that design is registered and has to find it on a later read.
    /// </summary>
    private readonly VWMainRoom room = new() { RoomDesignId = Factory, ShipId = 1 };

    public FactoryItemTests()
    {
        TestDesigns.Add(
            new RoomDesign
            {
                RoomDesignId = Factory,
                ManufactureType = ItemType.Missile,
                ItemRank = 1,
            }
        );
        // Each of the seven missiles is its own root and so its own line, one more than the six a
        // room accepts.
        for (var id = 101; id <= 107; id++)
            TestDesigns.Add(Missile(id, root: id));
        // Design 201 shares root 101, which makes it a second item of that line. Design 301 is a
        // craft and does not fit the room's missile kind.
        TestDesigns.Add(
            Missile(201, root: 101),
            new ItemDesign
            {
                ItemDesignId = 301,
                ItemType = ItemType.Craft,
                Rank = 1,
            }
        );
        ShipManager.Instance.PlayerShip = ship;
        Server.ReplyTo(
            "/ItemService/FixUnsynchronizedItems",
            """<ItemService><Items><Item ItemId="60" ItemDesignId="107" ShipId="1" Quantity="1"/></Items></ItemService>"""
        );
    }

    [Fact]
    public void Six_lines_of_the_rooms_kind_are_offered_and_the_server_is_not_asked()
    {
        Carry(101, 102, 103, 104, 105, 106, 301);

        Assert.Equal([101, 102, 103, 104, 105, 106], room.ValidManufactureItems?.Select(item => item.ItemDesignId));
        // Time has to pass before the check, since a request started by the read above would not
        // have gone out yet and the list would be empty either way.
        Step(0.5f);
        Assert.Empty(Server.Requests);
    }

    [Theory]
    [InlineData(new[] { 101, 102, 103, 104, 105, 106, 107 })]
    [InlineData(new[] { 101, 201 })]
    public void Too_many_lines_or_two_of_one_line_ask_the_server_once_to_repair_them(int[] designs)
    {
        Carry(designs);

        // The second read happens while the repair is still pending and must not send another
        // request, hence the single one counted below.
        Assert.Null(room.ValidManufactureItems);
        Assert.Null(room.ValidManufactureItems);
        StepUntil(() => ship.ItemsBelongingToShip.Exists(item => item.ItemId == 60));
        Assert.Single(Server.Requests);

        // The reply only adds item 60, so the set is still invalid. With the first request
        // finished, this read may ask again, which makes two.
        Assert.Null(room.ValidManufactureItems);
        StepUntil(() => Server.Requests.Count == 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_whose_research_line_has_gone_further_is_repaired(bool furtherResearched)
    {
        // Both researches share root 20, so 21 is a further step on the line that item 101
        // requires. Completing 20 alone keeps the item valid; completing 21 as well makes it
        // outdated and the whole list null.
        TestDesigns.Add(
            new ResearchDesign { ResearchDesignId = 20, RootResearchDesignId = 20 },
            new ResearchDesign { ResearchDesignId = 21, RootResearchDesignId = 20 }
        );
        ItemManager.Instance.GetItemDesignByID(101)!.RequiredResearchDesignId = 20;
        ResearchManager.Instance.AddObjectToResearchDict(
            new() { ResearchDesignId = 20, ResearchState = ResearchState.Completed }
        );
        if (furtherResearched)
            ResearchManager.Instance.AddObjectToResearchDict(
                new() { ResearchDesignId = 21, ResearchState = ResearchState.Completed }
            );
        Carry(101, 102);

        Assert.Equal(
            furtherResearched ? null : [101, 102],
            room.ValidManufactureItems?.Select(item => item.ItemDesignId)
        );
        Step(0.5f);
        Assert.Equal(furtherResearched ? 1 : 0, Server.Requests.Count);
    }

    private static ItemDesign Missile(int id, int root) =>
        new()
        {
            ItemDesignId = id,
            RootItemDesignId = root,
            ItemType = ItemType.Missile,
            Rank = 1,
        };

    private void Carry(params int[] designs)
    {
        // Item ids count up from 1 and stay well below 60, the id by which the server's reply is
        // recognised.
        foreach (var (design, index) in designs.Select((design, index) => (design, index)))
            ship.AddItemToShip(
                new VWMainItem
                {
                    ItemId = index + 1,
                    ItemDesignId = design,
                    ShipId = 1,
                    Quantity = 1,
                }
            );
    }
}

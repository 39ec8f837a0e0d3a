/*
 * Checks that content rules catch bad data by breaking one thing in otherwise working starter
 * content. The table-driven test swaps a single spoiled row into the starter catalog, runs the
 * content rules over the result and looks for a fragment of the expected message. Two further
 * tests cover what needs no such table: a duplicate id, which the catalog's constructor refuses,
 * and a ship layout, which is handed straight to the layout rule.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

/// <summary>Spoils one row of the starter pack at a time and expects the build to say so.</summary>
public sealed class ContentRuleTests
{
    /// <summary>
    /// Each key is both the test case's name and the text its breach must contain, so rewording a
    /// rule's message means changing the key here.
    /// </summary>
    private static readonly Dictionary<string, Row> Spoiled = new()
    {
        ["names MissileRow 99999"] = Laser with { MissileDesignId = 99_999 },
        ["construction picture"] = Laser with { ConstructionSpriteId = new("scaffold", 75, 49) },
        ["two rows or more"] = Laser with { Rows = 1 },
        ["name itself as root"] = Laser with { RootRoomDesignId = RoomIds.Engine },
        ["the first laser"] = Laser with { ManufactureType = ItemType.None },
        ["\"item:99999x2\""] = Laser with { PriceString = "item:99999x2" },
        ["\"minerals:5\""] = Laser with { PriceString = "minerals:5" },
        ["\"shiplevel==3\""] = Laser with { RequirementString = "shiplevel==3" },
        ["\"mission:99999\""] = Laser with { RequirementString = "mission:99999" },
        ["name a root design"] = new RoomPurchaseRow { Id = 1, RoomDesignId = RoomIds.Of(RoomIds.MiningLaser, 2) },
        ["hold every cell"] = Get<ShipRow>(ShipIds.Of(Faction.Oskari, 2)) with { UpgradeOffsetRows = -2 },
        ["one digit of mask"] = Get<ShipRow>(ShipIds.Of(Faction.Oskari, 2)) with { Mask = "11" },
        ["flagged as crew"] = Get<CharacterRow>(CrewIds.MarshalOkoro) with { Flags = CharacterFlags.None },
        ["one captain"] = Get<CharacterRow>(11) with { CollectionDesignId = 0 },
        ["through its ingredients"] = Get<ItemRow>(300) with { Ingredients = "302x1" },
        ["through its prerequisites"] = Get<ResearchRow>(ResearchIds.Trade) with
        {
            RequiredResearchDesignId = ResearchIds.Trade + 2,
        },
        ["numbered from 1"] = new StarSystemRow { Id = 9_999, StarSystemTitle = "Stray" },
    };

    public static TheoryData<string> Breaches => [.. Spoiled.Keys];

    /// <summary>
    /// Being a property, this is evaluated on use, so the initializer of Spoiled can read it
    /// whatever the declaration order.
    /// </summary>
    private static RoomRow Laser => Get<RoomRow>(RoomIds.MiningLaser);

    [Theory]
    [MemberData(nameof(Breaches))]
    public void ASpoiledRowIsReported(string breach)
    {
        var spoiled = Spoiled[breach];
        // Type and id together identify a row, since different row types may share an id. A
        // spoiled row whose pair matches nothing, such as star system 9999, is simply added.
        var rows = Catalog
            .Starter.Rows.Where(row => (row.GetType(), row.Id) != (spoiled.GetType(), spoiled.Id))
            .Append(spoiled);
        var draft = new Draft(new(rows), [], new());

        // AssetRule is left out because the draft has no sheets, so its pictures cannot be found.
        var reported = Sources
            .Find<IContentRule>()
            .Where(rule => rule is not AssetRule)
            .SelectMany(rule => rule.Check(draft));

        // Other breaches may be reported alongside; one matching line is enough.
        Assert.Contains(reported, line => line.Contains(breach));
    }

    [Fact]
    public void AnIdUsedTwiceIsRefused() =>
        Assert.Throws<ContentException>(() => new Catalog([Laser, Laser with { RoomName = "Twin" }]));

    [Fact]
    public void DecksWithoutALiftBetweenThemAreReported()
    {
        var ship = SeededCaptains.Veteran().Ship;
        // The fifth lift in list order; removing it must yield exactly one breach.
        var middleLift = ship.Rooms.Where(room => room.Design.RoomType == RoomType.Lift).ElementAt(4);

        Assert.Contains(
            "cannot walk",
            Assert.Single(LayoutRule.Breaches(ship with { Rooms = [.. ship.Rooms.Except([middleLift])] }))
        );
    }

    private static T Get<T>(int id)
        where T : Row => Catalog.Starter.Get<T>(id);
}

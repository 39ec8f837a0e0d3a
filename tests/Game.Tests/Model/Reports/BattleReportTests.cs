/*
 * Checks that battle figures read the same from two JSON layouts, and that a report built from a
 * ship serializes to the expected keys. Both sample texts are parsed once into the shared array of
 * shapes, and the tests only read from it. An expression goes through the shared expression
 * helper, which swaps names for numbers, or through Eval and EvalInt, which also calculate. The
 * last test takes the other direction: it builds a ship from XML, makes a report from it and
 * inspects the JSON and the lookups.
 */
using Newtonsoft.Json;

namespace Voidwright.Game.Tests;

public class BattleReportTests : GameTest
{
    // The same battle in both shapes.
    internal const string Current = """
        {"a":{"a":{"5":{"c":1,"d":0,"e":150,"f":100,"h":41,"i":3,"l":2},"9":{"c":1,"d":0,"e":1,"g":true,"j":4,"k":5,"l":1}},
              "b":{"1":{"c":true,"d":2,"e":250,"g":6,"h":true,"j":true,"k":3},"2":{"f":101,"g":6,"h":true},"3":{"c":true,"i":true,"j":true,"k":3}},
              "c":{"5-0":{"a":true,"b":300}},"d":{"1":{"a":120,"b":true,"c":7}},
              "f":1,"h":500,"i":601,"j":5050,"k":10000,"l":2,"m":8,"n":4,"o":9},
         "b":{"b":{"4":{"c":true},"5":{"c":true}},"f":2,"j":120,"k":100},
         "c":{"7":30},"d":{"2":11},"e":1,"f":79}
        """;

    /// <summary>
    /// The letters mean different things here than in the current layout: the value 9 sits under
    /// "e" here but under "o" there, and 500 under "f" instead of "h". Only the numbers can be
    /// compared, so a changed figure must be changed in both texts.
    /// </summary>
    private const string Old = """
        {"a":{"shipId":1,"a":{"5":{"a":1,"b":0,"c":150,"d":100,"f":41,"g":3,"j":2},"9":{"a":1,"b":0,"c":1,"e":true,"h":4,"i":5,"j":1}},
              "b":{"1":{"a":true,"b":2,"c":250,"e":6,"f":true,"g":3,"h":true},"2":{"d":101,"e":6,"f":true},"3":{"a":true,"g":3,"h":true,"i":true}},
              "c":{"5-0":{"a":true,"b":300}},"d":{"1":{"a":120,"b":true,"c":7}},
              "e":9,"f":500,"g":601,"h":5050,"i":10000,"j":2,"k":8,"l":4},
         "b":{"shipId":2,"b":{"4":{"a":true},"5":{"a":true}},"h":120,"i":100},
         "c":{"7":30},"d":{"2":11},"e":1,"f":79}
        """;

    /// <summary>
    /// The order matters, because a later test picks the current layout by index 0 and the old one
    /// by index 1.
    /// </summary>
    private static readonly BattleStatistics[] Shapes =
    [
        JsonConvert.DeserializeObject<BattleReport>(Current)!,
        JsonConvert.DeserializeObject<OldBattleReport>(Old)!,
    ];

    /// <summary>
    /// Several names share one string, and each is replaced where it stands, whatever its case.
    /// Without "friendly" the enemy is read: CREWDEATHS gives 2 and roomsoftype:1 gives 0. Stored
    /// hundredths are rounded up, so hull damage 601 becomes 7 and hit points 5050 become 51, while
    /// the enemy's 120 of 100 stops at 100 percent. A category of "x" counts as 0, a missing
    /// category or an unknown name gives 0, and an extra "friendly" or "count" inside a name does
    /// no harm.
    /// </summary>
    [Theory]
    [InlineData("FriendlyCrewDeaths EnemyCrewDeaths CREWDEATHS friendlyandroiddeaths", "1 2 2 1")]
    [InlineData("friendlysystemdamage friendlyrepairedroomhp friendlyempduration", "2 1 2")]
    [InlineData("friendlymissilesused friendlycraftsused friendlyandroidsused", "3 4 5")]
    [InlineData(
        "friendlyteleportedcrew friendlyteleportedandroids friendlycrewdamage friendlyandroiddamage",
        "2 0 3 0"
    )]
    [InlineData("friendlyhealedcrewhp friendlyhealedandroidhp friendlystartingcrews", "2 0 2")]
    [InlineData("friendlymodulesdamage friendlymodulesdestroyed", "3 1")]
    [InlineData("friendlycraftdamage friendlycraftsdestroyed friendlycraftattacks", "2 1 7")]
    [InlineData("friendlyshielddamage friendlyhulldamage friendlymissiledodges friendlycloakcount", "5 7 8 9")]
    [InlineData("friendlyshiphpabsolute friendlyshiphppercentage enemyshiphppercentage", "51 51 100")]
    [InlineData("battleoutcome battletime enemymanualcommandcount", "1 1 4")]
    [InlineData("count(FriendlyRoomsOfType:1) count(roomsoftype:1) count(friendlydestroyedroomsoftype:1)", "2 0 1")]
    [InlineData(
        "count(friendlyroomsofcategory:x) count(friendlyroomsofcategory) count(friendlydestroyedroomsofcategory:0)",
        "2 0 1"
    )]
    [InlineData(
        "count(friendlyroomactivationsoftype:1) count(friendlycrewactivationsoftype:3) count(friendlyandroidactivationsoftype:3)",
        "3 1 1"
    )]
    [InlineData(
        "count(friendlyactivecrewcollection) count(friendlyactivecrewcollection:0) count(friendlyactivecrewcollection:5)",
        "1 1 0"
    )]
    [InlineData("count(winitems:7) count(enemyloseitems:2) count(winitems) count(friendlyunknown:3)", "30 11 0 0")]
    [InlineData("count(friendlyroomsoftypefriendly:1) count(friendlyroomsofcountcategory:0)", "2 2")]
    public void Both_shapes_give_the_same_figures(string expression, string numbers) =>
        Assert.All(
            Shapes,
            report => Assert.Equal(numbers, SharedExpressionHelper.PreProcessBattleReportExpression(expression, report))
        );

    [Fact]
    public void Conditions_and_scores_evaluate()
    {
        Assert.Equal(1, Shapes[0].EvalInt("BattleOutcome==1 && count(FriendlyRoomsOfType:1) == 2"));
        // Hull damage is already rounded up to 7 before the division, so 7 / 2 = 3.5 comes out as
        // 4.
        Assert.Equal(4, Shapes[1].EvalInt("FriendlyHullDamage / 2"));
        // An empty report has no hit points to divide by, yet its percentage must read as 0
        // instead of failing.
        Assert.Equal(0, new BattleReport().EvalInt("ShipHpPercentage + CrewDeaths"));
        Assert.Throws<FormatException>(() => Shapes[0].Eval("CrewDeaths +"));
    }

    [Fact]
    public void A_new_report_lists_what_each_ship_brings_under_one_letter_keys()
    {
        TestDesigns.Add(
            new RoomDesign
            {
                RoomDesignId = 3,
                RoomType = RoomType.Bridge,
                CategoryType = CategoryType.Support,
            }
        );
        TestDesigns.Add(new ItemDesign { ItemDesignId = 40, ItemType = ItemType.Missile });
        var ship = VWObject.Deserialize<VWBattleShip>(
            """
            <Ship ShipId="1">
              <Rooms><Room RoomId="5" RoomDesignId="3" CapacityUsed="6" ItemIds="20" /></Rooms>
              <Characters><Character CharacterId="7" CharacterName="Ada" ShipId="1" /></Characters>
              <Items><Item ItemId="20" ItemDesignId="40" ShipId="1" Quantity="2" /></Items>
            </Ship>
            """
        )!;
        // The room holds its module only as the id 20 until this call matches it with the ship's
        // item. It has to run before the report is made, since the report's "5-0" entry carries
        // item 20 and design 40.
        ship.Rooms[0].InitializeModules(ship);

        var report = new BattleReport(
            new()
            {
                AttackingShipId = 1,
                DefendingShipId = 2,
                AttackingVWShip = ship,
            }
        );
        // Two wins of the same item add up under one key: 10 + 5 gives the 15 expected at the end
        // of the JSON.
        report.LogWinItems(7, 10);
        report.LogWinItems(7, 5);

        var json = JsonConvert.SerializeObject(report).Replace('"', '\'');
        // The comparison is on raw text, so key letters, their order and the writing of zeros
        // ("0.0" against "0") are all fixed by it.
        Assert.StartsWith(
            "{'a':{'a':{'5':{'a':5,'b':3,'c':2,'d':2,'e':0.0,'f':0.0,'g':false,'h':0,'i':0,'j':0,'k':0,'l':0,'m':0,'n':6}},'b':{'7':{'a':7,",
            json
        );
        Assert.Contains(
            "'c':{'5-0':{'a':false,'b':0.0,'c':20,'d':40,'e':5}},'d':{},'e':{'20':{'a':20,'b':40,'c':0,'d':2,'e':0,'f':3,'g':0}},'f':1,",
            json
        );
        Assert.EndsWith("'p':{}},'c':{'7':15},'d':{},'e':0,'f':0}", json);
        Assert.Equal("Ada(7)", report.GetCharacterReport(1, 7)?.characterName);
        // Ship 2 is named as the defender but no ship object was given for it, so it has no rooms
        // to find. Ship 3 takes no part at all, and both lookups answer null instead of throwing.
        Assert.Null(report.GetRoomReport(2, 5));
        Assert.Null(report.GetShipReport(3));
    }
}

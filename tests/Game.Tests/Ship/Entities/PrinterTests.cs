/*
 * Checks that tapping a starbase's print credits the player's ship at once, that a refusal by the
 * server undoes this, and that a print too large is left alone. The constructor registers the
 * designs and gives the player's ship its stock. ShowPrint then stands a second ship as the
 * starbase and returns its printer, whose resourceObject is the crate that TapPrint clicks. Server
 * replies are set by the test before the tap.
 */
namespace Voidwright.Game.Tests;

/// <summary>A starbase's printer, whose crate the player taps while looking at the starbase.</summary>
public sealed class PrinterTests : GameTest
{
    private const int PrinterId = 90;
    private const int Plate = 10;
    private const int Coil = 11;

    private readonly VWMainShip own = new() { ShipId = 1, ShipDesignId = 1 };

    public PrinterTests()
    {
        TestDesigns.Add(
            new ItemDesign { ItemDesignId = VWResourceGroup.GasItemDesignId, ItemType = ItemType.Gas },
            new ItemDesign
            {
                ItemDesignId = Plate,
                ItemType = ItemType.Equipment,
                ItemSpace = 1,
            },
            new ItemDesign
            {
                ItemDesignId = Coil,
                ItemType = ItemType.Equipment,
                ItemSpace = 1,
            }
        );
        TestDesigns.Add(
            new RoomDesign
            {
                RoomDesignId = 1,
                RoomType = RoomType.Printer,
                ManufactureType = ItemType.Equipment,
                ManufactureRate = 1,
                Columns = 2,
                Rows = 2,
            }
        );
        // Both ships use this hull. The player's holds 10 of 50 gas and one plate in 6 equipment
        // spaces, which leaves room for 40 gas and 5 pieces.
        var hull = new ShipDesign
        {
            ShipDesignId = 1,
            Columns = 2,
            Rows = 2,
            Mask = "1111",
            GasCapacity = 50,
            EquipmentCapacity = 6,
        };
        ShipManager.Instance.ReadFromContainer(new() { shipDesigns = [hull] });
        own.AddItemToShip(
            new VWMainItem
            {
                ItemId = 1,
                ShipId = 1,
                ItemDesignId = VWResourceGroup.GasItemDesignId,
                Quantity = 10,
            }
        );
        own.AddItemToShip(
            new VWMainItem
            {
                ItemId = 2,
                ShipId = 1,
                ItemDesignId = Plate,
                Quantity = 1,
            }
        );
        ShipManager.Instance.PlayerShip = own;
    }

    /// <summary>
    /// Lists design id and quantity in the ship's own order, so "2x10 10x1" is 10 gas and one
    /// plate.
    /// </summary>
    private string Holdings => string.Join(' ', own.HeldItems.Select(item => $"{item.ItemDesignId}x{item.Quantity}"));

    /// <summary>
    /// The print fills the ship exactly: 40 gas, and 3 plates with 2 coils for the 5 free spaces.
    /// An empty refusal stands for a reply that accepts.
    /// </summary>
    [Theory]
    [InlineData("", "2x50 10x4 11x2")]
    [InlineData("errorMessage=\"The printer is cold.\"", "2x10 10x1")]
    public void APrintIsCreditedAtOnceAndTakenBackIfTheServerRefuses(string refusal, string after)
    {
        Server.Reply($"<AllianceService><InteractWithStarbaseRoom {refusal} /></AllianceService>");

        TapPrint($"gas:40|item:{Plate}x3|item:{Coil}x2");
        // No step has run since the tap, so this credit cannot have waited for the server's reply.
        Assert.Equal("2x50 10x4 11x2", Holdings);
        Step(0.5f);

        // After a refusal the coils vanish from the list altogether instead of staying with
        // quantity 0.
        Assert.Equal(after, Holdings);
        Assert.Equal(refusal != "", ShownTexts.Contains("The printer is cold."));
    }

    /// <summary>
    /// Each row is one more than fits: 41 gas for 40 free, and 6 plates for 5 free spaces.
    /// </summary>
    [Theory]
    [InlineData("gas:41")]
    [InlineData("item:10x6")]
    public void APrintThatDoesNotFitIsLeftWhereItIs(string rewards)
    {
        TapPrint(rewards);
        Step();

        Assert.Contains("Not enough storage", ShownTexts);
        Assert.Equal("2x10 10x1", Holdings);
    }

    [Fact]
    public void APrintedCrateStandsStill()
    {
        var crate = ShowPrint("gas:1").resourceObject!;
        Step(0.3f);

        // The scale is read after 0.3 seconds, so a crate that pulsed or grew would show another
        // value.
        Assert.Equal(0.8f, crate.Transform.LocalScale.X);
    }

    private static void TapPrint(string rewards) =>
        ShowPrint(rewards).resourceObject!.RequireComponent<Button>().Click();

    /// <summary>
    /// The print is tied to the room by PrinterId and must be known to UserManager before
    /// CheckPrint runs, as that call is what brings up the crate the callers take without a null
    /// check.
    /// </summary>
    private static RoomEntity ShowPrint(string rewards)
    {
        UserManager.Instance.ParseUserFleetCollection(
            new UserFleetCollection { RoomId = PrinterId, RewardsString = rewards }.Serialize()
        );
        var room = new VWBattleRoom
        {
            RoomId = PrinterId,
            RoomDesignId = 1,
            RoomStatus = RoomStatus.Normal,
            CapacityUsed = 1,
        };
        // The starbase needs an id other than the player's ship, which stays PlayerShip and
        // receives the goods.
        var starbase = ShipManager.Instance.InitShip(
            new VWBattleShip
            {
                ShipId = 2,
                ShipDesignId = 1,
                Rooms = [room],
            }
        );
        var printer = ShipStage.Load().StandLightShip(starbase).roomEntities[0];
        printer.CheckPrint();
        return printer;
    }
}

/*
 * Checks how an item reward is booked on a ship and which count comes back for display. The
 * constructor registers three designs whose ItemSpace drives the arithmetic. Each test gets a ship
 * of a chosen capacity from Fly, credits a group built by Reward, and compares the returned count
 * with the quantity now on the ship.
 */
namespace Voidwright.Game.Tests;

/// <summary>An item that a pack or crate gives, booked on a ship that may be short of space.</summary>
public sealed class ItemRewardTests : GameTest
{
    private const int Plate = 20;
    private const int Coil = 21;
    private const int Bolt = 22;

    public ItemRewardTests() =>
        TestDesigns.Add(
            new ItemDesign
            {
                ItemDesignId = Plate,
                ItemType = ItemType.Equipment,
                ItemSpace = 2,
            },
            new ItemDesign
            {
                ItemDesignId = Coil,
                ItemType = ItemType.Equipment,
                ItemSpace = 1,
            },
            new ItemDesign
            {
                ItemDesignId = Bolt,
                ItemType = ItemType.Equipment,
                ItemSpace = 1,
            }
        );

    /// <summary>
    /// Free space is the capacity less the 10 in use, and a plate takes 2. Capacity 14 leaves 4, so
    /// 2 of 3 plates fit; 13 leaves 3, so 1 fits. At 4 the ship is already 6 over, and the result
    /// must be 0, not a negative count.
    /// </summary>
    [Theory]
    [InlineData(20, 3, 3)]
    [InlineData(14, 3, 2)]
    [InlineData(13, 3, 1)]
    [InlineData(10, 3, 0)]
    [InlineData(4, 3, 0)]
    public void AStackGrowsByWhatFitsAndNeverShrinks(int capacity, int given, int added)
    {
        // The ship holds 2 plates (4 space) and 6 coils (6 space): 10 in all.
        var ship = Fly(capacity);

        var shown = ItemRewards.Credit(Reward(Plate, given), ship);

        Assert.Equal((added, 2 + added), (shown, ship.GetItemByItemDesignId(Plate)!.Quantity));
    }

    /// <summary>
    /// The record's Quantity is a total, so 6 coils become 9 and the shown count is the difference,
    /// 3. Neither the group's own quantity of 1 nor the overfull ship changes that.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecordFromTheServerIsTakenWithItsTotal(bool inCrate)
    {
        var ship = Fly(4);
        var reward = Reward(Coil, 1);
        reward.vwItem = new VWMainItem
        {
            ItemId = 2,
            ShipId = 1,
            ItemDesignId = Coil,
            Quantity = 9,
        };

        var shown = inCrate ? CrateRewardSceneController.Credit(reward, ship) : ItemRewards.Credit(reward, ship);

        Assert.Equal(3, shown);
        Assert.Equal(9, ship.GetItemByItemDesignId(Coil)!.Quantity);
    }

    [Theory]
    [InlineData(20, 3)]
    [InlineData(14, 2)]
    [InlineData(4, 0)]
    public void ACrateNamesItsPrizeWithTheCountItGaveHoweverMuchOfItFits(int capacity, int added)
    {
        var ship = Fly(capacity);

        var shown = CrateRewardSceneController.Credit(Reward(Plate, 3), ship);

        Assert.Equal((3, 2 + added), (shown, ship.GetItemByItemDesignId(Plate)!.Quantity));
    }

    /// <summary>
    /// The 10 in use already exceed capacity 4, yet all 3 bolts are booked: the limit that a held
    /// stack meets does not apply to a design the ship lacks.
    /// </summary>
    [Fact]
    public void AnUnheldItemIsAddedWhole()
    {
        var ship = Fly(4);

        Assert.Equal(3, ItemRewards.Credit(Reward(Bolt, 3), ship));
        Assert.Equal(3, ship.GetItemByItemDesignId(Bolt)!.Quantity);
    }

    private static VWResourceGroup Reward(int designId, int quantity) =>
        new(CurrencyType.Item, quantity) { resourceId = designId };

    private static VWMainShip Fly(int capacity)
    {
        var ship = ShipManager.Instance.PlayerShip = new()
        {
            ShipId = 1,
            ShipDesignId = 1,
            ShipDesign = new() { ShipDesignId = 1, EquipmentCapacity = capacity },
        };
        ship.AddItemToShip(
            new VWMainItem
            {
                ItemId = 1,
                ShipId = 1,
                ItemDesignId = Plate,
                Quantity = 2,
            }
        );
        ship.AddItemToShip(
            new VWMainItem
            {
                ItemId = 2,
                ShipId = 1,
                ItemDesignId = Coil,
                Quantity = 6,
            }
        );
        return ship;
    }
}

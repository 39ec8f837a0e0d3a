/*
 * Checks how RoomManager answers questions about which rooms can be bought or upgraded. The
 * constructor loads a small tree of designs and the purchase allowances for its root, and Fly puts
 * a ship of a given level and rooms in place as the player's. The managers are shared instances,
 * so a test must call Fly before it asks about the ship.
 */
namespace Voidwright.Game.Tests;

public sealed class RoomQueryTests : GameTest
{
    private const int Laser = 1;

    public RoomQueryTests()
    {
        // Design 1 splits in two: 2 ends the Laser branch, while 3 leads on to 4 in the Maser
        // branch. All four share root 1.
        TestDesigns.Add(
            Room(Laser, "Laser", 1, from: 0),
            Room(2, "Laser", 2, from: 1),
            Room(3, "Maser", 2, from: 1),
            Room(4, "Maser", 3, from: 3)
        );
        Rooms.ReadFromContainer(
            new RoomDesignPurchaseContainer
            {
                roomDesignPurchases =
                [
                    Allowance(level: 1, quantity: 1),
                    Allowance(5, 2),
                    Allowance(10, 4),
                    Allowance(3, 8, mask: 2),
                ],
            }
        );
    }

    private static RoomManager Rooms => RoomManager.Instance;

    /// <summary>
    /// The row used is the highest one the ship's level reaches within its mask. A fleet ship of
    /// level 12 gets the level 3 row, and 8 less 1 owned leaves 7. Owning 9 against an allowance of
    /// 4 gives 0 and not a negative number. A fleet ship of level 2 reaches no row.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false, 1, 1)]
    [InlineData(5, 1, false, 5, 2)]
    [InlineData(12, 9, false, 10, 0)]
    [InlineData(12, 1, true, 3, 7)]
    [InlineData(2, 0, true, null, 0)]
    public void TheHighestAllowanceReachedDecidesWhatIsLeftToBuy(
        int shipLevel,
        int owned,
        bool isFleet,
        int? rowLevel,
        int left
    )
    {
        // The rooms owned are of design 2 while the questions are about design 1, so ownership has
        // to be counted over the whole tree.
        var ship = Fly(shipLevel, [.. Enumerable.Repeat(2, owned)]);
        UserManager.Instance.user.UserType = isFleet ? UserType.UserTypeAlliance : UserType.Verified;

        Assert.Equal(rowLevel, Rooms.GetValidRoomDesignPurchaseByRootRoomDesignIdForShipLevel(Laser, ship)?.Level);
        Assert.Equal(rowLevel is not null, Rooms.IsRoomBuildable(Design(Laser)));
        Assert.Equal(left, Rooms.GetNumberOfRoomsAvailableToPurchase(CategoryType.Weapon, ship));
        // Here the limit is the number passed in, not the allowance: the last row has no allowance
        // and still gets true.
        Assert.Equal(owned < 2, Rooms.CanPurchaseRoom(Laser, 2));
    }

    [Fact]
    public void ABranchOfAChainHasLevelsOfItsOwn()
    {
        Fly(2, 1, 4, 2);

        // Following upgrades from design 1 ends at 2, whereas the search by root finds 4, the
        // highest level in the tree.
        Assert.Equal(
            (2, 4),
            (
                Rooms.GetMaxLevelRoomDesignRecursively(Design(Laser)).RoomDesignId,
                Rooms.GetMaxLevelRoomDesign(Laser)?.RoomDesignId
            )
        );
        Assert.Equal(2, Rooms.GetHighestLevelForRoomInCurrentTechtree(Design(Laser)));
        // The Laser branch has no level 3, so design 2 itself comes back. The Maser branch does
        // have one, design 4.
        Assert.Same(Design(2), Rooms.GetRoomDesignOfLevelInSameTechtree(Design(2), 3));
        Assert.Same(Design(4), Rooms.GetRoomDesignOfLevelInSameTechtree(Design(3), 3));
        // Nothing upgrades from design 2, yet it does not count as the maximum because the tree
        // reaches level 3.
        Assert.False(Rooms.IsRoomDesignMaxLevel(Design(2)));
        Assert.Equal(
            (true, false, false),
            (
                Rooms.IsRoomUpgradableToLevel(Design(Laser), 2),
                Rooms.IsRoomUpgradableToLevel(Design(Laser), 3),
                Rooms.IsRoomUpgradableToLevel(Design(2), 2)
            )
        );
        Assert.Equal(3, RoomManager.GetCurrentMaximumLevelOfRoomWith(RoomType.Laser, ItemType.None));
        Assert.Null(Rooms.GetRoomDesignByType(RoomType.Gas));
    }

    private static RoomDesign Design(int id) => Assert.IsType<RoomDesign>(Rooms.GetRoomDesignById(id));

    /// <summary>
    /// MinShipLevel equals the design's level, so a ship of level 2 is too low for design 4.
    /// </summary>
    private static RoomDesign Room(int id, string name, int level, int from) =>
        new()
        {
            RoomDesignId = id,
            RoomName = $"{name} Lv{level}",
            RoomType = RoomType.Laser,
            CategoryType = CategoryType.Weapon,
            Level = level,
            MinShipLevel = level,
            RootRoomDesignId = Laser,
            UpgradeFromRoomDesignId = from,
        };

    private static VWRoomDesignPurchase Allowance(int level, int quantity, int mask = 1) =>
        new()
        {
            RoomDesignId = Laser,
            Level = level,
            Quantity = quantity,
            AvailabilityMask = mask,
        };

    /// <summary>
    /// Room ids count up from 1 so that several rooms of the same design stay distinct.
    /// </summary>
    private static VWMainShip Fly(int shipLevel, params int[] roomDesignIds)
    {
        var ship = ShipManager.Instance.PlayerShip = new()
        {
            ShipDesignId = 1,
            ShipDesign = new() { ShipDesignId = 1, ShipLevel = shipLevel },
        };
        ship.UpdateRooms([
            .. roomDesignIds.Select(
                (designId, index) => new VWMainRoom { RoomId = index + 1, RoomDesignId = designId }
            ),
        ]);
        return ship;
    }
}

/*
 * Tests the plain ship record: its text forms, the values that depend on the clock, its storage
 * limits and its item look-ups. Some tests take the Ship that ShipFixture supplies, change a field
 * or move the clock, and read a derived property. Those on replacing and finding ammunition build
 * a small VWShip of their own with the Rocket helper.
 */
namespace Voidwright.Game.Tests;

public class VWShipTests : ShipFixture
{
    [Fact]
    public void ReadsTheWireForm()
    {
        Assert.Equal(
            (7, ShipStatus.Offline, "Long Haul", 0.25f, 4),
            (Ship.ShipId, Ship.ShipStatus, Ship.ShipName, Ship.HueValue, Ship.DestinationStarSystemId)
        );
        Assert.Equal((WireText.OriginDate, DateTime.MinValue), (Ship.UpgradeStartDate, Ship.ImmunityDate));
        Assert.Equal(new DateTime(2027, 3, 1, 10, 30, 0), Ship.NextStarSystemArrivalDate);
        Assert.Equal(new DateTime(2027, 3, 1, 10, 30, 0, 500), Ship.OriginalStarSystemArrivalDate);
        Assert.Equal(
            [(1207, 10.5f, -3f, 1f), (1208, -4f, 5f, 2f)],
            Ship.UsedStickers.Select(s => (s.itemDesignId, s.xPos, s.yPos, s.Scale))
        );
        // Hyphens separate x, y and scale, so a negative number gives two in a row: 10.5--3-1 is x
        // 10.5, y -3, scale 1.
        Assert.Equal("1207@10.5--3-1|1208@-4-5-2", Ship.StickerString);

        var plating = Assert.Single(Ship.GetAllItemsByItemDesignId(Plating));
        Assert.Equal(
            (EnhancementType.Attack, 0.5, 6),
            (plating.BonusEnhancementType, plating.BonusEnhancementValue, plating.SkinId)
        );
    }

    /// <summary>
    /// Very small numbers must be written as plain decimals, since an exponent would bring in a
    /// further hyphen. The reader still takes 2E-05 as one number, and accepts a text without a
    /// scale.
    /// </summary>
    [Fact]
    public void AStickerAlmostOnAnAxisSurvivesTheText()
    {
        Ship.UsedStickers =
        [
            new()
            {
                itemDesignId = 1,
                xPos = -0.00002f,
                yPos = 8,
            },
        ];
        Assert.Equal("1@-0.00002-8-1", Ship.StickerString);

        Ship.StickerString = "1@2E-05-8";
        Assert.Equal((0.00002f, 8f), (Ship.UsedStickers[0].xPos, Ship.UsedStickers[0].yPos));
    }

    /// <summary>
    /// The hull starts at 10 and gains one point a minute up to 20, so 10 minutes and 600 minutes
    /// give the same result.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 11)]
    [InlineData(10, 20)]
    [InlineData(600, 20)]
    public void TheHullRepairsUpToTheDesignAndTheStoredHullRoom(int minutes, double expected)
    {
        Ship.MapFrom(Ship);
        Clock.Advance(TimeSpan.FromMinutes(minutes));

        Assert.Equal(expected, Ship.ShipCurrentHP);
    }

    /// <summary>
    /// The full upgrade time is 125 seconds; a tenth of it is 12.5, which comes out as 12. The
    /// clock has not moved since the start date, so the whole time remains.
    /// </summary>
    [Theory]
    [InlineData(5, 12)]
    [InlineData(6, 125)]
    public void AnUpgradeWithinALevelTakesATenth(int nextLevel, double seconds)
    {
        Ship.UpgradeShipDesignId = 2;
        Ship.UpgradeShipDesign = new()
        {
            ShipDesignId = 2,
            ShipLevel = nextLevel,
            UpgradeTime = 125,
        };
        Ship.UpgradeStartDate = StartTime;

        Assert.Equal(seconds, Ship.UpgradeTimeRemaining);
    }

    [Fact]
    public void StoredRoomsHoldNothing()
    {
        Assert.Equal((10_000, 300, 22), (Ship.GasCapacity, Ship.MineralCapacity, Ship.ItemCapacity));
        Assert.True(Ship.HasFullResources(ItemType.Mineral));
        Assert.False(Ship.HasFullResources(ItemType.Gas));
    }

    /// <summary>
    /// Entries for one design are added up: two units of design 12 fit, and a third in a second
    /// entry is too much, though it would fit by itself.
    /// </summary>
    [Theory]
    [InlineData("12x2", true)]
    [InlineData("12x2|12x1", false)]
    [InlineData("123x900|999x1", true)]
    [InlineData("", true)]
    public void ChecksThatRewardsFitIntoTheTwelveFreePlaces(string rewards, bool fits) =>
        Assert.Equal(fits, Ship.CheckRewardSpace(rewards));

    [Fact]
    public void OnlyTheLookupByIdFindsAnotherShipsItem()
    {
        Assert.NotNull(Ship.GetItemByItemId(5));
        Assert.Null(Ship.GetItemByItemDesignId(77));
    }

    /// <summary>
    /// The display string shows the free units and then the total in brackets. One of the two
    /// platings is worn, hence 1(2); with a quantity of 0 the free count stops at 0 instead of
    /// going to -1.
    /// </summary>
    [Fact]
    public void EquipmentIsLinkedAndCountsAsInUse()
    {
        var wearer = Assert.Single(Ship.CharactersOnShip);
        var plating = Assert.Single(wearer.EquippedItems);

        Assert.Equal("3", wearer.ItemIds);
        Assert.Equal("1(2)", plating.QuantityDisplayString);
        plating.Quantity = 0;
        Assert.Equal("0(0)", plating.QuantityDisplayString);
    }

    /// <summary>
    /// The skin follows SkinId at the time of reading. One kept from the first look-up would still
    /// say Ember after the change.
    /// </summary>
    [Fact]
    public void AnItemShowsTheSkinThatItWearsNow()
    {
        UserManager.Instance.ReadFromContainer(
            new SkinDesignContainer
            {
                skins = [new() { SkinId = 1, SkinName = "Ember" }, new() { SkinId = 2, SkinName = "Frost" }],
            }
        );
        var rocket = new VWMainItem { SkinId = 1 };
        Assert.Equal("Ember", rocket.Skin?.SkinName);

        rocket.SkinId = 2;

        Assert.Equal("Frost", rocket.Skin?.SkinName);
    }

    /// <summary>
    /// Designs 9 and 8 tie at 30 and designs 7 and 6 at 10, so 8 is the dearest and 6 the cheapest.
    /// Design 5 costs less but has no units and is passed over.
    /// </summary>
    [Fact]
    public void AmmunitionTiesGoToTheLowerDesignAndEmptyStacksAreSkipped()
    {
        var ship = new VWShip
        {
            Items =
            [
                Rocket(9, cost: 30),
                Rocket(8, cost: 30),
                Rocket(7, cost: 10),
                Rocket(6, cost: 10),
                Rocket(5, cost: 1, quantity: 0),
            ],
        };

        Assert.Equal(6, ship.FindItemByValue(cheapest: true, ItemType.Missile, 0)?.ItemDesignId);
        Assert.Equal(8, ship.FindItemByValue(cheapest: false, ItemType.Missile, 0)?.ItemDesignId);
        Assert.Null(ship.FindItemByValue(cheapest: true, ItemType.Missile, 1));
    }

    /// <summary>
    /// The null and the logged error do not mean that nothing happened: design 6 has taken the
    /// place of its parent 5. DeleteParentItem, given design 7, then empties the entry of its
    /// parent 6 and puts nothing in.
    /// </summary>
    [Fact]
    public void APlainShipOnlyLetsAnUpgradeReplaceItsParent()
    {
        var ship = new VWShip { Items = [Rocket(5, cost: 1)] };
        var upgrade = Rocket(6, cost: 1);

        Assert.Null(ship.AddItemToShip(upgrade));
        Assert.Same(upgrade, Assert.Single(ship.Items));
        Assert.Contains("Not supported!", Assert.Single(TakeErrors()));

        ship.DeleteParentItem(Rocket(7, cost: 1), deleteAnyType: false);
        Assert.Equal([null], ship.Items);
    }

    /// <summary>
    /// A plain record drops an upgraded item's parent by emptying its entry, ammunition always and other items only
    /// when asked; the array keeps its length, and every look-up passes over the empty entry.
    /// </summary>
    [Fact]
    public void APlainShipEmptiesTheParentsEntryAndLooksPastIt()
    {
        var plating = Rocket(3, cost: 1);
        plating.ItemDesign!.ItemType = ItemType.Equipment;
        var ship = new VWShip { Items = [plating, Rocket(5, cost: 1), Rocket(8, cost: 2)] };
        var platingUpgrade = Rocket(4, cost: 1);
        platingUpgrade.ItemDesign!.ItemType = ItemType.Equipment;

        // Equipment is left alone without deleteAnyType, so design 3 goes only with the second
        // call.
        ship.DeleteParentItem(platingUpgrade, deleteAnyType: false);
        Assert.Same(plating, ship.Items[0]);
        ship.DeleteParentItem(platingUpgrade, deleteAnyType: true);
        ship.DeleteParentItem(Rocket(6, cost: 1), deleteAnyType: false);

        Assert.Equal(3, ship.Items.Length);
        Assert.Equal([null, null, 8], ship.Items.Select(item => item?.ItemDesignId));
        Assert.Null(ship.GetItemByItemId(5));
        Assert.Equal(8, Assert.Single(ship.ItemsBelongingToShip).ItemDesignId);
        Assert.Equal(8, ship.FindItemByValue(cheapest: true, ItemType.Missile, 0)?.ItemDesignId);
        Assert.Equal(0, ship.GetItemCountByItemDesignId(5));
        // For an item already held, the stored object comes back, not the one passed in.
        Assert.Same(ship.Items[2], ship.AddItemToShip(Rocket(8, cost: 2)));
    }

    /// <summary>
    /// Arrival is due at 10:30, and ten more minutes carry the clock past it. The recalculation
    /// then sets both the start and the next system to 4, the destination, and the elapsed travel
    /// time reads 0.
    /// </summary>
    [Fact]
    public void AShipWhoseArrivalHasPassedIsAtItsDestination()
    {
        Assert.True(Ship.IsTraveling);
        Clock.Advance(TimeSpan.FromMinutes(10));
        Ship.RecalculateFromStarSystemId();

        Assert.Equal(
            (false, 4, 4, 0.0),
            (Ship.IsTraveling, Ship.FromStarSystemId, Ship.NextStarSystemId, Ship.StarSystemTravelElapsedTime)
        );
    }

    /// <summary>
    /// The parent is the design number minus one, so consecutive numbers form an upgrade chain. The
    /// design is attached directly and needs no registration.
    /// </summary>
    private static VWItem Rocket(int designId, int cost, int quantity = 1) =>
        new()
        {
            ItemId = designId,
            ItemDesignId = designId,
            Quantity = quantity,
            ItemDesign = new()
            {
                ItemDesignId = designId,
                ParentItemDesignId = designId - 1,
                ItemType = ItemType.Missile,
                GasCost = cost,
            },
        };
}

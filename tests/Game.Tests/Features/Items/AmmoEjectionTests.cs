/*
 * Tests how the ejection menu works out a room's new stock targets and how it treats a stack
 * without an id. The constructor registers two missile designs and a launcher that makes missiles;
 * Launch then builds a ship with one such room and both kinds in stock. LoweredTargets gets that
 * room, the stack and the number to eject, and returns the list of targets that is compared.
 */
namespace Voidwright.Game.Tests;

/// <summary>Ejecting ammunition lowers the stock that its room rebuilds up to, as far as the ejected units were part of it.</summary>
public sealed class AmmoEjectionTests : GameTest
{
    private const int Rocket = 40;
    private const int Flare = 41;
    private const int Launcher = 7;

    public AmmoEjectionTests()
    {
        TestDesigns.Add(
            new ItemDesign
            {
                ItemDesignId = Rocket,
                RootItemDesignId = Rocket,
                ItemType = ItemType.Missile,
                ItemSpace = 1,
                BuildTime = 60,
            },
            new ItemDesign
            {
                ItemDesignId = Flare,
                RootItemDesignId = Flare,
                ItemType = ItemType.Missile,
                ItemSpace = 1,
                BuildTime = 60,
            }
        );
        TestDesigns.Add(
            new RoomDesign
            {
                RoomDesignId = Launcher,
                RoomType = RoomType.Missile,
                ManufactureType = ItemType.Missile,
                ManufactureCapacity = 20,
                Capacity = 20,
                Columns = 2,
                Rows = 2,
            }
        );
    }

    /// <summary>
    /// Units above the target go first and leave it alone. With 6 stored and a target of 2 there
    /// are 4 to spare, so ejecting 5 lowers the target by 1 and ejecting 3 lowers it by 0. A target
    /// that falls to 0 stays in the list.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1, 2, 3)]
    [InlineData(2, 6, 0, 5, 1)]
    [InlineData(2, 6, 0, 3, 2)]
    [InlineData(4, 4, 0, 4, 0)]
    public void TheTargetFallsByTheEjectedUnitsThatItCounted(int target, int stored, int queued, int ejected, int after)
    {
        // Targets are written as design id, x and quantity, joined by bars, as in 41x3|40x5. The
        // Flare entry stands first to show that order and other items are kept.
        var room = Launch(stored, queued, $"{Flare}x3|{Rocket}x{target}");

        var lowered = AmmoEjectionMenuPanel.LoweredTargets(room, Stock(), ejected);

        Assert.Equal([(Flare, 3), (Rocket, after)], lowered.Select(entry => (entry.resourceId, entry.quantity)));
    }

    [Fact]
    public void AnItemWithoutATargetLeavesTheTargetsAlone()
    {
        var room = Launch(stored: 3, queued: 0, targets: $"{Flare}x3");

        var lowered = AmmoEjectionMenuPanel.LoweredTargets(room, Stock(), 2);

        Assert.Equal([(Flare, 3)], lowered.Select(entry => (entry.resourceId, entry.quantity)));
    }

    [Fact]
    public void EjectingAStackWithoutAnIdIsLoggedAsTheGamesOwnFaultAndEndsTheSession()
    {
        // An id of 0 is treated like no selection at all. The panel takes its item from this
        // static property, so it is set before the discard is confirmed.
        EjectionMenuPanel.SelectedVwItem = new() { ItemId = 0, ItemDesignId = Rocket };
        var panel = Templates
            .Get("MenuTemplates/EjectionMenuPanel")
            .Create<EjectionMenuPanel>(Stage.Load().GetMenuPanel().Transform);

        panel.ConfirmDiscard();

        // The exception does not leave ConfirmDiscard; it is found in the log, while the player
        // sees an error text.
        Assert.Contains(
            TakeErrors(),
            error =>
                error.Contains(nameof(CustomException), StringComparison.Ordinal)
                && error.Contains("Selected item is null or item id = 0", StringComparison.Ordinal)
        );
        Assert.Contains("Error".Translate(), ShownTexts);
    }

    /// <summary>
    /// Finds the Rocket stack on the current ship, so Launch must have run first.
    /// </summary>
    private static VWItem Stock() => ShipManager.Instance.PlayerShip!.GetItemByItemDesignId(Rocket)!;

    /// <summary>
    /// Replaces the player's ship, so nothing is carried over from an earlier one. Flares are
    /// stocked at 3, equal to their target, and with nothing queued the production text is empty
    /// instead of naming a quantity of 0.
    /// </summary>
    private static VWMainRoom Launch(int stored, int queued, string targets)
    {
        var ship = ShipManager.Instance.PlayerShip = new() { ShipId = 1, ShipDesignId = 1 };
        var room = new VWMainRoom
        {
            RoomId = 1,
            ShipId = 1,
            RoomDesignId = Launcher,
            RoomStatus = RoomStatus.Normal,
            TargetManufactureString = targets,
            ManufactureString = queued > 0 ? $"{Rocket}x{queued}" : "",
            ManufactureStartDate = StartTime,
        };
        ship.UpdateRooms([room]);
        ship.AddItemToShip(
            new VWMainItem
            {
                ItemId = 1,
                ShipId = 1,
                ItemDesignId = Rocket,
                Quantity = stored,
            }
        );
        ship.AddItemToShip(
            new VWMainItem
            {
                ItemId = 2,
                ShipId = 1,
                ItemDesignId = Flare,
                Quantity = 3,
            }
        );
        return room;
    }
}

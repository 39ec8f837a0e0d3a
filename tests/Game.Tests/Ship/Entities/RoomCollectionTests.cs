/*
 * Drives a home ship through taps, frames and clock jumps, then checks that what rooms produce,
 * and what salvage holds, reaches the player's stores as it should. A test first arranges the
 * ship's record through Stand or StandAfterAnHour, then finds a room with ViewOf and works on its
 * resourceObject, the crate. PlayerShip gives the client's balances and OnServer the server's, so
 * comparing the two shows whether both ends reckoned alike. Crates are refreshed by periodic
 * looks, which is why several tests first bring the clock to a chosen point between two looks or
 * within a second.
 */
using System.Reflection;
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class RoomCollectionTests : HomeShipTest
{
    /// <summary>
    /// Read afresh from the client's ship at each use, so a test that needs the earlier balance has
    /// to keep it in a local before it taps.
    /// </summary>
    private static int Minerals => PlayerShip.TotalMinerals;

    [Theory]
    [InlineData(100_000)]
    [InlineData(1)]
    [InlineData(0)]
    public void ATappedCrateIsCreditedUpToTheCapacityOnBothEndsAndFliesIfAnyWasKept(int freeSpace)
    {
        // The three cases leave room for far more than the crate holds, for one mineral, and for
        // none.
        StandAfterAnHour(freeSpace);
        // The balance and the icon both have to be in place before the tap, which credits the
        // minerals and starts the flight.
        var (drill, before, icon) = (ViewOf(RoomIds.OreDrill), Minerals, AddResourceBar());
        var crate = drill.resourceObject!.RequireComponent<ItemEntity>();

        Tap(crate.SceneObject);
        Assert.Equal(before + Math.Min(freeSpace, crate.Quantity), Minerals);
        Assert.Equal(Minerals, OnServer.Ship.Minerals.Quantity);
        // With room for 100,000 or for 1 the crate lives on as one animation in flight; with no
        // room it is gone at once and nothing is counted as flying.
        Assert.Equal((freeSpace > 0, Math.Min(freeSpace, 1)), (crate.Exists(), MainSceneUIManager.animatingResources));

        var lastSeen = Vector2.Zero;
        // A destroyed crate has no position to read, so the last one is kept frame by frame. With
        // no free space the loop never runs.
        for (; crate.Exists(); Step())
            lastSeen = crate.Transform.Position.XY;
        if (freeSpace > 0)
            Assert.InRange((lastSeen - ScreenSpace.RectOf(icon.Transform).Center).Length, 0, 40);
        // The count has to come back to zero once the flight is over, or later code would see an
        // animation that no longer exists.
        Assert.Equal(0, MainSceneUIManager.animatingResources);
        Assert.Equal(OnServer.Ship.Room(drill.Id).ManufactureStartDate, drill.Room!.ManufactureStartDate);
    }

    [Theory]
    [InlineData(0.25)]
    [InlineData(0.75)]
    public void AProducingRoomThatIsStoredIsCreditedAlikeOnBothEnds(double pastTheSecond)
    {
        StandAfterAnHour(freeSpace: 100_000);
        var drill = ViewOf(RoomIds.OreDrill);
        Tap(drill.resourceObject!);
        var now = SharedManager.CurrentTime();
        // Puts the clock at a known fraction of a second, whatever it was before: from 12.6 s with
        // 0.25 the target is 52.25 s, an advance of 39.65 s. The two cases lie on either side of
        // half a second, so an end that rounds and an end that truncates would disagree in one of
        // them.
        Clock.Advance(now.WholeSeconds().AddSeconds(40 + pastTheSecond) - now);

        RoomManager.Instance.StoreRoom(drill, ShipView);
        RoomManager.Instance.RemoveRoom(PlayerShip.ShipId, drill.Id, null);
        Step(0.5f);

        Assert.Equal(OnServer.Ship.Minerals.Quantity, PlayerShip.TotalMinerals);
    }

    [Fact]
    public void TheCrateCountsTheFractionOfASecondThatHasPassedSinceTheLastWholeOne()
    {
        StandAfterAnHour(freeSpace: 100_000);
        var drill = ViewOf(RoomIds.OreDrill);
        var crate = drill.resourceObject!.RequireComponent<ItemEntity>();
        var full = crate.Quantity;
        // At 4 a second, a quarter of a second is worth one whole mineral, which makes the
        // fraction visible in an integer count.
        drill.Room!.RoomDesign!.ManufactureRate = 4;

        // The next look falls between a quarter of a second and a second past the tenth: the whole seconds alone give 40.
        var now = SharedManager.CurrentTime();
        // The start lies 9 to 10 s before now, so reaching 10.3 s past it moves the clock forward
        // in every case. From 12.6 s the start is 3 s and the clock goes to 13.3 s.
        var start = now.WholeSeconds().AddSeconds(-9);
        drill.Room.ManufactureStartDate = start;
        Clock.Advance(start.AddSeconds(10.3) - now);
        StepUntil(() => crate.Quantity != full);

        Assert.Equal((int)(4f * (float)(SharedManager.CurrentTime() - start).TotalSeconds), crate.Quantity);
        // 10.3 s gives 41.2, cut to 41, and anything from 10.75 s up to the eleventh second gives
        // 43. A result of 40 would mean that the fraction was lost.
        Assert.InRange(crate.Quantity, 41, 43);
    }

    [Fact]
    public void ALookThatFindsProductionNotYetBegunIsTakenAgainEveryFrameUntilItHas()
    {
        StandAfterAnHour(freeSpace: 100_000);
        var drill = ViewOf(RoomIds.OreDrill);
        var crate = drill.resourceObject!.RequireComponent<ItemEntity>();
        var full = crate.Quantity;

        // A look has just been taken when the crate drops from full to what ten seconds give.
        drill.Room!.ManufactureStartDate = SharedManager.CurrentTime().AddSeconds(-10);
        StepUntil(() => crate.Quantity < full);

        // Production restarts 0.7 s on, between this look's next two: the first of them finds it not yet begun.
        var now = SharedManager.CurrentTime();
        // Picks a whole second at least 0.7 s ahead, so that the advance below is never negative.
        // From 12.2 s the start is 13 s and the clock moves to 12.3 s; from 12.6 s the next second
        // is too near, so the start is 14 s and the clock moves to 13.3 s.
        var start = now.WholeSeconds().AddSeconds(now - now.WholeSeconds() > TimeSpan.FromSeconds(0.3) ? 2 : 1);
        Clock.Advance(start - TimeSpan.FromSeconds(0.7) - now);
        drill.Room.ManufactureStartDate = start;

        // Ends 0.1 s after production has begun, too early for a look that waited out a whole
        // interval.
        Step(0.8f);
        Assert.False(crate.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void TheBridgeOffersToCollectAllAsSoonAsAnotherRoomShowsACrate()
    {
        StandAfterAnHour(freeSpace: 100_000);
        var (bridge, drill) = (ViewOf(RoomIds.Bridge), ViewOf(RoomIds.OreDrill));
        StepUntil(() => bridge.resourceObject.Exists());
        // Held apart from the view, so that the wait below follows this very object even if the
        // bridge's field changes.
        var spent = bridge.resourceObject!;
        Tap(HitboxOf(spent));
        StepUntil(() => !spent.Exists());
        Clock.Advance(TimeSpan.FromMinutes(1));
        StepUntil(() => drill.resourceObject is { IsActiveSelf: true });

        // A look that finds nothing to collect is taken again in the next frame, not a whole interval later.
        Step(0.1f);
        Assert.True(bridge.resourceObject.Exists());
    }

    [Fact]
    public void TheBridgeOffersToCollectAllWhileAnotherRoomHoldsACrateThatIsHiddenForBeingEmpty()
    {
        StandAfterAnHour(freeSpace: 100_000);
        var bridge = ViewOf(RoomIds.Bridge);
        StepUntil(() => bridge.resourceObject.Exists());

        // Every room's production starts again and makes nothing, so that each crate it holds drops to empty.
        var now = SharedManager.CurrentTime();
        foreach (var view in ShipView.roomEntities.Where(view => view != bridge && view.Room is not null))
            (view.Room!.ManufactureStartDate, view.Room.RoomDesign!.ManufactureRate) = (now, 0);
        // Leaves the crates time for a look that finds them empty.
        Step(0.6f);
        var held = ShipView.roomEntities.Where(view => view != bridge).Select(view => view.resourceObject).ToList();
        // Together these two checks prove the setup: at least one crate is held but hidden and
        // none is showing, so an offer made later can rest only on hidden ones.
        Assert.Contains(held, crate => crate.Exists() && !crate.IsActiveSelf);
        Assert.DoesNotContain(held, crate => crate.Exists() && crate.IsActiveSelf);

        // The old offer has to go from the scene and from the field, or the last check would pass
        // on it without a new one being made.
        bridge.resourceObject!.Destroy();
        bridge.resourceObject = null;
        Step(3.1f);
        Assert.True(bridge.resourceObject.Exists());
    }

    [Fact]
    public void TheBridgesCrateCollectsEveryRoomWithOneRequest()
    {
        StandAfterAnHour(freeSpace: 100_000);
        Step(3.1f);
        var (bridge, before) = (ViewOf(RoomIds.Bridge), Minerals);
        // Listed before the tap, while the views still hold them. The bridge's own offer is among
        // them, so the later check for more than two means that at least two other rooms had
        // something to collect.
        var crates = ShipView.roomEntities.Select(view => view.resourceObject).OfType<SceneObject>().ToList();
        // It stands on its lower left corner, where the rooms' crates hang from their centres.
        var offer = bridge.resourceObject!;
        var drawn = offer.RequireComponent<SpriteRenderer>().Bounds;
        Assert.Equal(offer.Transform.Position.XY, drawn.Min.XY);
        var corner = offer.Transform.Position;
        Assert.Equal((corner, corner + new Vector3(10, 10, 0)), (drawn.Min, HitboxOf(offer).Transform.Position));

        Tap(HitboxOf(offer));
        Step(1.1f);

        Assert.True(Minerals > before && crates.Count > 2);
        Assert.Equal((OnServer.Ship.Minerals.Quantity, OnServer.Ship.Gas.Quantity), (Minerals, PlayerShip.TotalGas));
        Assert.All(crates, crate => Assert.False(crate.Exists()));
    }

    [Fact]
    public void SalvageIsCreditedUpToTheCapacityAndItsOpenCrateGoesAfterTwelveSeconds()
    {
        Stand(ship =>
        {
            // Only 100 of the salvaged 500 gas fits, which fills the store exactly to its
            // capacity.
            ship.Gas.Quantity = ship.GasCapacity - 100;
            RoomOf(ship, Content.RoomType.Missile).SalvageString = $"gas:500|item:{ItemIds.ScrapPlate}x3";
        });
        var (crate, plates) = (ViewOf(RoomIds.MissileLauncher).resourceObject!, Held(ItemIds.ScrapPlate).Quantity);

        Tap(crate);
        Assert.Equal((PlayerShip.GasCapacity, plates + 3), (PlayerShip.TotalGas, Held(ItemIds.ScrapPlate).Quantity));
        Assert.Equal((PlayerShip.TotalGas, plates + 3), (OnServer.Ship.Gas.Quantity, Stock(ItemIds.ScrapPlate)));
        // The labels give what the crate held, 500, and not the 100 that was credited.
        Assert.Equal(["500", "3"], crate.GetComponentsInChildren<WorldText>().Select(count => count.Text));

        // The open crate is first hidden and only later destroyed: at 11.5 s it still exists, and
        // at 12.5 s it is gone.
        Step(11.5f);
        Assert.True(crate.Exists() && !crate.IsActiveSelf);
        Step(1);
        Assert.False(crate.Exists());
    }

    // A plain stack past the ship's item space makes the collection fetch the items again.
    [Theory]
    [InlineData(2)]
    [InlineData(100_000)]
    public void SalvageGoesToThePlainStackAndEachRecordOfADesignHeldTwiceKeepsItsOwnCount(int plain)
    {
        Stand(ship =>
        {
            ship.Gas.Quantity = ship.GasCapacity - 100;
            // Clearing the design first leaves exactly two records of it, one with the Attack
            // bonus and one plain.
            ship.Items.RemoveAll(item => item.ItemDesignId == ItemIds.ScrapPlate);
            ship.Stack(ItemIds.ScrapPlate, Content.EnhancementType.Attack, 1).Quantity = 1;
            ship.Stack(ItemIds.ScrapPlate).Quantity = plain;
            RoomOf(ship, Content.RoomType.Missile).SalvageString = $"gas:500|item:{ItemIds.ScrapPlate}x3";
        });

        Tap(ViewOf(RoomIds.MissileLauncher).resourceObject!);
        Step(1);

        var plates = PlayerShip.GetAllItemsByItemDesignId(ItemIds.ScrapPlate).Select(Counted).Order().ToList();
        var onServer = OnServer.Ship.Items.Where(item => item.ItemDesignId == ItemIds.ScrapPlate);
        // Both lists are sorted, so only ids, bonuses and counts matter and not the order in which
        // either end keeps its records. The server's enum is cast to the client's to make the
        // tuples comparable.
        Assert.Equal(
            onServer.Select(item => (item.ItemId, (EnhancementType)item.BonusEnhancementType, item.Quantity)).Order(),
            plates
        );
        Assert.Equal(1, plates.Single(item => item.Item2 == EnhancementType.Attack).Item3);
        // From 2 the plain stack grows to 5; from 100,000 there is no space left and it stays as
        // it was. The 100 merely tells the two cases apart.
        Assert.Equal(plain < 100 ? plain + 3 : plain, plates.Single(item => item.Item2 == EnhancementType.None).Item3);

        static (int, EnhancementType, int) Counted(VWItem item) =>
            (item.ItemId, item.BonusEnhancementType, item.Quantity);
    }

    [Fact]
    public void TheRebuildCreditsSalvageByTheKindOfItsDesignAndOnlyAsFarAsItsStoreHoldsIt()
    {
        const int Crown = 302;
        Stand(ship =>
        {
            ship.Minerals.Quantity = ship.MineralCapacity - 100;
            ship.Items.RemoveAll(item => item.ItemDesignId == Crown);
            // The veteran's research makes these rockets, and those of the salvage, its better ones.
            (ship.Stack(ItemIds.Rocket).Quantity, ship.Stack(ItemIds.Fighter).Quantity) = (1, 1);
            // The order matters: the rocket is looked up below as SalvageItems[1]. Each amount but
            // the minerals' is large enough to run into a limit if there is one.
            RoomOf(ship, Content.RoomType.Missile).SalvageString = string.Join(
                "|",
                $"item:{ItemIds.Mineral}x500",
                $"item:{ItemIds.Rocket}x100000",
                $"item:{ItemIds.Fighter}x100000",
                $"item:{Crown}x100000"
            );
        });
        var room = ViewOf(RoomIds.MissileLauncher);
        // The id comes from the parsed salvage and not from ItemIds.Rocket, since research may
        // have turned the rocket into another design.
        var rocket = ItemManager.Instance.GetItemDesignByID(room.VWMainRoom!.SalvageItems[1].resourceId)!;
        var crown = ItemManager.Instance.GetItemDesignByID(Crown)!;
        // Both free spaces are measured before the credit, which uses them up.
        var rocketRoom =
            PlayerShip.GetMaxStorageSpaceForAmmo(rocket) - PlayerShip.GetTotalStorageSpaceUsedForAmmo(rocket);
        var gearRoom = PlayerShip.ItemCapacity - PlayerShip.TotalItemSpaceUsed;
        var (rockets, fighters) = (Count(rocket.ItemDesignId), Count(ItemIds.Fighter));
        Assert.True(rockets > 0 && rocketRoom > 0);
        Assert.Null(PlayerShip.GetItemByItemDesignId(Crown));

        room.CreditSalvage();

        Assert.Equal(PlayerShip.MineralCapacity, Minerals);
        Assert.Equal(rockets + rocketRoom / rocket.ItemSpace, Count(rocket.ItemDesignId));
        // Fighters arrive in full, unlike the rockets and the crowns, which stop at their free
        // space.
        Assert.Equal(fighters + 100000, Count(ItemIds.Fighter));
        // None was held before, so the whole count comes from the credit. The divisor is at least
        // 1, which covers an item that takes no space.
        Assert.Equal(gearRoom / Math.Max(1, crown.ItemSpace), Count(Crown));

        static int Count(int design) => PlayerShip.GetItemByItemDesignId(design)?.Quantity ?? 0;
    }

    [Fact]
    public void RoomsThatProduceAndIdleAllocateNothing()
    {
        Clock.Advance(TimeSpan.FromHours(1));
        Stand(ship => ship.Characters.Clear());
        // Long enough for the galaxy's first check of its marker generators, whose refresh is a request of its own.
        Step(30);

        // Nothing but the frames may run between the two readings, as any allocation on this
        // thread would count. The 400 frames cover 8 s.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 400; frame++)
            Runtime.Step(0.02f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SceneObject HitboxOf(SceneObject crate) => crate.Transform.Find("Hitbox")!.SceneObject;

    /// <summary>
    /// The hour passes before the ship is stood, so production has already filled the crates when a
    /// test begins. A freeSpace above the capacity leaves an empty store and not a negative one.
    /// </summary>
    private void StandAfterAnHour(int freeSpace)
    {
        Clock.Advance(TimeSpan.FromHours(1));
        Stand(ship => ship.Minerals.Quantity = Math.Max(0, ship.MineralCapacity - freeSpace));
    }

    /// <returns>The icon that minerals fly to.</returns>
    private Image AddResourceBar()
    {
        Kit.Icon(Glyph.Mineral)
            .At(TextAlignment.TopRight, -40, -8)
            .As(out Image icon)
            .Under(Stage.GetUICanvas().Transform);

        // Only the parts that rooms read, on an object that never wakes; a search would pass such a HUD over.
        var parts = new SceneObject("Parts", Stage.Transform, active: false);
        var hud = parts.AddComponent(
            new MainSceneUIManager { resourcePanel = parts.AddComponent(new ResourcePanel { mineralIcon = icon }) }
        );
        // The field is found by name, so renaming it makes GetField return null and every test
        // that adds the bar fail here.
        typeof(SingletonSlot<MainSceneUIManager>)
            .GetField("_instance", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!
            .SetValue(null, hud);
        return icon;
    }
}

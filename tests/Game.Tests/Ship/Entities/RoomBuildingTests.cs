/*
 * Checks the life of rooms on the home ship: building, upgrading, rushing, moving, storing, and
 * what their views show meanwhile. Tests arrange the server's ship through Stand, act through
 * RoomManager or a view, then pass time. Step runs frames and lets replies arrive, while
 * Clock.Advance moves the time that countdowns are measured against, so a Step must follow before
 * its effect is checked. Several tests compare the view with the room record or with OnServer,
 * because both ends have to agree.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class RoomBuildingTests : HomeShipTest
{
    [Fact]
    public void ABoughtRoomCountsDownAndBecomesItself()
    {
        // The ship's radar is removed first, so that a radar of the first level can be bought and
        // a cell is free for it.
        Stand(ship => ship.Rooms.RemoveAll(room => room.Design.RootRoomDesignId == RoomIds.Radar));
        var design = FirstDesignOf(RoomIds.Radar);
        var cell = FreeCellFor(design);

        var view = RoomManager.Instance.BuildNewRoom(ShipView, design.RoomDesignId, cell.row, cell.column, null, null)!;
        // Until the server answers, the room is locked and has a provisional id made from its
        // cell: row 2, column 3 gives -(2 * 256 + 3) = -515. The minus sign keeps it apart from
        // positive ids.
        Assert.Equal((-(cell.row * 256 + cell.column), true), (view.Id, view.Room!.Locked));
        var countdown = view.timerText!.RequireComponent<WorldText>();
        Assert.InRange((view.Transform.WorldRect.Center - view.timerText.Transform.Position.XY).Length, 0, 0.01f);
        var crewBar = ShipView.characterEntities[0].bar.RequireComponent<Renderer>();
        // Crew bars and the frame's particles share the room's area, so they must sort below the
        // countdown for it to stay readable.
        Assert.All(
            [crewBar, .. view.frame!.GetComponentsInChildren<ParticleEmitter>()],
            behind => Assert.True(DrawsBehind(behind, countdown), $"{behind.SceneObject.Name} hides the countdown.")
        );
        Step(2);
        // By now the reply has arrived, and the same view has swapped its provisional id for that
        // of the server's newest room.
        Assert.Equal(OnServer.Ship.Rooms[^1].RoomId, view.Id);
        Assert.Equal(
            SharedManager.ConvertTimeToString((int)view.Room.ConstructionTimeRemaining),
            view.timerText!.RequireComponent<WorldText>().Text
        );

        // Two seconds have already passed, so the full construction time carries the clock safely
        // beyond the end.
        Clock.Advance(TimeSpan.FromSeconds(design.ConstructionTime));
        Step();
        Assert.Equal(
            (RoomStatus.Normal, false, false),
            (view.Room.RoomStatus, view.Room.constructing, view.timerText.IsActiveSelf)
        );
        // Finishing changes the view in place; the cell must not end up with a new one.
        Assert.Same(view, cell.Room);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUpgradeEndsInTheNextDesignUnlessItIsCancelled(bool cancel)
    {
        Stand();
        var view = ViewOf(RoomIds.Reactor);
        var (room, before) = (view.Room!, view.RoomDesign!);
        var next = before.UpgradedRoomDesigns[0];

        room.RoomStatus = RoomStatus.Upgrading;
        RoomManager.Instance.ReplaceRoomNew(PlayerShip, view, next, true, true, 0);
        Step();
        Assert.Same(view, ShipView.GetRoomWithShortestConstructionTime());
        // The old design stays in force while the upgrade runs, and the new one takes over at the
        // end.
        Assert.Same(before, view.RoomDesign);

        // It also ends while the ship is switched off, as it is under the galaxy map.
        ShipView.SetActive(cancel);
        // A cancelled upgrade ends by this call with the ship switched on; the other case ends by
        // the clock alone with the ship switched off.
        if (cancel)
            view.ConstructionFinished(canceled: true);
        else
            Clock.Advance(TimeSpan.FromSeconds(next.ConstructionTime));
        ShipView.SetActive(true);
        Step();

        var after = cancel ? before : next;
        Assert.Equal((after, RoomStatus.Normal), (view.RoomDesign, room.RoomStatus));
        Assert.Equal(view.SceneObject.Name + "-Frame", view.frame?.Name);
        // Bars and power must follow the design that remains: the bars count the server's maximum
        // power, the room's record holds the design's own figure.
        Assert.Equal(
            (after.ServerMaxPowerGenerated, after.MaxPowerGenerated),
            (view.hpBars.Count, room.PowerGenerated)
        );
        Assert.Null(ShipView.GetRoomWithShortestConstructionTime());
    }

    /// <summary>
    /// Unlike an upgrade started through ReplaceRoomNew, this one is written straight into the
    /// record, so the view has no countdown that could finish it.
    /// </summary>
    [Fact]
    public void AViewSwitchedOnWithItsUpgradeRunOutAndNoCountdownStartsNoneAndFinishesNothing()
    {
        Stand();
        var view = ViewOf(RoomIds.Reactor);
        var (room, before) = (view.Room!, view.RoomDesign!);
        var next = before.UpgradedRoomDesigns[0];
        (room.RoomStatus, room.UpgradeRoomDesignId) = (RoomStatus.Upgrading, next.RoomDesignId);
        // The start lies five seconds further back than the upgrade takes; the remaining time
        // stops at 0 and does not become -5.
        room.ConstructionStartDate = SharedManager.CurrentTime().AddSeconds(-next.ConstructionTime - 5);
        Assert.Equal(0, room.ConstructionTimeRemaining);

        // Switching off and on again runs the view's activation with the expired upgrade in place.
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);
        Step(1);

        Assert.False(view.timerText?.IsActiveSelf == true, "A countdown runs.");
        Assert.Same(before, view.RoomDesign);
    }

    [Fact]
    public void ARushNeedsTheWholePriceAndThenFinishesOnBothEnds()
    {
        Stand(ship =>
        {
            // The upgrade begins on the server's ship before loading, so both ends know of it.
            var reactor = RoomOf(ship, Content.RoomType.Reactor);
            ship.BeginUpgrade(
                reactor,
                Catalog.Starter.Get<RoomRow>(RoomIds.Of(RoomIds.Reactor, reactor.Design.Level + 1))
            );
        });
        var view = ShipView.GetRoomWithShortestConstructionTime()!;
        var level = view.Room!.Level;

        // One more than the player owns: the rush is turned down and the room goes on upgrading.
        RoomManager.Instance.ConfirmNewBuildRushRoom(view, new(CurrencyType.Glint, UserManager.Glint + 1), null);
        Assert.Equal(RoomStatus.Upgrading, view.Room.RoomStatus);

        // A price equal to the whole holding is enough. The callback marks the end of the rush, so
        // waiting for it makes the checks below reliable.
        Await<bool>(done =>
            RoomManager.Instance.ConfirmNewBuildRushRoom(
                view,
                new(CurrencyType.Glint, UserManager.Glint),
                () => done(true)
            )
        );
        Assert.Equal(
            (0, level + 1, level + 1),
            (UserManager.Glint, view.Room.Level, OnServer.Ship.Room(view.Id).Design.Level)
        );
    }

    [Fact]
    public void AMovedRoomTakesItsCellsFrameAndTurretAlongAndAStoredOneGivesThemUp()
    {
        Stand();
        var view = ViewOf(RoomIds.MiningLaser);
        // The old cell is noted before the move, since surroundingGrids belongs to the room's
        // present place.
        var (from, to) = (view.surroundingGrids[0], FreeCellFor(view.RoomDesign!));

        RoomManager.Instance.MoveRoomToGrid(view.SceneObject, to, ShipView, playSmokeAnim: true, unassignGrids: true);
        Step();
        // The old cell must be emptied as well as the new one filled, or two cells would claim the
        // room.
        Assert.Equal((null, view), (from.Room, to.Room));
        Assert.Same(view, ShipView.GetRoomEntityAtPosition(to.localPos));
        Assert.All(
            [view.frame, view.overlay, view.exterior],
            part => Assert.Equal(view.Transform.Position, part!.Transform.Position)
        );
        // Tapping where the label is now drawn shows that the room's tap area moved with its
        // picture.
        Tap(view.text!);
        Assert.Contains((view, PointerEventKind.Click), Stage.RoomEvents);
        Assert.Equal(
            (1, 2),
            (
                view.door[0]!.GetComponent<SpriteRenderer>()!.SortingOrder,
                view.door[1]!.GetComponent<SpriteRenderer>()!.SortingOrder
            )
        );

        RoomManager.Instance.StoreRoom(view, ShipView);
        // A stored room has row -1 and leaves its cell free for others.
        Assert.Equal((RoomStatus.Inventory, -1, null), (view.Room!.RoomStatus, view.Room.Row, to.Room));
        Assert.False(view.exterior!.IsActiveSelf);
    }

    [Fact]
    public void AnActionInsideARoomEndsWhereItLeftTheRoom()
    {
        Stand();
        var view = ViewOf(RoomIds.Reactor);
        // Turns sprite keys into the comma-separated sprite ids that an animation record holds.
        string Frames(params string[] keys) =>
            string.Join(',', keys.Select(key => SpriteManager.GetSpriteByKey(key)!.SpriteId));
        view.interiorAnim = new() { AnimationSpritesString = Frames("laserGun", "powerDrill"), Duration = 40 };
        view.interiorActivateAnim = new()
        {
            AnimationSpritesString = Frames("powerDrill", "extinguisher"),
            Duration = 20,
        };

        view.RunActivateAnimation();
        Step(1.5f);
        var player = view.FramePlayer!;
        // The activation's last frame stays on show: playing has stopped at the extinguisher and
        // has not gone back to the room's standing animation.
        Assert.Equal(
            (false, SpriteManager.GetSpriteByKey("extinguisher")!.NativeSprite),
            (player.animating, view.SceneObject.RequireComponent<SpriteRenderer>().Sprite)
        );
    }

    [Fact]
    public void ARoomsRangeAndOverlayStayWhileItIsClearedAndGoWithIt()
    {
        Stand();
        var view = ShipView.roomEntities.First(room => room.RoomDesign?.Range > 0 && room.overlay.Exists());
        view.ToggleRangeMarker();
        // The parts are held in locals so that they can still be asked about once the view is
        // gone.
        var (outer, inner, overlay) = (view.maxRangeMarker!, view.minRangeMarker!, view.overlay!);

        // DestroyAll clears the room but spares the markers and overlay; they go when the view's
        // own object is destroyed.
        view.DestroyAll();
        Step();
        Assert.True(outer.Exists() && inner.Exists() && overlay.Exists());

        view.SceneObject.Destroy();
        Step();
        Assert.False(outer.Exists() || inner.Exists() || overlay.Exists());
    }

    [Fact]
    public void StoredRoomsOfOneDesignShareAnEntryThatGoesWithTheLast()
    {
        var plate = Catalog.Starter.Get<RoomRow>(RoomIds.Of(RoomIds.Armor, 1));
        Stand(ship =>
            Enumerable.Range(0, 7).ToList().ForEach(_ => ship.AddRoom(plate, LocalServer.RoomStatus.Inventory))
        );
        // Seven stored rooms of one design yield a single entry, which shows their number.
        var entry = Assert.Single(ShipView.roomEntities.OfType<RoomUIEntity>());
        // Counts the active copies alone, as copies may remain as children while switched off.
        int Copies() =>
            entry.Transform.Children.Count(child =>
                child.SceneObject is { Name: "RoomStackObject", IsActiveSelf: true }
            );
        Assert.Equal(("7", RoomUIEntity.MAX_STACK), (entry.quantityText!.RequireComponent<TextLabel>().Text, Copies()));
        Assert.All(
            entry.Transform.Children.Where(child => child.SceneObject.Name == "RoomStackObject"),
            copy => Assert.Equal(ImageMode.Sliced, copy.SceneObject.RequireComponent<Image>().Mode)
        );

        List<int> copiesLeft = [];
        // ToList fixes the rooms beforehand, because the loop changes the status that the filter
        // looks at.
        foreach (var room in PlayerShip.Rooms.Where(room => room.RoomStatus == RoomStatus.Inventory).ToList())
        {
            room.RoomStatus = RoomStatus.Normal;
            // The entry recounts its rooms first; the stack effect is then drawn from the new
            // number.
            entry.CheckNotifications();
            entry.EnableStackEffect(true);
            copiesLeft.Add(Copies());
        }
        Step();

        // Six rooms left show 5 copies, then five show 5, four 4, three 3 and two 2. A single room
        // shows none, as it is no stack. The value after the last room is left out, since the
        // entry is on its way out by then.
        Assert.Equal([5, 5, 4, 3, 2, 0], copiesLeft[..^1]);
        Assert.False(entry.Exists());
        Assert.DoesNotContain(entry, ShipView.roomEntities);
    }

    [Fact]
    public void AStoredRoomsDoorsFollowItsPictureRatherThanItsCells()
    {
        Stand();
        var view = ViewOf(RoomIds.MissileLauncher);
        var picture = view.interiorSprite!;
        // The picture is made 10 taller than the room, so doors sized by the cells would give a
        // different height. For a room 50 high the picture is 60 and the doors are 48.
        picture.Height = (int)view.Transform.Size.Y + 10;
        var strip = new SceneObject("Strip");

        RoomManager.Instance.CreateRoomInInventory(ShipView, view.Room!, view.RoomDesign!, null, strip, false);
        var entry = strip.GetComponentInChildren<RoomUIEntity>()!;
        // Sharing the same sprite object is what carries the altered height over to the entry.
        Assert.Same(picture, entry.interiorSprite);
        Assert.All(entry.door, door => Assert.Equal(picture.Height - 12, door!.Transform.Size.Y));
    }

    [Fact]
    public void AmmunitionThatNoLongerFitsIsLostFromTheLowestDesignUp()
    {
        Stand();
        var launcher = ViewOf(RoomIds.MissileLauncher);
        var stock = PlayerShip
            .GetItemsByTypeAndRank(ItemType.Missile, launcher.RoomDesign!.ItemRank)
            .OrderBy(item => item.ItemDesignId)
            .ToList();
        // A second launcher keeps one launcher's capacity on the ship when the first is taken
        // away.
        var second = new VWMainRoom
        {
            RoomId = 9000,
            RoomDesignId = launcher.RoomDesign.RoomDesignId,
            RoomStatus = RoomStatus.Normal,
        };
        RoomManager.Instance.CreateRoom(false, ShipView, second, launcher.RoomDesign, null, false, false, true);
        // The stock is emptied first, so that just the amounts set below count towards the
        // capacity.
        stock.ForEach(item => item.Quantity = 0);
        // Whole pieces of the second design that one launcher can hold. Three more than that, plus
        // 2 of the lowest design, are then too many.
        var fitting = launcher.RoomDesign.Capacity / stock[1].ItemDesign!.ItemSpace;
        (stock[0].Quantity, stock[1].Quantity) = (2, fitting + 3);
        launcher.Room!.ManufactureString = $"{stock[0].ItemDesignId}x4";

        // Lost are the 2 of the lowest design, the 3 surplus of the next and the 4 still in
        // production, 9 in all. Counting must come before removal, which changes the stock.
        Assert.Equal(2 + 3 + 4, ShipView.CountAmmoRemoved(launcher));
        ShipView.RemoveExcessAmmo(launcher);
        Assert.Equal((0, fitting, ""), (stock[0].Quantity, stock[1].Quantity, launcher.Room.ManufactureString));
    }

    [Fact]
    public void BadgesAskForAmmunitionAndAFleet()
    {
        Stand();
        var (launcher, hall) = (ViewOf(RoomIds.MissileLauncher), ViewOf(RoomIds.FleetHall));
        var stock = PlayerShip.GetItemsByTypeAndRank(ItemType.Missile, launcher.RoomDesign!.ItemRank);
        // At the start there is enough ammunition, so the launcher's badge is hidden and reads as
        // null; the hall asks a player without a fleet to join one.
        Assert.Equal((null, "Join"), (Badge(launcher), Badge(hall)));

        stock.ForEach(item => item.Quantity = 0);
        launcher.CheckNotifications();
        Assert.Equal("Empty", Badge(launcher));
        stock[0].Quantity = 1;
        launcher.CheckNotifications();
        Assert.Equal("Low", Badge(launcher));

        User.AllianceId = 5;
        // The hall is not told to check itself here: it has to react to the delegate.
        AllianceManager.Instance.joinedAllianceDelegate?.Invoke();
        Assert.Equal("Donate", Badge(hall));

        // A room that never asks for anything leaves its badge as it finds it.
        var reactor = ViewOf(RoomIds.Reactor);
        reactor.notification!.SetActive(true);
        reactor.notificationText!.RequireComponent<WorldText>().Text = "Full";
        reactor.CheckNotifications();
        Assert.Equal("Full", Badge(reactor));

        // The badge keeps its own size, also over a room narrower than itself.
        var badged = ShipView.roomEntities.Where(view => view.notification is not null).ToList();
        // Makes sure that a room narrower than the badge is among them, without which the size
        // check would prove little.
        Assert.Contains(badged, view => view.Transform.Size.X < 57);
        Assert.All(
            badged,
            view => Assert.Equal(new Vector2(57, 15), view.notification!.GetComponent<SpriteRenderer>()!.Size)
        );

        static string? Badge(RoomEntity view) =>
            view.notification!.IsActiveSelf ? view.notificationText!.RequireComponent<WorldText>().Text : null;
    }

    /// <summary>
    /// The frame number is the number of filled quarters, from 0 for an empty hold to 4 for a full
    /// one. A room that is no store has no frame at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    public void AStoreShowsHowFullTheShipsHoldIs(int quarters, int frame)
    {
        Stand(ship => ship.Gas.Quantity = ship.GasCapacity / 4 * quarters);

        Assert.Equal(frame, ViewOf(RoomIds.GasTank).StoreFillFrame);
        Assert.Null(ViewOf(RoomIds.Reactor).StoreFillFrame);
    }

    [Fact]
    public void TheHullsCountdownFillsItsBarAndEnds()
    {
        Stand();
        // The start is put a quarter of the upgrade time into the past: for 400 seconds, 100 have
        // gone, and the bar stands at 0.25.
        var next = ShipManager.Instance.GetShipDesignById(ShipIds.Of(Content.Faction.Federation, 3))!;
        (PlayerShip.UpgradeShipDesignId, PlayerShip.UpgradeStartDate) = (
            next.ShipDesignId,
            SharedManager.CurrentTime().AddSeconds(-next.UpgradeTime / 4)
        );
        var rushes = 0;
        ShipView.rushUpgradeAction = () => rushes++;

        ShipView.DisplayShipUpgradeTimer();
        ShipView.StartShipUpgradeTimer();
        Step();
        Click("Speed Up");
        Assert.Equal(0.25, ShipView.shipUpgradeTimerBar.FillAmount, 0.01);
        // The button calls the rush action once and leaves the upgrade running; ending it is up to
        // the clock.
        Assert.Equal((1, true), (rushes, ShipView.isUpgrading));

        Clock.Advance(TimeSpan.FromSeconds(next.UpgradeTime));
        Step(0.1f);
        Assert.False(ShipView.isUpgrading);
    }

    /// <summary>
    /// The layer decides first and the order counts just within one layer, so order 9 on a lower
    /// layer is still behind order 0 on a higher one. Equal places do not count as behind.
    /// </summary>
    private static bool DrawsBehind(Sortable back, Sortable front) =>
        (back.SortingLayer, back.SortingOrder).CompareTo((front.SortingLayer, front.SortingOrder)) < 0;
}

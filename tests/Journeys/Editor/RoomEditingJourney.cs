/*
 * Buys, moves, swaps, stores, upgrades and rushes rooms in the ship editor, and checks the outcome
 * in the client's ship, the room views and the grid cells, and in places on the server. Each test
 * seeds a captain in its first Play session and goes home before it touches a room. Steps go
 * through clicks and drags or straight to the editor's own methods, such as BuyRoom, after which
 * the room hangs from the pointer until it is dropped. Tests with a second Play do not seed again,
 * so they see what outlasted the first. The lookups at the end read the running game's managers
 * and belong inside a session.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

public class RoomEditingJourney : Journey
{
    private static MainSceneUIManager Editor => MainSceneUIManager.Instance!;

    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    /// <summary>
    /// Opacity is forced to 1, so that comparisons with plain red and green depend on the hue
    /// alone.
    /// </summary>
    private static Color HighlightTint =>
        Editor.selectionHighlight.RequireComponent<SpriteRenderer>().Color.WithAlpha(1);

    [Fact]
    public void ABoughtRoomFollowsThePointerAndIsBuiltAndRushed()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            player.Wait(1);
            // The minerals are noted before the purchase, as both the refused and the accepted
            // drop are measured against this figure.
            var (hold, minerals) = (Design(RoomIds.MineralHold), Ship.TotalMinerals);
            var free = player.FreeCellFor(hold);
            player.Click("Shop");
            player.Click("Resources");
            player.Click("Mineral Hold*");
            player.Click("BuyRoomButton");
            // The shop hands the room over to the pointer; moving on before it is attached would
            // carry nothing.
            player.WaitUntil(() => MainSceneUIManager.mouseAttached);

            // The bridge's own cell is certain to be occupied, which makes this a place where the
            // hold cannot go.
            var taken = player.PlaceFor(hold, player.CellOf(player.RoomOf(RoomIds.Bridge)));
            player.MoveTo(taken);
            player.Step(2);
            Assert.Equal(new Color(1, 0, 0), HighlightTint);
            player.Picture("over-a-room");
            player.Click(taken);
            player.Wait(0.3f);
            // Buying charges nothing by itself: after a click on an occupied place the minerals
            // are untouched.
            Assert.Equal(minerals, Ship.TotalMinerals);

            // The hold is taken up again, this time by a direct call in place of the shop clicks.
            Editor.BuyRoom(hold);
            player.MoveTo(player.PlaceFor(hold, free));
            player.Step(2);
            Assert.Equal(new Color(0, 1, 0), HighlightTint);
            // The ring keeps to the highlight while the room is carried, and goes when it is put down.
            var ring = Editor.selectionRadius;
            Assert.True(ring.IsActiveSelf);
            Assert.Equal(Editor.selectionHighlight.Transform.Position, ring.Transform.Position);
            player.Picture("over-free-cells");
            player.DropRoomOn(hold, free);
            Assert.False(ring.IsActiveSelf);
            var built = player.RoomOf(RoomIds.MineralHold).Room!;
            // The price is taken when the room is put down. With 1000 minerals and a cost of 200,
            // 800 must be left, and the room must stand at the row and column of the chosen cell.
            Assert.Equal(
                (free.row, free.column, minerals - hold.MineralCost),
                (built.Row, built.Column, Ship.TotalMinerals)
            );
            player.Wait(0.3f);
            player.Picture("under-construction");

            player.Click("FreeRushButton");
            player.WaitUntil(() => built.RoomStatus == Game.RoomStatus.Normal, within: 1);
        });
        Play(player =>
        {
            // A new session without seeding shows that the rushed room was kept as finished.
            player.ArriveHome();
            Assert.Equal(Game.RoomStatus.Normal, player.RoomOf(RoomIds.MineralHold).Room!.RoomStatus);
        });
    }

    [Fact]
    public void EveryMissingResourceIsBoughtBeforeARoomIsBuilt() =>
        Play(player =>
        {
            // With both stores at zero, neither part of the price can be met, so each resource has
            // to be asked for.
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => captain.Ship.Minerals.Quantity = captain.Ship.Gas.Quantity = 0
            );
            player.ArriveHome();

            // No room of the starter tables costs gas as well, so only the client is told that this one does.
            var hold = Design(RoomIds.MineralHold);
            // This alters the design object itself, and the same object is then passed to the
            // editor, so the price it reads has a gas part next to the minerals.
            hold.PriceString += "|gas:40";
            Editor.BuyRoom(hold);
            player.DropRoomOn(hold, player.FreeCellFor(hold));
            // The questions come one after the other, minerals first. Before each is answered the
            // room must not be on the ship yet, or it would have been built with part of its price
            // unpaid.
            foreach (var lacking in new[] { "*Minerals*", "*Gas*" })
            {
                player.WaitFor(lacking.In("OptionPanel"));
                Assert.DoesNotContain(Ship.Rooms, room => room.RoomDesignId == hold.RoomDesignId);
                player.Click("PurchaseButton");
            }

            player.WaitFor("FreeRushButton");
            // Each purchase brings just what is lacking and the building spends it: for gas, 0 +
            // 40 - 40 = 0.
            Assert.Equal((0, 0), (Ship.TotalMinerals, Ship.TotalGas));
            // The server knows of no gas price and so still holds the 40 that were bought. The
            // client's total is set to the same figure.
            Ship.TotalGas = 40;
        });

    [Fact]
    public void EscapeWithOnlyASelectionOpenAsksToQuitAndLeavesTheSelection() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            var laser = player.RoomOf(RoomIds.MiningLaser);
            player.SelectRoom(laser.Id);
            player.Picture("room-selected");
            // No window is open, so the key offers to quit; the room stays selected under the question.
            player.Press(KeyCode.Escape);
            player.WaitFor("Are you sure you want to quit the game?");
            Assert.Same(laser.SceneObject, Editor.selectedObject);
            player.Click("No");
            player.WaitForGone("Are you sure you want to quit the game?");
            Assert.Same(laser.SceneObject, Editor.selectedObject);
        });

    [Fact]
    public void RoomsAreMovedSwappedStoredAndPlacedAgain()
    {
        // Filled at the end of the first session and compared in the second, so it has to live
        // outside both.
        List<(int, int, int)> layout = [];
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            var laser = player.RoomOf(RoomIds.MiningLaser);
            var free = player.FreeCellFor(laser.RoomDesign!);
            player.SelectRoom(laser.Id);
            player.Picture("selected");
            // A click on a point away from the rooms clears the selection.
            player.Click(Target.At(0.5f, 0.1f));
            Assert.Null(Editor.selectedObject);

            player.MoveRoom(laser, free);
            Assert.Same(free, player.CellOf(laser));
            player.Wait(1);

            // The pair is chosen after the laser has moved, and both cells are noted before the
            // swap, since afterwards CellOf gives the new ones.
            var (first, second) = TwoOfOneSize();
            var (firstCell, secondCell) = (player.CellOf(first), player.CellOf(second));
            player.SelectRoom(first.Id);
            // The drag is split into hold, move and drop, so that the swap can be pictured while
            // the room is still in the air. The drop is at the pointer's present position, which
            // adds no further movement.
            player.Hold(player.GripOf(first));
            player.MoveTo(player.PlaceFor(first.RoomDesign!, secondCell));
            player.Step(2);
            player.Picture("swapping");
            player.DropOn(Input.MousePosition);
            // The swap is checked from both sides, from room to cell and from cell to room,
            // because a grid that still pointed to the old rooms would pass the first check alone.
            Assert.Equal((secondCell, firstCell), (player.CellOf(first), player.CellOf(second)));
            Assert.Equal((first, second), (secondCell.Room, firstCell.Room));

            // The reactor is refused with a message, which has to be closed before the next room
            // can be selected.
            player.SelectRoom(player.RoomOf(RoomIds.Reactor).Id);
            player.Click("Put Away");
            player.WaitFor("You need at least one functioning reactor to power the ship.");
            player.Click("Ok");

            var engine = player.RoomOf(RoomIds.Engine);
            player.SelectRoom(engine.Id);
            var home = MainSceneController.Instance!.playerShipEntity!;
            // Keeps a reference to the present flame, to tell later whether it was replaced by
            // another object.
            var flame = home.thrustAnimation;
            player.Click("Put Away");
            player.Wait(0.4f);
            player.Picture("storing");
            player.Wait(1);
            player.AssertAgreesWithServer();
            // The server has let the engine go, so the flame is made again for the engines left.
            Assert.NotSame(flame, home.thrustAnimation);

            player.Click("RoomsTab");
            // The stored engine is the one entry in the room inventory, so any entry will do as
            // the target.
            player.PullOut(Target.Of<RoomUIEntity>());
            player.Picture("out-of-the-inventory");
            // This point is not a place for the room, so the engine returns to the inventory, from
            // which the next line pulls it out again.
            player.DropOn(Target.At(0.5f, 0.85f));
            player.PullOut(Target.Of<RoomUIEntity>());
            player.DropOn(player.PlaceFor(engine.RoomDesign!, player.FreeCellFor(engine.RoomDesign!)));
            // The inventory is empty once the engine stands on the ship; a leftover entry would
            // mean that the room existed twice.
            Assert.Empty(Editor.dictRoomInventory);
            player.Picture("placed-again");
            layout = Layout();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(layout, Layout());
        });
    }

    [Fact]
    public void AnEngineThatTheServerKeepsKeepsItsFlame() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            var home = MainSceneController.Instance!.playerShipEntity!;
            var flame = home.thrustAnimation;
            Assert.NotNull(flame);
            // Makes the server answer the removal with this text, which then has to reach the
            // captain as an alert.
            player.Server.Refuse("RemoveRoom", "The engine is bolted down.");
            player.SelectRoom(player.RoomOf(RoomIds.Engine).Id);
            player.Click("Put Away");
            player.WaitFor("The engine is bolted down.");
            // The flame waits for the server's word, which here is no; closing the alert reloads the ship as it was.
            Assert.Same(flame, home.thrustAnimation);
            player.Click("Ok");
            player.ArriveHome();
            Assert.True(player.RoomOf(RoomIds.Engine).Exists());
        });

    [Fact]
    public void AStoredRoomReplacesOneOfItsSize() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var radar = player.RoomOf(RoomIds.Radar);
            // The room to be replaced must match the radar's size and have crew inside, since the
            // test also follows where the crew go. It must not be the radar itself, and First
            // throws if there is no such room.
            var manned = radar.shipEntity!.roomEntities.First(view =>
                view != radar && view.Transform.Size == radar.Transform.Size && view.friendlyCharactersInRoom.Count > 0
            );
            // The ids are copied now, because the crew leave the room's list when it is replaced.
            var crew = manned.friendlyCharactersInRoom.ConvertAll(view => view.Id);
            var (design, cell) = (radar.RoomDesign!, player.CellOf(manned));
            player.SelectRoom(radar.Id);
            player.Click("Put Away");
            player.Click("RoomsTab");
            player.PullOut(Target.Of<RoomUIEntity>());
            player.DropOn(player.PlaceFor(design, cell));

            // The cell must hold the very room that was stored, not a new one of the same design.
            // The displaced room becomes the single entry of the room inventory, and its crew go
            // to the character inventory.
            Assert.Same(radar.Room, cell.Room!.Room);
            Assert.Equal(crew, Editor.dictCharacterInventory.Keys);
            Assert.Same(manned.RoomDesign, Assert.Single(Editor.dictRoomInventory).Value.RoomDesign);
        });

    [Fact]
    public void AnUpgradeIsCancelledForHalfItsPriceOrRushedForGlint() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var shield = player.RoomOf(RoomIds.Shield);
            // Noted before the first upgrade: afterwards the room's design and the minerals may
            // have changed, and the refund is worked out from these values.
            var (present, next, minerals) = (
                shield.RoomDesign!,
                shield.RoomDesign!.UpgradedRoomDesigns[0],
                Ship.TotalMinerals
            );

            Upgrade();
            player.Picture("upgrading");
            player.Click("Cancel");
            player.Click("Yes");
            // Cancelling gives back half the minerals. From 1000 with a price of 400, starting
            // leaves 600 and cancelling adds 200, so 800 must remain and the room must have its
            // earlier design again.
            Assert.Equal(
                (present, minerals - next.MineralCost + next.MineralCost / 2),
                (shield.RoomDesign, Ship.TotalMinerals)
            );
            player.AssertAgreesWithServer();

            // The cancelled room is back at its earlier design, so the same upgrade can be started
            // once more and this time rushed.
            Upgrade();
            player.Click("RushButton");
            player.WaitFor("Rush Room Construction");
            player.Click("PurchaseButton");
            player.WaitUntil(() => shield.RoomDesign == next, within: 1);

            void Upgrade()
            {
                Editor.StartRoomUpgrade(
                    shield,
                    null,
                    next,
                    next.MineralCost,
                    next.GasCost,
                    0,
                    next.GlintCost,
                    null,
                    null
                );
                player.Wait(0.3f);
            }
        });

    /// <summary>An upgrade that ends while the captain looks over another ship has ended when they come back.</summary>
    [Fact]
    public void AnUpgradeThatEndsWhileAwayFromTheShipHasEndedOnReturn() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            var shield = player.RoomOf(RoomIds.Shield);
            var next = shield.RoomDesign!.UpgradedRoomDesigns[0];
            Editor.StartRoomUpgrade(shield, null, next, next.MineralCost, next.GasCost, 0, next.GlintCost, null, null);
            player.Wait(0.3f);
            // Ten seconds of the upgrade are left, at both ends.
            var started = shield.Room!.ConstructionStartDate.AddSeconds(10 - next.ConstructionTime);
            shield.Room.ConstructionStartDate = started;
            // The server gets the same date as the client; if just one were changed, the two would
            // disagree on when the upgrade ends.
            player.Server.Edit(
                player.OnServer.Id,
                captain => captain.Ship.Room(shield.Id).ConstructionStartDate = started
            );
            // The stranger is put into the server's world first, as the inspection needs the id of
            // an existing captain.
            var strangerId = player.Server.Transact(world => world.AddCaptain(Opponents.Generate(3, 7)).Id);

            player.EnterInspection(() => MatchmakingController.inspectedUserId = strangerId);
            // Fifteen seconds outlast the ten that are left, so the upgrade ends while the other
            // ship is on view.
            player.Wait(15);
            player.Press(KeyCode.Escape);
            player.WaitForScene("MainScene");
            player.Wait(1);
            Assert.Equal(next, player.RoomOf(RoomIds.Shield).RoomDesign);
        });

    [Fact]
    public void AnUpgradeIsRushedByTheBoostGaugeWithoutGlint() =>
        Play(player =>
        {
            // The last boost is put six hours back, which gives the gauge time to spend.
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.LastBoostDate = captain.World.Now.AddHours(-6)
            );
            player.ArriveHome();
            var shield = player.RoomOf(RoomIds.Shield);
            var next = shield.RoomDesign!.UpgradedRoomDesigns[0];
            // Guards the test's premise: the upgrade must last more than 300 seconds and no longer
            // than the six hours, 21600 seconds, since the last boost. A change to the design
            // tables that broke this would show here.
            Assert.InRange(next.ConstructionTime, 301, 6 * 3600);
            Editor.StartRoomUpgrade(shield, null, next, next.MineralCost, next.GasCost, 0, next.GlintCost, null, null);
            player.Wait(0.3f);
            var glint = UserManager.Glint;

            // With the gauge to spend, the rush key is the free one, whatever Glint the captain has.
            player.Click("FreeRushButton");
            player.WaitFor("Speed up room construction by *?");
            player.Picture("gauge-rush");
            player.Click("Yes");
            player.WaitUntil(() => shield.RoomDesign == next, within: 2);
            // The free rush must leave the Glint as it was before the key was pressed.
            Assert.Equal(glint, UserManager.Glint);
            player.AssertAgreesWithServer();
        });

    [Fact]
    public void AGymInUseAndALaboratoryAtWorkStayOnTheShipWithTheirReasons() =>
        Play(player =>
        {
            // Set while the captain is seeded and read after the refusals, so it is declared
            // outside the seeding callback.
            var trainee = 0;
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    var ship = captain.Ship;
                    // Matched by root design and not by the room's own design id, so an upgraded
                    // gym is found too.
                    var gym = ship.Rooms.First(room => room.Design.RootRoomDesignId == RoomIds.Gym);
                    var crew = ship.Characters.First(member => member.TrainingDesignId == 0);
                    (crew.RoomId, crew.TrainingDesignId, crew.TrainingEndDate) = (
                        gym.RoomId,
                        31,
                        captain.World.Now.AddHours(1)
                    );
                    trainee = crew.CharacterId;
                    // Of the research not done yet, the longest is taken, as it is the least
                    // likely to finish while the test runs and so free the laboratory.
                    var next = Catalog
                        .Starter.All<ResearchRow>()
                        .Where(design => !ship.HasResearched(design.Id))
                        .MaxBy(design => design.ResearchTime)!;
                    var research = ship.ResearchOf(next);
                    (research.ResearchState, research.ResearchStartDate) = (
                        LocalServer.ResearchState.Researching,
                        captain.World.Now
                    );
                }
            );
            player.ArriveHome();

            (int Room, string Reason)[] kept =
            [
                (RoomIds.Gym, "You can't remove this room as there is a crew that is currently in training."),
                (RoomIds.Laboratory, "You can't remove the Laboratory while it is researching."),
            ];
            // Each refusal must leave the room in its normal state, and its message is closed
            // before the next room is selected.
            foreach (var (room, reason) in kept)
            {
                player.SelectRoom(player.RoomOf(room).Id);
                player.Click("Put Away".In("SelectionMenu"));
                player.WaitFor(reason);
                player.Picture($"kept-{room}");
                player.Click("Ok");
                Assert.Equal(RoomStatus.Normal, player.RoomOf(room).Room!.RoomStatus);
            }
            // The refusal is the client's own: no removal was even sent to the server.
            Assert.DoesNotContain(player.Server.Requests, path => path.Contains("RemoveRoom"));
            Assert.Equal(player.RoomOf(RoomIds.Gym).Id, player.Crew(trainee).RoomId);
        });

    [Fact]
    public void LiftsAreLaidOneAfterAnotherUntilADropIsRefused() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            // The count before the first lift is the base for the check at the end.
            var (lift, before) = (Design(RoomIds.Lift), Ship.Rooms.Length);
            // One purchase serves three drops, because after each lift that is accepted another
            // hangs from the pointer.
            Editor.BuyRoom(lift);
            player.DropRoomOn(lift, player.FreeCellFor(lift));
            // Looked up again, since the first lift now takes up the cell found before.
            var last = player.FreeCellFor(lift);
            player.DropRoomOn(lift, last);
            // The cell directly to the right of the last lift, chosen so that the two would be
            // adjacent. It must exist on the grid, as the result is used without a null check.
            player.DropRoomOn(lift, last.shipEntity.gridMap.CellAt(last.column + 1, last.row)!);

            player.WaitFor("You cannot place this lift here as there is another lift adjacent to it.");
            // Two of the three drops were built. The refusal also ends the carrying, so nothing is
            // left on the pointer.
            Assert.Equal(before + 2, Ship.Rooms.Length);
            Assert.False(MainSceneUIManager.mouseAttached);
        });

    [Fact]
    public void WithEveryBuilderBusyTheNearestConstructionIsFinishedFirst() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            foreach (var design in new[] { RoomIds.MineralHold, RoomIds.GasTank, RoomIds.GasScoop }.Select(Design))
            {
                Editor.BuyRoom(design);
                player.DropRoomOn(design, player.FreeCellFor(design));
            }
            player.Wait(0.5f);
            // The number of rooms under construction has reached the limit, so no builder is free.
            Assert.Equal(ResearchManager.Instance.GetMaxConstructionLimit(), Ship.TotalRoomsUnderConstruction);

            // The cell is noted before the cancelling, because the view of the room cannot be
            // asked for it once the room is gone.
            var (rooms, site) = (Ship.Rooms.Length, player.CellOf(MainSceneUIManager.selectedRoom!));
            player.Click("Cancel");
            player.Click("Yes");
            Assert.Equal(rooms - 1, Ship.Rooms.Length);
            // The cell is checked one step later than the ship's list of rooms.
            player.Step();
            Assert.Null(site.Room);
        });

    [Fact]
    public void ARoomThatIsFinishedInMidAirGoesBackToItsPlace() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            var laser = Design(RoomIds.MiningLaser);
            var site = player.FreeCellFor(laser);
            Editor.BuyRoom(laser);
            player.DropRoomOn(laser, site);
            // The room just put down is the selected one, so its view is taken from there.
            var view = MainSceneUIManager.selectedRoom!;
            player.Hold(player.GripOf(view));
            // The first site is now occupied, so this lookup gives a different cell and the room
            // is really carried away from its place.
            player.MoveTo(player.PlaceFor(laser, player.FreeCellFor(laser)));
            Assert.True(MainSceneUIManager.mouseAttached);
            // Holds the room in the air until its construction ends, which clears the selection in
            // the middle of the drag.
            player.WaitUntil(() => Editor.selectedObject is null);
            player.DropOn(Input.MousePosition);

            // Although let go over another cell, the room must still be at its site, seen both
            // from the room and from the grid.
            Assert.Equal((site, view), (player.CellOf(view), site.Room));
            player.SelectRoom(view.Id);
        });

    [Fact]
    public void StoringAFullHoldDiscardsWhatNoLongerFits() =>
        Play(player =>
        {
            // Seven below capacity leaves the store nearly full, so the space lost with the hold
            // cannot be covered by what is free.
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.Ship.Minerals.Quantity = captain.Ship.MineralCapacity - 7
            );
            player.ArriveHome();
            var hold = player.RoomOf(RoomIds.MineralHold);
            player.SelectRoom(hold.Id);
            player.Click("Put Away");
            // The loss is the hold's capacity less the seven that were free. With a capacity of
            // 1000, of which the hold gives 300, there are 993 minerals and room for 700
            // afterwards, so 293 no longer fit.
            player.WaitFor($"This room is currently holding {hold.RoomDesign!.Capacity - 7} Minerals.*");
            player.Click("Yes");
            player.Wait(1.5f);
            // What is left fills the reduced capacity exactly: no more than the excess was
            // discarded.
            Assert.Equal(Ship.MineralCapacity, Ship.TotalMinerals);
        });

    private static RoomDesign Design(int id) => RoomManager.Instance.GetRoomDesignById(id)!;

    /// <summary>
    /// Sorted by room id first, so two sessions that list the same rooms in a different order still
    /// compare as equal.
    /// </summary>
    private static List<(int, int, int)> Layout() =>
        [.. Ship.Rooms.Select(room => (room.RoomId, room.Row, room.Column)).Order()];

    /// <summary>
    /// Groups the larger rooms by the size of their view and returns the first and last of a group
    /// with at least two, which are therefore two different rooms. It throws if no two rooms share
    /// a size, so the seeded ship must have such a pair.
    /// </summary>
    private static (RoomEntity, RoomEntity) TwoOfOneSize() =>
        MainSceneController
            .Instance!.playerShipEntity!.roomEntities.Where(view => !view.RoomDesign!.IsSingleGrid)
            .GroupBy(view => view.Transform.Size)
            .Where(alike => alike.Count() > 1)
            .Select(alike => (alike.First(), alike.Last()))
            .First();
}

/*
 * Checks where cells, rooms, walls, lifts and blasts fall on a ship's grid, along with crew order
 * and a few pure sums such as gauge frames and boosted production. The constructor registers a
 * handful of room designs before each test. Record then turns (design, column, row) tuples into a
 * ship's record, and Stand puts that record on a stage, mirrored if asked. Tests rely on
 * roomEntities following the order of the tuples. The expected numbers come from cells 25 units
 * wide on a grid of eight by six centred on the ship, with row 0 at the top.
 */
namespace Voidwright.Game.Tests;

/// <summary>The geometry that battles rely on, on small hand-made ships that have no pictures at all.</summary>
public sealed class ShipGridTests : GameTest
{
    private const int Hall = 1;
    private const int Wall = 2;
    private const int SlowLift = 3;
    private const int FastLift = 4;
    private const int Reactor = 5;

    /// <summary>
    /// The capacities and the power are chosen to be traceable: a wall's 10 shows up in the armour
    /// sum, a lift's 100 or 250 in the speed of its car, and the reactor's 5 sets it apart from the
    /// unpowered hall.
    /// </summary>
    public ShipGridTests() =>
        TestDesigns.Add(
            Design(Hall, RoomType.Bedroom, 3, 2),
            Design(Wall, RoomType.Wall, 1, 1, capacity: 10),
            Design(SlowLift, RoomType.Lift, 1, 1, capacity: 100),
            Design(FastLift, RoomType.Lift, 1, 1, capacity: 250),
            Design(Reactor, RoomType.Reactor, 2, 2, power: 5)
        );

    [Theory]
    [InlineData(false, -87.5f)]
    [InlineData(true, 87.5f)]
    public void EveryCellsCentreLeadsBackToItAndTheShipsScaleStaysPositive(bool flip, float firstCellX)
    {
        var ship = Stand(flip);

        // Eight columns span -100 to 100 and six rows 75 to -75, so the first cell's centre is at
        // -87.5, 62.5. Flipping changes only the sign of x.
        Assert.Equal(new Vector2(firstCellX, 62.5f), ship.gridMap.grid[0, 0].localPos);
        // Ids count from 1 along each row: column 2 of row 1 is 1 * 8 + 2 + 1 = 11.
        Assert.Equal((1, 11), (ship.gridMap.grid[0, 0].ID, ship.gridMap.grid[2, 1].ID));
        Assert.False(ship.gridMap.grid[7, 5].IsActive);
        // Holds for the inactive cell too: being outside the hull does not stop a position from
        // finding it.
        Assert.All(
            ship.gridMap.grid.Cast<Grid>(),
            cell => Assert.Same(cell, ship.ConvertPositionToGrid(cell.LocalPosition))
        );
        // The lowest row ends at -75, so -80 lies below the grid.
        Assert.Null(ship.ConvertPositionToGrid(new(0, -80)));
        Assert.Equal(Vector3.One, ship.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void ARoomAndItsPartsAreMirroredOnce(bool flip, int side)
    {
        var ship = Stand(flip, (Hall, 1, 2));
        // The ship already stands flipped, so this second call must not mirror the rooms back or
        // twice.
        if (flip)
            ship.FlipShip();
        var hall = ship.roomEntities[0];
        ship.Position = new(1000, 10);

        // Columns 1 to 3 reach from -75 to 0 and rows 2 and 3 from 25 to -25, which puts the
        // centre at -37.5, 0. Mirrored, x becomes 37.5.
        Assert.Equal(new Vector3(side * -37.5f, 0, 0), hall.Transform.LocalPosition);
        Assert.Equal(hall.Transform.Position, hall.frame!.Transform.Position);
        Assert.Equal((1000 - side * 37.5, 10), (hall.PositionInWorld.x, hall.PositionInWorld.y));
        Assert.Equal(side * -31, hall.door[0]!.Transform.LocalPosition.X);
        Assert.Equal(6, ship.gridMap.grid.Cast<Grid>().Count(cell => cell.Room == hall));
        // Position 2 is the hall's last column in its lower row, the same grid cell whether or not
        // the ship is flipped.
        Assert.Same(ship.gridMap.grid[3, 3], hall.GetGridByPositionNum(2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABlastCountsItsWholeBoxButOnlyFindsTallRooms(bool flip)
    {
        var ship = Stand(flip, (Wall, 0, 0), (Hall, 1, 0));

        var first = ship.GetGridsWithinRadiusOfPosition(ship.roomEntities[0], 100, out var hit);
        // The box around the wall in the corner is three by three cells. Of the four on the grid,
        // the wall's own is left out because the wall is one row high, and (0, 1) holds no room,
        // which leaves the hall's two.
        Assert.Equal([(1, 0), (1, 1)], first.Select(cell => (cell.column, cell.row)));
        // Counts the five cells beyond the grid's edge as well.
        Assert.Equal(9, hit);
        // Emptying the first result must not affect the next call, so callers may change the list
        // they are given.
        first.Clear();
        Assert.Equal(2, ship.GetGridsWithinRadiusOfPosition(ship.roomEntities[0], 100, out _).Count);
        // The corner cell and its three neighbours. This search includes the inactive cell and
        // cells without a room.
        Assert.Equal(4, ship.GetAllGridsFromPositionByRadius(ship.gridMap.grid[7, 5].LocalPosition, 100).Count);
    }

    [Fact]
    public void WallsCountOnceForEachCellThatTheyTouch()
    {
        // The hall fills columns 5 to 7 of rows 1 and 2. The walls at (4, 1), (4, 2) and (6, 0)
        // share an edge with it; (4, 0) touches only a corner and (3, 1) is a column away, so
        // three walls give 3 * 10.
        var ship = Stand(false, (Hall, 5, 1), (Wall, 4, 1), (Wall, 4, 2), (Wall, 6, 0), (Wall, 4, 0), (Wall, 3, 1));

        Assert.Equal(30, ship.roomEntities[0].CountTotalArmorBuff());
        // 30 points of armour give 100 * 30 / (100 + 30) percent.
        Assert.Equal(23.077, ship.roomEntities[0].DamageReduction, 3);
    }

    [Fact]
    public void StackedLiftsShareOneCarAndAGapStartsAnother()
    {
        // Given out of order on purpose: rows 3, 4 and 5 of column 4 have to join although 4 comes
        // first, while row 1 stays alone because row 2 is empty.
        var ship = Stand(
            false,
            (SlowLift, 1, 2),
            (SlowLift, 4, 1),
            (SlowLift, 4, 4),
            (FastLift, 4, 3),
            (SlowLift, 4, 5)
        );
        Step();

        Assert.Equal(
            ["4:5,4,3", "4:1", "1:2"],
            ship.lifts.Select(lift =>
                $"{lift.Room!.Column}:{string.Join(',', lift.tracks.Select(track => track.Room!.Row))}"
            )
        );
        // Counts the cars in the whole scene, so one left over from joining two stacks would show
        // here.
        Assert.Equal(3, Scenes.FindAll<LiftMainEntity>().Count);
        // The mean capacity of the three tracks is (100 + 100 + 250) / 3 = 150, and a capacity of
        // 100 stands for a speed of 1.
        Assert.Equal(1.5, ship.lifts[0].Speed);
        // The car waits at the lowest track: x is the centre of column 4, and y is 7 above the
        // centre of row 5, which is -62.5.
        Assert.Equal(new Vector3(12.5f, -55.5f, 0), ship.lifts[0].Transform.LocalPosition);
        Assert.True(ship.lifts[0].TracksContainsGrid(ship.gridMap.grid[4, 3]));
        Assert.False(ship.lifts[0].TracksContainsGrid(ship.gridMap.grid[4, 1]));
    }

    [Fact]
    public void ABattleShipsLiftRoomsBuildItsCarsAsTheyAreMade()
    {
        ShipStage.Load();
        ShipEntity? ship = null;
        ShipManager.Instance.CreateBattleShip(
            Record((SlowLift, 1, 2), (SlowLift, 4, 1), (SlowLift, 4, 2)),
            new SceneObject("Ships"),
            null,
            view => ship = view
        );
        // The ship must have been handed to the callback by now, and it needs its cells before
        // rooms are placed on them.
        ship!.CreateGridsNew(null, false, createGridObjects: false);

        RoomManager.Instance.CreateRendererRooms(true, ship, null, null, null, false, false);

        // No frame is run before this check, so the cars have to exist as soon as the rooms have
        // been made.
        Assert.Equal(
            ["1:2", "4:2,1"],
            ((ShipBattleEntity)ship).Lifts.Select(lift =>
                $"{lift.Room!.Column}:{string.Join(',', lift.tracks.Select(track => track.Room!.Row))}"
            )
        );
    }

    [Fact]
    public void OnlyAPoweredRoomShowsAsDestroyed()
    {
        var ship = Stand(false, (Hall, 0, 0), (Reactor, 3, 0));

        ship.roomEntities.ForEach(view => view.Room!.Hp = 0);
        ship.roomEntities.ForEach(view => view.UpdateRoomStatusOverlay());

        // Both rooms are at zero, yet only the reactor, with its power of 5, shows the overlay.
        Assert.Equal([false, true], ship.roomEntities.Select(view => view.overlay!.IsActiveSelf));
    }

    // Character codes would put capitals before small letters and accented letters after "z". Ids count down from 10
    // in the order given, and part equal names.
    [Theory]
    [InlineData("en-GB", "Zora Émile alice Bo", "alice8 Bo7 Émile9 Zora10")]
    [InlineData("de-DE", "Zora Örjan Otto", "Örjan9 Otto8 Zora10")]
    [InlineData("sv-SE", "Zora Örjan Otto", "Otto8 Zora10 Örjan9")]
    [InlineData("en-GB", "Kim Kim Ada", "Ada8 Kim9 Kim10")]
    public void CrewStandInTheOrderOfTheirNamesInTheDevicesLanguage(string locale, string names, string order)
    {
        Device.Locale = locale;
        var room = new SceneObject("Room", active: false).AddComponent<RoomEntity>();
        // The first name gets 10 and each later one an id lower by one.
        var id = 10;
        foreach (var name in names.Split(' '))
        {
            var crew = new SceneObject(name, active: false).AddComponent<CharacterEntity>();
            (crew.Character.CharacterName, crew.Character.CharacterId) = (name, id--);
            room.friendlyCharactersInRoom.Add(crew);
        }

        // OrderBy keeps the given order for equal keys, so two crew sharing a position would leave
        // Kim10 before Kim9. The last case therefore also proves that equal names get different
        // positions.
        Assert.Equal(
            order.Split(' '),
            room.friendlyCharactersInRoom.Select(crew => crew.Character)
                .OrderBy(crew => room.GetOrderedGridPositionOfCrew(crew.CharacterId))
                .Select(crew => $"{crew.CharacterName}{crew.CharacterId}")
        );
        // An id that is not in the room gives 0, the same as the first position.
        Assert.Equal(0, room.GetOrderedGridPositionOfCrew(99));
    }

    [Fact]
    public void ABattleShipHasWholeHundredthsOfHullAndRoomsOfTheirKinds()
    {
        var record = Record((Hall, 0, 0), (Reactor, 3, 0));
        record.Hp = 7.125;

        var ship = ShipStage.Load().StandBattleShip(record);

        // 7.125 is 712.5 hundredths, and the half is dropped.
        Assert.Equal((712, 712), (record.ConvertedHp, record.InitialHP));
        Assert.Equal(
            [typeof(RoomBattleEntity), typeof(ReactorRoomEntity)],
            ship.roomEntities.Select(view => view.GetType())
        );
        Assert.All(ship.roomEntities, view => Assert.Null(view.notification));
    }

    /// <summary>
    /// The larger of the two ratios scales both sides, so the ship is covered and the picture may
    /// stick out. For 400 by 100 on 100 by 50 the ratios are 0.25 and 0.5, and 0.5 gives 200 by 50.
    /// </summary>
    [Theory]
    [InlineData(200, 200, 100, 100)]
    [InlineData(400, 100, 200, 50)]
    public void ASkinCoversTheShipInItsOwnProportions(float width, float height, float coverWidth, float coverHeight) =>
        Assert.Equal(new Vector2(coverWidth, coverHeight), ShipEntity.CoverSize(new(width, height), new(100, 50)));

    /// <summary>
    /// Five frames run from 0 to 4. A single unit already shows frame 1, an overfull store stays at
    /// frame 4, and a capacity of zero gives frame 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(1, 100, 1)]
    [InlineData(50, 100, 2)]
    [InlineData(500, 100, 4)]
    [InlineData(5, 0, 0)]
    public void AGaugeLeavesItsFirstFrameAsSoonAsAnythingIsStored(int used, int capacity, int frame) =>
        Assert.Equal(frame, RoomEntity.FillFrame(used, capacity, frameCount: 5));

    /// <summary>
    /// At a rate of 1 over 100 s with a factor of 2, a boost that ends after 30 s gives 30 * 2 + 70
    /// = 130. One that ended before the start adds nothing, and one that outlasts the span counts
    /// only for the 100 s.
    /// </summary>
    [Theory]
    [InlineData(-500, 100)]
    [InlineData(30, 130)]
    [InlineData(500, 200)]
    public void ABoostMultipliesOnlyTheTimeBeforeItsEnd(int boostEnd, int amount) =>
        Assert.Equal(
            amount,
            RoomMainEntity.ProducedAmount(1, StartTime, StartTime.AddSeconds(100), StartTime.AddSeconds(boostEnd), 2)
        );

    private static RoomDesign Design(int id, RoomType type, int columns, int rows, int capacity = 0, int power = 0) =>
        new()
        {
            RoomDesignId = id,
            RoomType = type,
            Columns = columns,
            Rows = rows,
            Capacity = capacity,
            ServerMaxPowerGenerated = power,
        };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGridOutlineIsBlackOnTheRingAstrideEachActiveCellsEdgeAndClearElsewhere(bool flip)
    {
        var ship = Stand(flip);
        var (columns, rows) = (ship.gridMap.grid.GetLength(0), ship.gridMap.grid.GetLength(1));
        const int cell = (int)Grid.GRID_WIDTH;

        // Every pixel, from the top left: on the frame when it is in its cell's first or last row or column and one of
        // the cells that meet there, as shown (column 0 on the right when flipped), is active.
        var expected = Texture.Paint(
            columns * cell,
            rows * cell,
            (x, y) => OnFrame(x, rows * cell - 1 - y) ? Color.Black : Color.Clear
        );
        Assert.Equal(expected.GetPixels(), ship.PaintGridOutline(columns, rows).GetPixels());
        // Guards the comparison above, which two wholly clear pictures would also pass.
        Assert.Contains(Color.Black, expected.GetPixels());

        // On a plain edge either across or down is 0, so the four checks come down to two cells;
        // at a corner they are four different ones. Pixel (24, 0) looks right and up: cells (0, 0)
        // and (1, 0), and two above the grid that count as inactive.
        bool OnFrame(int x, int y)
        {
            var (across, down) = (Step(x), Step(y));
            var (column, row) = (x / cell, y / cell);
            return (across, down) != (0, 0)
                && (
                    Active(column, row)
                    || Active(column + across, row)
                    || Active(column, row + down)
                    || Active(column + across, row + down)
                );
        }
        // Tells which neighbour a pixel borders on along one axis: -1 for the first pixel of a
        // cell, 1 for its last, 0 between them. Inside this test the name hides the Step that runs
        // frames.
        static int Step(int pixel) =>
            (pixel % cell) switch
            {
                0 => -1,
                cell - 1 => 1,
                _ => 0,
            };
        // Takes the column as seen in the picture. The bounds are checked before indexing, as
        // neighbours of edge cells lie off the grid; when flipped, shown column 0 is grid column
        // 7.
        bool Active(int shown, int row) =>
            shown >= 0
            && shown < columns
            && row >= 0
            && row < rows
            && ship.gridMap.grid[flip ? columns - 1 - shown : shown, row].IsActive;
    }

    private static ShipEntity Stand(bool flip, params (int Design, int Column, int Row)[] rooms) =>
        ShipStage.Load().StandLightShip(Record(rooms), flip);

    /// <summary>Eight columns by six rows, of which only the last cell is outside the hull.</summary>
    private static VWBattleShip Record(params (int Design, int Column, int Row)[] rooms)
    {
        // The mask has one character per cell, row by row, 47 + 1 = 8 * 6, so its last stands for
        // column 7 of row 5.
        var design = new ShipDesign
        {
            ShipDesignId = 1,
            Columns = 8,
            Rows = 6,
            Mask = new string('1', 47) + "0",
        };
        // The design has to be known before InitShip, since the ship names it only by its id.
        ShipManager.Instance.ReadFromContainer(new() { shipDesigns = [design] });
        return ShipManager.Instance.InitShip(
            new VWBattleShip
            {
                ShipId = 7,
                ShipDesignId = 1,
                Rooms =
                [
                    .. rooms.Select(
                        (room, index) =>
                            new VWBattleRoom
                            {
                                RoomId = index + 1,
                                RoomDesignId = room.Design,
                                Column = room.Column,
                                Row = room.Row,
                                RoomStatus = RoomStatus.Normal,
                            }
                    ),
                ],
            }
        );
    }
}

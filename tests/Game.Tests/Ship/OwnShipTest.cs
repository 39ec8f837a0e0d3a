using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Sends the room and ship managers' requests to the real local server, as one of the seeded captains.</summary>
public abstract class OwnShipTest : LocalServerTest
{
    protected static RoomManager Rooms => RoomManager.Instance;

    protected static ShipManager Ships => ShipManager.Instance;

    protected static VWMainShip Ship => Assert.IsType<VWMainShip>(Ships.PlayerShip);

    protected static string NowText => WireText.WriteDate(SharedManager.CurrentTime());

    protected static VWMainRoom RoomOf(int rootId) =>
        Ship.GetRooms().First(room => room.RoomDesign?.RootRoomDesignId == rootId);

    protected static RoomDesign Design(int rootId, int level = 1) =>
        Assert.IsType<RoomDesign>(Rooms.GetRoomDesignById(RoomIds.Of(rootId, level)));

    /// <summary>Changes the captain's ship on the server, and gives the client the result.</summary>
    protected void Arrange(Action<LocalServer.Ship> change)
    {
        EditOnServer(captain => change(captain.Ship));
        LoadShip();
    }

    protected Room Served(VWRoom room) => OnServer.Ship.Room(room.RoomId);

    protected void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    protected void Accepted(Action<Action<VWServerMessage?>> request) => Assert.Null(Await(request)?.Message);

    /// <summary>The text of a refusal, which must leave the captain and the ship as they were.</summary>
    protected string Refused(Action<Action<VWServerMessage?>> request)
    {
        string Snapshot() => Controls.Edit(CaptainId, captain => Wire.Xml(captain) + Wire.Xml(captain.Ship));

        var before = Snapshot();
        var refusal = Assert.IsType<VWServerMessage>(Await(request));
        Assert.Equal(before, Snapshot());
        return refusal.Message;
    }

    /// <summary>Sends a request that reports to nobody, and gives the server's refusal if there was one.</summary>
    protected string? Tell(Action request)
    {
        var before = Controls.Refusals.Count;
        request();
        Step(0.3f);
        return Controls.Refusals.Skip(before).SingleOrDefault();
    }

    /// <summary>Lets a request that takes a handler report like one that takes an end action.</summary>
    protected static VWRTypedActionCompletionHandler<VWServerMessage> Handler(Action<VWServerMessage?> done) =>
        new(Rooms.SceneObject, done);

    /// <summary>The first cell at which a design fits on the ship.</summary>
    protected static (int Row, int Column) FreeCell(RoomDesign design)
    {
        bool IsFree(int row, int column) =>
            Ship.mask[column, row] != 0
            && !Ship.Rooms.Any(room =>
                room is { RoomStatus: not RoomStatus.Inventory, RoomDesign: { } taken }
                && (uint)(row - room.Row) < taken.Rows
                && (uint)(column - room.Column) < taken.Columns
            );

        return Cells(0, 0, Ship.rows - design.Rows, Ship.columns - design.Columns)
            .First(at =>
                Cells(at.Row, at.Column, design.Rows, design.Columns).All(cell => IsFree(cell.Row, cell.Column))
            );
    }

    private static IEnumerable<(int Row, int Column)> Cells(int top, int left, int rows, int columns) =>
        from row in Enumerable.Range(top, rows)
        from column in Enumerable.Range(left, columns)
        select (row, column);
}

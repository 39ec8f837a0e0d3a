using Voidwright.Content;

namespace Voidwright.LocalServer;

// Where rooms stand, and what goes with a room when it leaves the ship.
public sealed partial class Ship
{
    private const int Nowhere = -1;

    /// <summary>A room taken out of the inventory rests before it produces, so that storing it gains nothing.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromMinutes(1);

    private IEnumerable<Room> PlacedRooms => Rooms.Where(room => room.RoomStatus != RoomStatus.Inventory);

    /// <summary>Refuses a room that stands outside the hull, on another room or, for a lift, beside another.</summary>
    public void CheckPlace(Room room)
    {
        Refuse.Unless(IsInsideHull(room), "That room does not fit there.");
        var others = PlacedRooms.Where(other => other != room).ToList();
        Refuse.If(others.Exists(room.Overlaps), "Another room is in the way.");
        Refuse.If(
            room.Design.RoomType == RoomType.Lift
                && others.Exists(other =>
                    other.Design.RoomType == RoomType.Lift
                    && other.Row == room.Row
                    && Math.Abs(other.Column - room.Column) == 1
                ),
            "A lift cannot stand beside another lift."
        );
    }

    /// <summary>Moves a room, or takes it out of the inventory. Call <see cref="CheckPlace"/> once all have moved.</summary>
    public void Place(Room room, int row, int column)
    {
        (room.Row, room.Column) = (row, column);
        if (room.RoomStatus == RoomStatus.Inventory)
            (room.RoomStatus, room.ManufactureStartDate) = (RoomStatus.Normal, World.Now + WarmUp);
    }

    /// <summary>Puts a room, its crew and its modules into the inventory. What only that room could hold is lost.</summary>
    public void Store(Room room)
    {
        Refuse.Unless(room.RoomStatus == RoomStatus.Normal, "Only a finished room on the ship can be stored.");
        CollectProduction(room, World.Now);
        var crew = Vacate(room);
        (room.RoomStatus, room.Row, room.Column) = (RoomStatus.Inventory, Nowhere, Nowhere);

        var design = room.Design;
        if (room.IsFactory)
            DiscardExcessAmmunition(room);
        else if (design is { RoomType: RoomType.Storage, ManufactureType: ItemType.Mineral })
            Minerals.Quantity = Math.Min(Minerals.Quantity, MineralCapacity);
        else if (design is { RoomType: RoomType.Storage, ManufactureType: ItemType.Gas })
            Gas.Quantity = Math.Min(Gas.Quantity, GasCapacity);
        World.Raise(new RoomStored(this, room, crew));
    }

    private bool IsInsideHull(Room room)
    {
        var (hull, design) = (Design, room.Design);
        return hull.HasCell(room.Column, room.Row)
            && Enumerable
                .Range(room.Row, design.Rows)
                .All(row => Enumerable.Range(room.Column, design.Columns).All(column => Supports(column, row)));

        bool Supports(int column, int row) =>
            hull.HasCell(column, row)
            && ((hull.Mask[row * hull.Columns + column] - '0') & design.SupportedGridTypes) != 0;
    }

    private List<Character> Vacate(Room room)
    {
        var crew = Characters.FindAll(member => member.RoomId == room.RoomId);
        crew.ForEach(member => member.RoomId = 0);
        room.ItemIds.Clear();
        return crew;
    }
}

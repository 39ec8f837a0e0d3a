/*
 * Tests room rows against each other and against their sprite and purchase rows. Check first
 * collects the rooms and the ids that have an interior picture, then runs one Must per rule. Rules
 * for one kind of room let all others through by their first condition. IsRefit serves the rule on
 * upgrade chains, for a room that upgrades no existing room and is not its own root.
 */
namespace Voidwright.Content;

/// <summary>Rooms have the sizes, chains and figures that walking, aiming, buying and reloading rely on.</summary>
internal sealed class RoomRule : IContentRule
{
    public IEnumerable<string> Check(Draft draft)
    {
        var catalog = draft.Catalog;
        // Made a list since several rules go through it, and IsRefit searches it again for a
        // partner of the room in question.
        var rooms = catalog.All<RoomRow>().ToList();
        // Holds room ids, not sprite ids, so that the interior rule is a plain set lookup for each
        // room.
        var interiors = catalog
            .All<RoomSpriteRow>()
            .Where(row => row.RoomSpriteType == RoomSpriteType.Interior)
            .Select(row => row.RoomDesignId)
            .ToHashSet();
        // An upgrade shares root and size with the room below it, so a whole chain has one root:
        // if room 11 is its own root and 12 upgrades it, 12 must name 11 too. The refit case is
        // tried only when no lower room is found. In the weapon rule && binds before ||, so a
        // reload time is needed whether the weapon fires a missile or an item. A purchase row for
        // a room that does not exist compares null with its id and is a breach.
        return
        [
            .. rooms.Must(
                "have a construction picture of exactly its size, which crew walk by",
                room =>
                    (room.ConstructionSpriteId.Width, room.ConstructionSpriteId.Height)
                    == (room.Columns * HullShape.CellSize, room.Rows * HullShape.CellSize)
            ),
            .. rooms.Must("have an interior picture row", room => interiors.Contains(room.Id)),
            .. rooms.Must(
                "have two rows or more, since it can be aimed at",
                room => room.MaxSystemPower + room.MaxPowerGenerated == 0 || room.Rows >= 2
            ),
            .. rooms.Must(
                "have exactly two rows, as a teleporter",
                room => room.RoomType != RoomType.Teleport || room.Rows == 2
            ),
            .. rooms.Must(
                "be one cell and have a speed, as a lift",
                room => room.RoomType != RoomType.Lift || room is { Rows: 1, Columns: 1, Capacity: > 0 }
            ),
            .. rooms.Must(
                "name itself as root, share the root and size of the room that it upgrades, or be a refit of a room of its level",
                room =>
                    catalog.Find<RoomRow>(room.UpgradeFromRoomDesignId) is { } lower
                        ? (lower.RootRoomDesignId, lower.Rows, lower.Columns)
                            == (room.RootRoomDesignId, room.Rows, room.Columns)
                        : room.RootRoomDesignId == room.Id || IsRefit(room, rooms)
            ),
            .. rooms.Must(
                "have a reload time and something to fire, as a weapon",
                room =>
                    !room.Flags.HasFlag(RoomFlags.RequireTarget)
                    || room.ReloadTime > 0 && (room.MissileDesignId != 0 || room.Flags.HasFlag(RoomFlags.RequireItem))
            ),
            .. catalog
                .All<RoomPurchaseRow>()
                .Must(
                    "name a root design and be for captains, starbases or both",
                    row =>
                        catalog.Find<RoomRow>(row.RoomDesignId)?.RootRoomDesignId == row.RoomDesignId
                        && row.AvailabilityMask is >= Availability.Captains and <= Availability.Both
                ),
        ];
    }

    /// <summary>Another design of a level, which a room of that level switches to and from in place.</summary>
    private static bool IsRefit(RoomRow room, List<RoomRow> rooms) =>
        room.Flags.HasFlag(RoomFlags.AllowDesignSwitch)
        && rooms.Exists(other =>
            other.Id != room.Id
            && other.Flags.HasFlag(RoomFlags.AllowDesignSwitch)
            && (other.RootRoomDesignId, other.Level, other.Rows, other.Columns)
                == (room.RootRoomDesignId, room.Level, room.Rows, room.Columns)
        );
}

/*
 * Finds where the client's picture of the captain departs from the server's record. Each side is
 * reduced to a table of named facts written as text, by its own overload of one method, and both
 * overloads pass through the same collector, so names and wording match. The two tables are then
 * compared key by key. Anything added to the comparison has to be supplied by both overloads, or
 * it will show up as a difference.
 */
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

/// <summary>Compares what the client believes the captain has with what the server knows.</summary>
internal static class Agreement
{
    /// <summary>One line for each fact on which the two differ; none while no captain with a ship is signed in.</summary>
    public static List<string> Differences(ServerControls server)
    {
        // The instance is checked first, and the pattern then turns away both a missing ship and
        // one whose id is 0. An empty list therefore means either agreement or nothing to compare.
        if (
            !ShipManager.HasInstance
            || ShipManager.Instance.PlayerShip is not { ShipId: not 0 } ship
            || UserManager.Instance.user.Id == 0
        )
            return [];

        var (client, truth) = (Facts(UserManager.Instance.user, ship), Facts(server.Read(ship.UserId)));
        // The keys of both sides are joined, so a fact known to one alone is found too. A room
        // only the server has might read "Room 12: the client has none, the server design 5 ...".
        return
        [
            .. client
                .Keys.Union(truth.Keys)
                .Select(fact =>
                    (
                        Fact: fact,
                        Client: client.GetValueOrDefault(fact, "none"),
                        Server: truth.GetValueOrDefault(fact, "none")
                    )
                )
                .Where(pair => pair.Client != pair.Server)
                .Select(pair => $"{pair.Fact}: the client has {pair.Client}, the server {pair.Server}"),
        ];
    }

    private static Dictionary<string, string> Facts(VWUser user, VWShip ship) =>
        Collect(
            (user.Credits, user.Points, ship.ShipDesignId),
            ship.Rooms.Select(room =>
                (room.RoomId, Room(room.RoomDesignId, room.RoomStatus.ToString(), room.Row, room.Column))
            ),
            ship.Characters.Select(crew => (crew.CharacterId, Crew(crew.CharacterDesignId, crew.Level, crew.RoomId))),
            ship.ItemsBelongingToShip.Select(item => (item.ItemDesignId, item.Quantity))
        );

    /// <summary>
    /// The server keeps points earned and points spent apart, while the client holds the balance:
    /// 500 earned and 120 spent must match 380.
    /// </summary>
    private static Dictionary<string, string> Facts(Captain captain) =>
        Collect(
            (captain.Credits, captain.TotalRewardPoints - captain.UsedRewardPoints, captain.Ship.ShipDesignId),
            captain.Ship.Rooms.Select(room =>
                (room.RoomId, Room(room.RoomDesignId, room.RoomStatus.ToString(), room.Row, room.Column))
            ),
            captain.Ship.Characters.Select(crew =>
                (crew.CharacterId, Crew(crew.CharacterDesignId, crew.Level, crew.RoomId))
            ),
            captain.Ship.Items.Select(item => (item.ItemDesignId, item.Quantity))
        );

    /// <summary>A stored room has no place, whatever its record still says.</summary>
    private static string Room(int design, string status, int row, int column) =>
        status == "Inventory" ? $"design {design} in store" : $"design {design} {status} at row {row}, column {column}";

    private static string Crew(int design, int level, int room) => $"design {design} of level {level} in room {room}";

    /// <summary>
    /// Builds the table for either side. Room and crew states arrive as finished text, so a
    /// difference in any part of one shows as a difference of the whole line.
    /// </summary>
    private static Dictionary<string, string> Collect(
        (int Glint, int Points, int Hull) captain,
        IEnumerable<(int Id, string State)> rooms,
        IEnumerable<(int Id, string State)> crew,
        IEnumerable<(int Design, int Quantity)> items
    )
    {
        Dictionary<string, string> facts = new() { ["Hull design"] = $"{captain.Hull}" };

        // At a starbase the balances shown are the fleet's, which are not on a captain's record.
        if (!UserManager.stationLogin)
            (facts["Glint"], facts["Points"]) = ($"{captain.Glint}", $"{captain.Points}");
        // Grouping by id keeps a duplicate in view: a room listed twice has both states joined by
        // "and", where a plain assignment would let the second hide the first.
        foreach (var room in rooms.GroupBy(room => room.Id, room => room.State))
            facts[$"Room {room.Key}"] = string.Join(" and ", room);
        foreach (var member in crew.GroupBy(member => member.Id, member => member.State))
            facts[$"Crew member {member.Key}"] = string.Join(" and ", member);
        // Empty stacks are left out, so a stack of 0 on one side equals no stack on the other.
        // Several stacks of one design are added up: 3 and 4 count as 7.
        foreach (
            var stack in items.Where(item => item.Quantity != 0).GroupBy(item => item.Design, item => item.Quantity)
        )
            facts[ItemName(stack.Key)] = $"{stack.Sum()}";
        return facts;
    }

    /// <summary>
    /// The name doubles as the table's key, so each design needs a name of its own; the number in
    /// the fallback sees to that.
    /// </summary>
    private static string ItemName(int design) =>
        design switch
        {
            VWResourceGroup.GasItemDesignId => "Gas",
            VWResourceGroup.MineralItemDesignId => "Minerals",
            _ => $"Item design {design}",
        };
}

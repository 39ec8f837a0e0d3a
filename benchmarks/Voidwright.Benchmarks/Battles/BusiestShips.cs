/*
 * Builds a captain with a crowded ship out of a generated one. Captain adds armour from MoreArmor
 * to the generated rooms, spreads the crew over the taller rooms and lengthens command lists
 * through Filled. One Random made from the seed serves the rooms first and the crew after them, so
 * changing that order changes the conditions drawn.
 */
using Voidwright.Content;
using Voidwright.Game;

namespace Voidwright.Benchmarks;

/// <summary>The largest ships that a battle can hold: of the last level, full of rooms and crew, with full AI lists.</summary>
internal static class BusiestShips
{
    public const int RoomCount = 60;
    public const int CrewCount = 20;

    /// <summary>A captain of the last level, with more armour and more hands to make up the numbers.</summary>
    public static CaptainBlueprint Captain(int seed)
    {
        var captain = Opponents.Generate(Pace.LastShipLevel, seed);
        var chance = new Random(seed);
        // The ship's own rooms come first, so the cut drops armour before them: 45 rooms leave
        // space for up to 15 pieces.
        var rooms = captain.Ship.Rooms.Concat(MoreArmor(captain.Ship)).Take(RoomCount).ToList();
        var hands = captain.Ship.Crew;
        // A post is the index of a room more than one row high, and it stays valid because the
        // rooms keep their order below. Hands repeat when posts outnumber them: with 8 hands, the
        // ninth post gets the first hand again.
        var crew = Enumerable
            .Range(0, rooms.Count)
            .Where(index => rooms[index].Design.Rows > 1)
            .Take(CrewCount)
            .Select((post, i) => hands[i % hands.Count] with { RoomIndex = post });
        return captain with
        {
            Ship = captain.Ship with
            {
                Rooms =
                [
                    .. rooms.Select(room =>
                        room.Commands.Count == 0
                            ? room
                            : room with
                            {
                                Commands = Filled(room.Commands, CommandOwners.Rooms, chance),
                            }
                    ),
                ],
                Crew =
                [
                    .. crew.Select(member =>
                        member with
                        {
                            Commands = Filled(member.Commands, CommandOwners.Crew, chance),
                        }
                    ),
                ],
            },
        };
    }

    /// <summary>
    /// Yields one armour room for each hull cell that no room covers, row by row. A room at column
    /// 3 that is 2 wide covers columns 3 and 4, so 5 is free.
    /// </summary>
    private static IEnumerable<RoomBlueprint> MoreArmor(ShipBlueprint ship) =>
        from row in Enumerable.Range(0, ship.Design.Rows)
        from column in Enumerable.Range(0, ship.Design.Columns)
        where ship.Design.HasCell(column, row)
        where
            !ship.Rooms.Any(room =>
                column >= room.Column
                && column < room.Column + room.Design.Columns
                && row >= room.Row
                && row < room.Row + room.Design.Rows
            )
        select new RoomBlueprint(Catalog.Starter.Get<RoomRow>(RoomIds.Armor), column, row, []);

    /// <summary>Puts the same actions under random conditions in front, until the best command centre could hold no more.</summary>
    private static List<Command> Filled(IReadOnlyList<Command> orders, CommandOwners owner, Random chance)
    {
        // The largest capacity among the command rooms is the length of the finished list.
        var limit = Catalog
            .Starter.All<RoomRow>()
            .Where(room => room.RoomType == Content.RoomType.Command)
            .Max(room => room.Capacity);
        var conditions = Catalog
            .Starter.All<ConditionRow>()
            .Where(row => row.Id != ConditionIds.None && row.ConditionTypeAvailability.HasFlag(owner))
            .ToList();
        // With a limit of 20 and 3 orders, 17 copies cycle through the orders and the 3 originals
        // follow with their own conditions. The orders must not be empty, since copies are picked
        // modulo their count, nor exceed the limit, since Range rejects a negative count.
        return
        [
            .. Enumerable
                .Range(0, limit - orders.Count)
                .Select(i =>
                    orders[i % orders.Count] with
                    {
                        ConditionId = conditions[chance.Next(conditions.Count)].Id,
                    }
                ),
            .. orders,
        ];
    }
}

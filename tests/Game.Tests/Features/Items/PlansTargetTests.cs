/*
 * Turns one level 2 quarters room of a seeded ship into the design under test, loads the game with
 * it, and asks RestyledRooms which rooms the hammock plans can restyle. The room is listed at
 * level 2, but not when it already has the plans' design or is level 3.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Which rooms a set of room plans can be used on: those of the level that the plans give another design of.</summary>
public sealed class PlansTargetTests : LocalServerTest
{
    private const int Quarters2 = 502;

    public static TheoryData<string, bool> Rooms =>
        new()
        {
            { "Quarters2", true },
            { "Hammocks", false },
            { "Quarters3", false },
        };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void RoomPlansTargetTheirLevelsRoomsThatDoNotAlreadyUseTheirDesign(string kind, bool listed)
    {
        var design = kind switch
        {
            "Quarters2" => Quarters2,
            "Hammocks" => RoomIds.HammockDeck,
            _ => Designs.All<RoomRow>().Single(room => room.RootRoomDesignId == RoomIds.Quarters && room.Level == 3).Id,
        };
        var roomId = 0;
        LoadEverything(
            SeededCaptains.Graduate(),
            captain =>
            {
                // The room's id is captured while the captain is edited, because the assertion
                // needs it once loading is done.
                var quarters = captain.Ship.Rooms.First(room => room.RoomDesignId == Quarters2);
                (quarters.RoomDesignId, roomId) = (design, quarters.RoomId);
            }
        );

        var ship = ShipManager.Instance.PlayerShip!;
        var plans = ItemManager.Instance.GetItemDesignByID(ItemIds.HammockPlans)!;
        var targets = ItemOptionsMenuPanel.RestyledRooms(ship, plans).Select(room => room.RoomId).ToList();
        // The whole list is compared, so another room offered as a target would fail the test too.
        Assert.Equal(listed ? [roomId] : [], targets);
    }
}

using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class HullSwitchTests : ServerTest
{
    private const int Candela = 22;

    [Fact]
    public void A_hull_switched_and_switched_back_keeps_every_room_and_crew_member_through_a_restart()
    {
        var player = SignIn(SeededCaptains.Graduate());
        var before = Layout(player.Captain);
        player.Edit(captain => captain.Grant(Goods.Item(ItemIds.FlintPlans, 1)));

        Switch(player, ShipIds.Flint);
        Restart();
        Assert.Equal((ShipIds.Flint, before), (player.Ship.ShipDesignId, Layout(player.Captain)));

        Switch(player, Candela);
        Assert.Equal((Candela, before), (player.Ship.ShipDesignId, Layout(player.Captain)));
    }

    /// <summary>A captain who starts further up a line has had each hull below, as one who climbed it would have.</summary>
    [Fact]
    public void A_captain_seeded_on_a_later_hull_has_unlocked_the_hulls_it_is_built_from()
    {
        int[] Line(int level) => [.. Enumerable.Range(1, level).Select(at => ShipIds.Of(Faction.Federation, at))];
        Assert.Equal(Line(1), SignIn(SeededCaptains.New()).Captain.UnlockedShipDesignIds);
        Assert.Equal(Line(2), SignIn(SeededCaptains.Graduate()).Captain.UnlockedShipDesignIds);
        Assert.Equal(Line(6), SignIn(SeededCaptains.Veteran()).Captain.UnlockedShipDesignIds);
    }

    private static void Switch(Caller player, int hullId)
    {
        player.Ask("/ShipService/TransformShip", new { shipDesignId = hullId });
        // A change within a level is quick: the work may be over by the time that it is looked at.
        player.Edit(captain =>
        {
            if (captain.Ship.UpgradeShipDesignId != 0)
                captain.Ship.FinishHull();
        });
    }

    /// <summary>Every room with its design, state and place, and the room of every crew member.</summary>
    private static string Layout(Captain captain) =>
        string.Join(
            ";",
            captain
                .Ship.Rooms.OrderBy(room => room.RoomId)
                .Select(room => $"{room.RoomId}:{room.RoomDesignId}:{room.RoomStatus}:{room.Row},{room.Column}")
                .Concat(
                    captain
                        .Ship.Characters.OrderBy(crew => crew.CharacterId)
                        .Select(crew => $"crew {crew.CharacterId} in {crew.RoomId}")
                )
        );
}

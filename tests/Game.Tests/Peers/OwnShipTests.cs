/*
 * Compares what the client reads with what the server holds for the same captain. One test signs
 * in a seeded veteran, fetches each kind of record through Fetch and sets it beside the server's
 * ship; the other edits a captain, restarts both sides a day later and looks at the client's
 * managers. Signing in comes first in both, as the fetches send its token.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

public sealed class OwnShipTests : LocalServerTest
{
    [Fact]
    public void The_client_reads_a_veterans_ship_rooms_crew_and_items_as_the_server_holds_them()
    {
        SignIn(SeededCaptains.Veteran());
        var held = OnServer.Ship;

        var ship = Assert.Single(Fetch<VWMainShip>($"/ShipService/GetShipByUserId?userId={CaptainId}", "Ship"));
        var rooms = Fetch<VWMainRoom>("/RoomService/ListRoomsViaAccessToken", "Room");
        var crew = Fetch<VWMainCharacter>("/CharacterService/ListAllCharactersOfUser", "Character");
        var items = Fetch<VWMainItem>("/ItemService/ListItemsOfAShip", "Item");
        var orders = Fetch<VWCharacterAction>(
            $"/CharacterService/ListCharacterActionsByShipId?shipId={held.Id}",
            "CharacterAction"
        );
        var researches = Fetch<VWResearch>("/ResearchService/ListAllResearches", "Research");

        Assert.Equal(
            (held.Id, held.ShipDesignId, "Veteran", held.MaxHp, CaptainId),
            (ship.ShipId, ship.ShipDesignId, ship.ShipName, ship.Hp, ship.UserId)
        );
        // The ship's reply carries its own rooms, crew and items, which must agree in number with
        // the lists fetched one by one.
        Assert.Equal(
            (rooms.Count, crew.Count, items.Count),
            (ship.Rooms.Length, ship.Characters.Length, ship.Items.Length)
        );
        // Sequences are compared in order, so the server has to list rooms as it holds them. The
        // status is a fixed expectation, not a value read from the held room.
        Assert.Equal(
            held.Rooms.Select(room =>
                (room.RoomId, room.RoomDesignId, room.Row, room.Column, room.RoomActions.Count, RoomStatus.Normal)
            ),
            rooms.Select(room =>
                (room.RoomId, room.RoomDesignId, room.Row, room.Column, room.RoomActions.Count, room.RoomStatus)
            )
        );
        Assert.Equal(
            held.Characters.Select(hand => (hand.CharacterId, hand.RoomId, hand.Level, hand.Xp)),
            crew.Select(hand => (hand.CharacterId, hand.RoomId, hand.Level, hand.Xp))
        );
        Assert.All(crew, hand => Assert.True(hand.IsAvailable && hand.IsOwnCrewNotDonated));
        Assert.Equal(
            held.Items.Select(item => (item.ItemId, item.Quantity)),
            items.Select(item => (item.ItemId, item.Quantity))
        );
        // Flattened crew member by crew member: orders 1 and 2 of the first hand and 3 of the
        // second must arrive as 1, 2, 3.
        Assert.Equal(
            held.Characters.SelectMany(hand => hand.CharacterActions).Select(order => order.Id),
            orders.Select(order => order.CharacterActionId)
        );
        // Only completed researches are counted, so entries in other states do not upset the
        // comparison.
        Assert.Equal(
            held.Researches.Count,
            researches.Count(research => research.ResearchState == ResearchState.Completed)
        );
    }

    [Fact]
    public void A_restart_keeps_the_captain_and_starts_a_new_day()
    {
        SignIn(SeededCaptains.Graduate());
        // Read before the restart, so that the ship found afterwards is compared with an earlier
        // value and not with itself.
        var shipId = ShipManager.Instance.PlayerShip?.ShipId;
        EditOnServer(captain => (captain.Credits, captain.DrawsUsedToday) = (7, 2));

        RestartBoth(after: TimeSpan.FromDays(1));

        // The 7 credits survive, while the 2 draws fall back to 0 because a day has passed.
        Assert.Equal((7, 0), (UserManager.Instance.user.Credits, UserManager.Instance.user.DrawsUsedToday));
        Assert.Equal(OnServer.ShipId, shipId);
        Assert.Equal(shipId, ShipManager.Instance.PlayerShip?.ShipId);
    }

    /// <summary>
    /// Accepts an empty list; callers that need a certain number of records check it themselves.
    /// </summary>
    private List<T> Fetch<T>(string path, string element)
        where T : class
    {
        var reply = Await<ServerReply>(done => ShipManager.Instance.Get("Test:Fetch", path).WithToken().Send(done));
        Assert.True(reply.Succeeded, reply.Error?.Message);
        return [.. RecordXml.ReadEach<T>(reply.Text, element)];
    }
}

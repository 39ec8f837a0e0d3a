/*
 * Answers the client's first fetches from the state of the captain who calls, one kind of record
 * to an operation. The ship comes from the call itself, so no request can name someone else's.
 */
namespace Voidwright.LocalServer;

/// <summary>The captain's own ship and what is aboard, as the client fetches them at start.</summary>
internal static class OwnShipService
{
    [Operation("/ShipService/GetShipByUserId")]
    private static Reply GetShip(Call call)
    {
        // The id that was sent is only compared with the caller's own; the ship is looked up from
        // the caller, not from that id.
        Refuse.Unless(call.Int("userId") == call.Captain.Id, "That is not your ship.");

        // A new captain gets a reply without a ship, which sends the client to the intro.
        return new(call.Captain.FindShip());
    }

    /// <summary>
    /// The reply's Credits field carries Glint. The captain's own Credits go out as Supply, and
    /// only for a starbase; other captains get 0 there.
    /// </summary>
    [Operation("/ShipService/GetCurrentResources")]
    private static Reply GetBalances(Call call) =>
        new Reply()
            .With("Credits", call.Captain.Glint)
            .With("Supply", call.Captain.IsStarbase ? call.Captain.Credits : 0)
            .With("Minerals", call.Ship.Minerals.Quantity)
            .With("Gas", call.Ship.Gas.Quantity);

    [Operation("/RoomService/ListRoomsViaAccessToken")]
    private static Reply ListRooms(Call call) => new Reply().List("Rooms", call.Ship.Rooms);

    [Operation("/CharacterService/ListAllCharactersOfUser")]
    private static Reply ListCharacters(Call call) => new Reply().List("Characters", call.Ship.Characters);

    [Operation("/ItemService/ListItemsOfAShip")]
    private static Reply ListItems(Call call) => new Reply().List("Items", call.Ship.Items);

    /// <summary>
    /// Actions are kept on their rooms, so the rooms' lists are flattened into one, in room order.
    /// </summary>
    [Operation("/RoomService/ListAllRoomActionsOfShip")]
    private static Reply ListRoomActions(Call call) =>
        new Reply().List("RoomActions", call.OwnShip().Rooms.SelectMany(room => room.RoomActions));

    [Operation("/CharacterService/ListCharacterActionsByShipId")]
    private static Reply ListCharacterActions(Call call) =>
        new Reply().List("CharacterActions", call.OwnShip().Characters.SelectMany(crew => crew.CharacterActions));

    [Operation("/ResearchService/ListAllResearches")]
    private static Reply ListResearches(Call call) => new Reply().List("Researches", call.Ship.Researches);
}

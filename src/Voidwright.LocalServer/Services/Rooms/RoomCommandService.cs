/*
 * Creates, edits, moves, deletes and copies the AI commands that rooms hold. Requests about an
 * existing command name only its own id, so Find looks for it across the caller's ship and also
 * returns the list it belongs to. Creating, clearing and copying start from a room instead.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Editing the AI commands of rooms.</summary>
internal static class RoomCommandService
{
    [Operation("/RoomService/CreateRoomAction")]
    private static Reply Create(Call call)
    {
        var room = call.Room();
        return new(call.CreateCommand(room.RoomActions, room.RoomId, "roomActionIndex", CommandOwners.Rooms));
    }

    [Operation("/RoomService/EditRoomAction")]
    private static Reply Edit(Call call) => new(call.EditCommand(Find(call).Command, CommandOwners.Rooms));

    [Operation("/RoomService/MoveRoomAction")]
    private static Reply Move(Call call)
    {
        var (commands, command) = Find(call);
        // The index is that of a command already in the list, so with 3 commands it may run from 0
        // to 2.
        commands.Move(command, call.Count("newIndex", min: 0, max: commands.Count - 1));
        return new(commands);
    }

    [Operation("/RoomService/DeleteRoomAction")]
    private static Reply Delete(Call call)
    {
        var (commands, command) = Find(call);
        commands.Remove(command);
        return new();
    }

    [Operation("/RoomService/DeleteRoomActions")]
    private static Reply DeleteAll(Call call)
    {
        call.Room().RoomActions.Clear();
        return new();
    }

    [Operation("/RoomService/CopyRoomActions")]
    private static Reply Copy(Call call)
    {
        var (originals, target) = (call.Room().RoomActions, call.Room("toRoomId"));
        // The target's own commands are replaced, not added to. The originals are passed on as
        // pairs, and the reply lists what the target holds afterwards.
        call.Ship.ReplaceCommands(target.RoomActions, target.RoomId, originals.Pairs());
        return new Reply().List("RoomActions", target.RoomActions);
    }

    /// <summary>
    /// Searching only the caller's ship means that a command from elsewhere is refused. Flattening
    /// the rooms loses track of which list held the command, so the list is fetched again through
    /// the command's RoomId.
    /// </summary>
    private static (CommandList<RoomAction> Commands, RoomAction Command) Find(Call call)
    {
        var id = call.Int("roomActionId");
        var command = call
            .Ship.Rooms.SelectMany(room => room.RoomActions)
            .FirstOrDefault(held => held.Id == id)
            .OrRefuse("That command is not on your ship.");
        return (call.Ship.Room(command.RoomId).RoomActions, command);
    }
}

/*
 * Sends the requests that list, create, edit, move, delete and copy the AI commands of crew
 * members. Each method chains its fields and the access token onto a Get or Post, then ends in the
 * send call that suits the reply: a bare report, one record or a list. The methods return nothing,
 * so the outcome reaches the caller only through the optional callback. The download alone feeds
 * its records through AppendIfMissing into the crew of the player's ship.
 */
namespace Voidwright.Game;

// The crew's AI commands. Only the download changes a local list: after any other request the caller does.
public sealed partial class CharacterManager
{
    /// <summary>
    /// The download, create and paste requests all read their records under this element name, so a
    /// change here affects the three together.
    /// </summary>
    private const string CommandElement = "CharacterAction";

    /// <summary>Appends the commands that the lists of the player's crew lack.</summary>
    public void DownloadCharacterActions(VWRDownloadCompletionHandler? handler, int shipId) =>
        Get("CharacterManager:ListCharacterActionsByShipId", "/CharacterService/ListCharacterActionsByShipId")
            .With("shipId", shipId)
            .WithToken()
            .OnArrival(() => downloaded = true)
            .On<VWCharacterAction>(CommandElement, AppendIfMissing)
            .Send(reply =>
                handler?.Invoke(reply.Error?.Message ?? "DownloadCharacterActions Success", reply.Succeeded)
            );

    /// <summary>
    /// The callback takes the error first and the record second, the reverse of what SendForRecord
    /// hands over, hence the swap in the lambda.
    /// </summary>
    public void CreateCharacterAction(
        int characterId,
        int characterActionIndex,
        int actionTypeId,
        int conditionTypeId,
        Action<VWServerMessage?, VWCharacterAction?>? endAction
    ) =>
        Post("CharacterManager:CreateCharacterAction", "/CharacterService/CreateCharacterAction")
            .With("characterId", characterId)
            .With("characterActionIndex", characterActionIndex)
            .With("actionTypeId", actionTypeId)
            .With("conditionTypeId", conditionTypeId)
            .WithToken()
            .SendForRecord<VWCharacterAction>(CommandElement, (created, error) => endAction?.Invoke(error, created));

    /// <summary>
    /// Both type ids are sent whichever of them changed, so the caller passes the current value for
    /// the other. The command's position is not part of this request; MoveCharacterAction sends
    /// that.
    /// </summary>
    public void EditCharacterAction(
        int characterActionId,
        int actionTypeId,
        int conditionTypeId,
        Action<VWServerMessage?>? endAction
    ) =>
        Post("CharacterManager:EditCharacterAction", "/CharacterService/EditCharacterAction")
            .With("characterActionId", characterActionId)
            .With("actionTypeId", actionTypeId)
            .With("conditionTypeId", conditionTypeId)
            .WithToken()
            .SendAndReport(endAction);

    public void MoveCharacterAction(int characterActionId, int newIndex, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:MoveCharacterAction", "/CharacterService/MoveCharacterAction")
            .With("characterActionId", characterActionId)
            .With("newIndex", newIndex)
            .WithToken()
            .SendAndReport(endAction);

    public void DeleteCharacterAction(int characterActionId, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:DeleteCharacterAction", "/CharacterService/DeleteCharacterAction")
            .With("characterActionId", characterActionId)
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>
    /// Takes the id of the crew member, where DeleteCharacterAction takes the id of a command.
    /// </summary>
    public void DeleteAllCharacterActions(int characterId, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:DeleteAllCharacterActions", "/CharacterService/DeleteCharacterActions")
            .With("characterId", characterId)
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>Replaces one crew member's commands by copies of another's, and reports the new list.</summary>
    public void PasteCharacterActions(
        int characterId,
        int toCharacterId,
        Action<VWServerMessage?, List<VWCharacterAction>?>? endAction
    ) =>
        Post("CharacterManager:PasteCharacterActions", "/CharacterService/CopyCharacterActions")
            .With("characterId", characterId)
            .With("toCharacterId", toCharacterId)
            .WithToken()
            .SendForList<VWCharacterAction>(
                CommandElement,
                (pasted, error) => endAction?.Invoke(error, error is null ? pasted : null)
            );

    /// <summary>
    /// Only adds. With commands 5 and 6 held and 6 and 7 in the reply, the list becomes 5, 6, 7,
    /// and 6 keeps its held values.
    /// </summary>
    private static void AppendIfMissing(VWCharacterAction command)
    {
        var commands = PlayerShip?.GetCharacterbyCharacterId(command.CharacterId)?.CharacterActions;
        // The comparison with false also covers null: without a ship, a matching crew member or a
        // command list, the record is dropped.
        if (commands?.Exists(held => held.CharacterActionId == command.CharacterActionId) == false)
            commands.Add(command);
    }
}

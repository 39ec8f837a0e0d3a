/*
 * Sends the chosen condition and action to the server and brings the local data up to date once
 * the reply comes. ConfirmAICommand picks one of four requests, edit or create for a room or a
 * crew member, and hands each its own completion method. Every completion first goes through
 * Answered, which takes down the wait panel and decides whether to go on. Edits then meet in
 * Edited and new commands in Created; both refresh the command list if it is still there and leave
 * through BackButtonPressed.
 */
namespace Voidwright.Game;

// Saving the command. The list it came from changes only once the server has taken it.
public sealed partial class AiEditMenuPanel
{
    /// <summary>
    /// An existing command is looked for before the selected entity, so an opened command is edited
    /// although its owner is selected too. A new command is sent with the owner's current count as
    /// its index: with three commands present it sends 3.
    /// </summary>
    public void ConfirmAICommand()
    {
        if (
            aiMenuSetupCurrentConditionSelection is not { } condition
            || aiMenuSetupCurrentActionSelection is not { } action
        )
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        // Every branch below has to end in HideWaitPanel: the requests reach it through Answered,
        // the last else calls it directly.
        AlertController.ShowWaitPanel("Please wait...".Translate());
        var (actionId, conditionId) = (action.ActionTypeId, condition.ConditionTypeId);
        if (CurrentVWRoomAction is { } roomCommand)
            RoomManager.Instance.EditRoomAction(
                roomCommand.RoomActionId,
                actionId,
                conditionId,
                EditRoomActionComplete
            );
        else if (CurrentVWCharacterAction is { } crewCommand)
            CharacterManager.Instance.EditCharacterAction(
                crewCommand.CharacterActionId,
                actionId,
                conditionId,
                EditCharacterActionComplete
            );
        else if (IsRoom && (selectedEntity as RoomEntity)?.Room is { } room)
            RoomManager.Instance.CreateRoomAction(
                room.RoomId,
                room.RoomActions.Count,
                actionId,
                conditionId,
                CreateRoomActionComplete
            );
        else if ((selectedEntity as CharacterEntity)?.Character is { } crew)
            CharacterManager.Instance.CreateCharacterAction(
                crew.CharacterId,
                crew.CharacterActions.Count,
                actionId,
                conditionId,
                CreateCharacterActionComplete
            );
        else
            AlertController.HideWaitPanel();
    }

    public void EditRoomActionComplete(VWServerMessage? error) => Edited(error, CurrentVWRoomAction);

    public void EditCharacterActionComplete(VWServerMessage? error) => Edited(error, CurrentVWCharacterAction);

    public void CreateRoomActionComplete(VWServerMessage? error, VWRoomAction? created)
    {
        // Answered stands first so that the wait panel is hidden whatever the later tests find.
        if (Answered(error) || created is null || (selectedEntity as RoomEntity)?.Room is not { } room)
            return;
        room.RoomActions.Add(created);
        Created(created.RoomActionIndex, null, created, RoomOf(created));
    }

    public void CreateCharacterActionComplete(VWServerMessage? error, VWCharacterAction? created)
    {
        if (Answered(error) || created is null || (selectedEntity as CharacterEntity)?.Character is not { } crew)
            return;
        crew.CharacterActions.Add(created);
        Created(created.CharacterActionIndex, created, null, null);
    }

    private VWRoom? RoomOf(VWRoomAction command) => (selectedEntity as RoomEntity)?.Room;

    /// <summary>
    /// Callers give either the crew command or the room command and pass null for the other.
    /// </summary>
    private void Created(int index, VWCharacterAction? crewCommand, VWRoomAction? roomCommand, VWRoom? room)
    {
        if (AIMenuPanel is { } list && list.Exists())
        {
            // The cast gives both operands of ?? a common base type, which the two command classes
            // alone would not offer.
            var command = (VWAIAction?)crewCommand ?? roomCommand;
            list.CreateNewActionSelection(
                index,
                command?.ConditionTypeDesign?.ConditionTypeName ?? "",
                command?.ActionTypeDesign is { } action ? GetActionTypeName(action) : "",
                crewCommand,
                roomCommand,
                false
            );
            list.ResetSelectionFadeState();
            list.UpdateAIMenu();
            list.ResetCopyPasteButtons();
        }
        BackButtonPressed();
    }

    private void Edited(VWServerMessage? error, VWAIAction? command)
    {
        if (Answered(error) || command is null)
            return;
        // Design and id are written together, on the command object itself, so that they agree
        // when the list is rebuilt from it.
        command.ConditionTypeDesign = aiMenuSetupCurrentConditionSelection;
        command.ConditionTypeId = aiMenuSetupCurrentConditionSelection?.ConditionTypeId ?? 0;
        command.ActionTypeDesign = aiMenuSetupCurrentActionSelection;
        command.ActionTypeId = aiMenuSetupCurrentActionSelection?.ActionTypeId ?? 0;
        if (AIMenuPanel is { } list && list.Exists())
        {
            list.InitializeAIMenu();
            list.ResetCopyPasteButtons();
        }
        BackButtonPressed();
    }

    /// <summary>Hides the wait panel, and tells of a refusal, after which the panel stays as it was.</summary>
    private bool Answered(VWServerMessage? error)
    {
        AlertController.HideWaitPanel();
        // True tells the caller to stop. Without an error that happens only when this panel no
        // longer exists, so a late reply does not touch its view.
        if (error is null)
            return !this.Exists();
        AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
        return true;
    }
}

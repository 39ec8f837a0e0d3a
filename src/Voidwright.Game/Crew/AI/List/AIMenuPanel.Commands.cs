/*
 * Handles the command window's buttons: opening the editor, deleting one or all commands, copying,
 * pasting, and picking a chip to apply. Deleting and pasting send a request through a manager, and
 * the reply comes back to Deleted, AllDeleted or Pasted. These take down the wait panel, stop on
 * an error or a destroyed window, and otherwise bring records, rows and buttons back into step.
 * Whether a room's or a crew member's records are meant follows from aiEntityType and the current
 * selection.
 */
namespace Voidwright.Game;

// What the buttons of the window ask of the server. The local lists change only once the server has agreed.
public sealed partial class AIMenuPanel
{
    private const string EditPanelName = "AIEditMenuPanel";

    public void NewAICommandClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The limit is reached at equality: with a maximum of 5, a sixth command is turned away.
        // Without a ship the maximum counts as 0, so the alert is shown even for an empty list.
        if (Commands.Count >= (Ship?.MaximumAICommands ?? 0))
        {
            AlertController.ShowAlert(
                "Maximum Reached".Translate(),
                "You have reached the maximum amount of AI commands allowed. You may upgrade your Command room to increase this limit.".Translate(),
                isError: true
            );
            return;
        }
        OpenEditPanel(null, AiEditMenuPanel.CurrentAIEditStep.Condition);
    }

    /// <summary>
    /// An index outside the list gives null, which OpenEditPanel handles like a new command, with
    /// no selections filled in.
    /// </summary>
    public void AIConditionSelectionClicked(int index) =>
        OpenEditPanel(Commands.ElementAtOrDefault(index), AiEditMenuPanel.CurrentAIEditStep.Condition);

    public void AIActionSelectionClicked(int index) =>
        OpenEditPanel(Commands.ElementAtOrDefault(index), AiEditMenuPanel.CurrentAIEditStep.Action);

    private void OpenEditPanel(VWAIAction? command, AiEditMenuPanel.CurrentAIEditStep step)
    {
        if (MenuPanelController.CreateMenuPanel(EditPanelName, Transform.Parent) is not { } menu)
            return;
        var panel = menu.RequireComponent<AiEditMenuPanel>();
        panel.selectedEntity = selectedEntity;
        if (command is not null)
        {
            // The command is of one kind, so one of these two casts gives null and the editor is
            // left with the record of the other.
            panel.CurrentVWRoomAction = command as VWRoomAction;
            panel.CurrentVWCharacterAction = command as VWCharacterAction;
            panel.aiMenuSetupCurrentConditionSelection = AI.GetConditionTypeByID(command.ConditionTypeId);
            panel.aiMenuSetupCurrentActionSelection = AI.GetActionTypeByID(command.ActionTypeId);
        }
        panel.AIMenuPanel = this;
        panel.animationMode = AnimationMode.Instant;
        // The entity, the command and the link back to this window are set before the editor is
        // activated and shown, so that it starts from them.
        menu.SetActive(true);
        panel.ToggleBackButton(true);
        panel.ShowAISetupMenu(step, updated: true);
        panel.ShowMenu();
    }

    public void DeleteAICommand(int index)
    {
        if (Commands.ElementAtOrDefault(index) is not { } command)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        // The request names the command by its own id. The index travels along in the callback, to
        // find the local record and the row once the reply is in.
        if (command is VWRoomAction roomCommand)
            RoomManager.Instance.DeleteRoomAction(roomCommand.RoomActionId, error => Deleted(error, index));
        else if (command is VWCharacterAction crewCommand)
            CharacterManager.Instance.DeleteCharacterAction(
                crewCommand.CharacterActionId,
                error => Deleted(error, index)
            );
    }

    private void Deleted(VWServerMessage? error, int index)
    {
        AlertController.HideWaitPanel();
        // Refused is asked first, so the player still sees the error when the window has been
        // closed in the meantime.
        if (Refused(error) || !this.Exists())
            return;
        if (SelectedRoom is { } room && aiEntityType == AIEntityType.Room)
        {
            room.RoomActions.RemoveAt(index);
            // Closes the gap in the numbering: with indices 0, 1 and 2, removing index 1 leaves
            // the last command at position 1, and its index goes from 2 to 1.
            foreach (var (position, command) in room.RoomActions.Index())
                command.RoomActionIndex = position;
            room.ArrangeActions();
        }
        else if (SelectedCharacter is { } crew)
        {
            crew.CharacterActions.RemoveAt(index);
            foreach (var (position, command) in crew.CharacterActions.Index())
                command.CharacterActionIndex = position;
            crew.ArrangeActions();
        }
        ForgetCopy();
        // Destroyed at once and not at the frame's end, because RefreshRows numbers the rows by
        // where they stand and would otherwise still count this one.
        if (content.Children.ElementAtOrDefault(index) is { } row)
            row.SceneObject.DestroyNow();
        RefreshRows();
        ResetCopyPasteButtons();
        UpdateAIMenu();
    }

    public void DeleteAllAICommandsButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        var message =
            aiEntityType == AIEntityType.Room
                ? "This will delete all AI commands on this room. Are you sure?"
                : "This will delete all AI commands on this crew. Are you sure?";
        AlertController.ShowOptionPanel(
            "Delete All AI Commands".Translate(),
            message.Translate(),
            ConfirmDeleteAllAICommands
        );
    }

    public void ConfirmDeleteAllAICommands()
    {
        // Asked again here, as the selection may be gone by the time the player confirms.
        if (selectedEntity is not { } entity)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        if (aiEntityType == AIEntityType.Room)
            RoomManager.Instance.DeleteAllRoomActions(entity.Id, AllDeleted);
        else
            CharacterManager.Instance.DeleteAllCharacterActions(entity.Id, AllDeleted);
    }

    private void AllDeleted(VWServerMessage? error)
    {
        AlertController.HideWaitPanel();
        if (Refused(error) || !this.Exists())
            return;
        if (aiEntityType == AIEntityType.Room && SelectedRoom is { } room)
        {
            room.RoomActions.Clear();
            room.ArrangeActions();
        }
        else if (SelectedCharacter is { } crew)
        {
            crew.CharacterActions.Clear();
            crew.ArrangeActions();
        }
        ForgetCopy();
        // UpdateAIMenu no longer counts cleared rows, so the call below hides the copy and
        // delete-all buttons and brings up the warning about an empty list.
        CrewMenus.Clear(content);
        ResetCopyPasteButtons();
        UpdateAIMenu();
    }

    public void CopyAICommands()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // A copied chip comes before a copied room or crew member in both IsPasteValid and
        // PasteAICommands, so it is dropped here, or it would be pasted in place of this copy.
        AI.CopiedItem = null;
        if (aiEntityType == AIEntityType.Room && SelectedRoom is { } room)
            AI.CopyRoomActions(room);
        else if (SelectedCharacter is { } crew)
            AI.CopyCharacterActions(crew);
        aiMenuCopyButton.Interactable = false;
        aiMenuCopyButtonText.Text = "Copied".Translate();
        aiMenuPasteButton.SceneObject.SetActive(false);
        ResetSelectionFadeState();
        // Sets the paste button's visibility again through IsPasteValid, which turns down a paste
        // onto the room or crew member that was copied.
        UpdateAIMenu();
    }

    public void PasteAICommands()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        AlertController.ShowWaitPanel("Please wait...".Translate());
        if (aiEntityType == AIEntityType.Room && SelectedRoom is { } room)
        {
            // The room is captured now, so the reply fills the room that the request was sent for,
            // even if another is selected by then. CrewPasted does the same for a crew member.
            void RoomPasted(VWServerMessage? error, List<VWRoomAction>? pasted) =>
                Pasted(error, pasted, commands => room.RoomActions = commands);
            if (AI.CopiedItem is { } item)
                ItemManager.Instance.UseItem(item.ItemId, room.RoomId, null, endRoomAction: RoomPasted);
            else if (AI.CopiedVWRoom is { } source)
                RoomManager.Instance.PasteRoomActions(source.RoomId, room.RoomId, RoomPasted);
        }
        else if (SelectedCharacter is { } crew)
        {
            void CrewPasted(VWServerMessage? error, List<VWCharacterAction>? pasted) =>
                Pasted(error, pasted, commands => crew.CharacterActions = commands);
            if (AI.CopiedItem is { } item)
                ItemManager.Instance.UseItem(item.ItemId, crew.CharacterId, null, endCharacterAction: CrewPasted);
            else if (AI.CopiedVWCharacter is { } source)
                CharacterManager.Instance.PasteCharacterActions(source.CharacterId, crew.CharacterId, CrewPasted);
        }
    }

    private void Pasted<T>(VWServerMessage? error, List<T>? pasted, Action<List<T>> take)
    {
        AlertController.HideWaitPanel();
        if (Refused(error) || pasted is null || !this.Exists())
            return;
        // The records are replaced first, because PasteComplete draws the rows from them.
        take(pasted);
        PasteComplete(true);
    }

    /// <summary>
    /// Also the callback given to the chip panel, which passes false when it closes without an
    /// apply; the list is then unchanged and needs no redraw.
    /// </summary>
    public void PasteComplete(bool pasted)
    {
        if (!pasted || !this.Exists())
            return;
        // Stays disabled until ResetCopyPasteButtons runs, as it does after a delete or a move.
        aiMenuPasteButton.Interactable = false;
        aiMenuPasteButtonText.Text = "Pasted".Translate();
        InitializeAIMenu();
    }

    public void OpenAIBookDropdown()
    {
        var button = aiMenuAiBookButton.Transform;
        aiBookDropdownMenu.OpenPanel(button.Position, button.Rect, -1, -5);
    }

    public void CellClickedAtIndex(int index)
    {
        // An index outside the list, or a book whose design is missing or has no content, opens
        // nothing.
        if (aiBookItems.ElementAtOrDefault(index) is not { ItemDesign: { Content.Length: > 0 } } book)
            return;
        var (id, type) =
            aiEntityType == AIEntityType.Room
                ? (SelectedRoom?.RoomId ?? 0, AIEntityType.Room)
                : (SelectedCharacter?.CharacterId ?? 0, AIEntityType.Character);
        AlertController.ShowAIItemPanel(book, selectedEntity, id, type, PasteComplete);
        aiBookDropdownMenu.HideControlPanel();
    }

    /// <summary>A changed list is no longer what was copied, so the copy of it is dropped.</summary>
    private void ForgetCopy()
    {
        // Only a copy of this same room is dropped; one taken from another room still matches its
        // source and can be pasted.
        if (aiEntityType == AIEntityType.Room && AI.CopiedVWRoom?.RoomId == SelectedRoom?.RoomId)
            AI.CopiedVWRoom = null;
        if (
            aiEntityType == AIEntityType.Character
            && AI.CopiedVWCharacter?.CharacterId == SelectedCharacter?.CharacterId
        )
            AI.CopiedVWCharacter = null;
    }

    /// <summary>
    /// Shows the error and returns true, so that callers can stop at once; a null error means that
    /// the server agreed.
    /// </summary>
    private static bool Refused(VWServerMessage? error)
    {
        if (error is null)
            return false;
        AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
        return true;
    }
}

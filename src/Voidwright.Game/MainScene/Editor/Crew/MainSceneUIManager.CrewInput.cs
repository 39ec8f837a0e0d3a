/*
 * Turns pointer events on crew into a selection, a drag or a drop, and decides what the drop does.
 * CrewInputEvent sorts events by where the crew member is and what is selected; a drag then runs
 * through DraggingCrew, StartCrewPlacement and CheckCrewPlacement to DropCrew. A drop ends in a
 * move by MoveCrewCheck, in a return by PutCrewBack, or in a question about firing, an expedition
 * or a blend. The parts share selectedObject and mouseObject, and both the move and the return
 * close with FinishPlacement.
 */
namespace Voidwright.Game;

// Taps and drags on crew, and what a drop on a room means.
public sealed partial class MainSceneUIManager
{
    public void CrewInputEvent(SceneObject crew, PointerEventKind type, PointerEvent data)
    {
        if (IsIgnored(type) || purchasingRoomWithTouchInput || crew.GetComponent<CharacterEntity>() is not { } view)
            return;
        // Crew without a room are entries of the inventory, which are dragged straight out and
        // have no tap selection.
        if (!view.CurrentRoom.Exists())
        {
            CrewEntryInput(view, type, data);
        }
        else if (!selectedObject.Exists())
        {
            if (type == PointerEventKind.Click && DoTapsSelect)
                CrewTapped(view);
        }
        else if (crew == selectedObject && IsFreeToMove(view))
        {
            SelectedCrewInput(view, type);
        }
        else if (type != PointerEventKind.EndDrag && (IsFreeToMove(view) || IsMergingInBedroom(view)))
        {
            // Tapping B while A is selected first drops A, then handles the same event again for
            // B, so one tap is enough to switch. The second pass runs only if the deselection took
            // effect; otherwise it would come back here without end. An EndDrag is left out of
            // this, as it merely closes an earlier gesture.
            Deselect(selectedObject);
            if (!selectedObject.Exists())
                CrewInputEvent(crew, type, data);
        }
    }

    public IEnumerator DraggingCrew(SceneObject crew) => Drag(crew, StartCrewPlacement);

    public void StartCrewPlacement()
    {
        // Without a mouseObject nothing is being carried, and no placement routine starts.
        if (mouseObject is not null)
            RunRoutine(CheckCrewPlacement(mouseObject));
    }

    public IEnumerator CheckCrewPlacement(SceneObject crew) =>
        WhileCarriedOverRooms(crew, room => DropCrew(crew.RequireComponent<CharacterEntity>(), room));

    /// <summary>Whether the room has a place for one more. A council takes any number, since most only pass through it.</summary>
    public static bool CheckCrewValidPlacement(RoomEntity roomEntity) =>
        roomEntity.RoomDesign?.RoomType == RoomType.Council || DemandPlaceIn(roomEntity);

    /// <summary>Moves a crew member into a room, and tells the server.</summary>
    public void MoveCrewCheck(CharacterEntity characterEntity, RoomEntity roomEntity)
    {
        if (ShipView is not { } ship)
            return;
        var crew = characterEntity.Character;
        // The move is shown at once without waiting for the answer. An error arrives later in
        // MoveCharacterToRoomComplete, which hands it to ReloadOnError instead of undoing the
        // steps below.
        CharacterManager.Instance.MoveCharacterToRoom(crew.CharacterId, roomEntity.Id, MoveCharacterToRoomComplete);
        PlayVoice(characterEntity, crew.CharacterDesign?.ActionSoundFileId);
        dictCharacterInventory.Remove(crew.CharacterId);
        // Remove gives true just for crew who were on the list, so a second move of the same crew
        // member does not add it to the ship again.
        if (unborrowedCharacters.Remove(characterEntity) && crew is VWMainCharacter lent)
            PlayerShip?.AddCharacterToShip(lent);
        CharacterManager.Instance.MoveCrewToRoom(characterEntity, roomEntity, ship);
        if (roomEntity.RoomDesign?.RoomType == RoomType.Laser)
            TutorialManager.Instance.StepComplete((int)TutorialStep.DragCharacterToLaserRoom);
        Scene.CheckCharacterCollections();
        // An entry of the inventory is gone with the move: only a crew member taken from a room is put down.
        if (!characterEntity.IsUI)
            DeselectCrew(selectedObject, resetCrewPos: false, reanimateCrew: true);
        FinishPlacement();
    }

    public static void MoveCharacterToRoomComplete(VWServerMessage? error) => ReloadOnError(error);

    /// <summary>Puts a crew member back into its room, or its entry back into the inventory.</summary>
    public void ResetCrewToOrigin(CharacterEntity characterEntity)
    {
        // An inventory entry has no place aboard to return to, so it is shelved and the list
        // sorted again; crew from a room are put back by CharacterManager.
        if (characterEntity.IsUI)
        {
            Shelve(characterEntity);
            SortCrewList();
        }
        else if (ShipView is { } ship)
        {
            CharacterManager.Instance.ResetCrewPosition(characterEntity, ship, doNotRandomize: true);
        }
    }

    /// <summary>
    /// Both halves are needed: crew who carry a training design but stand outside a training room
    /// do not count as training, and so can still be moved.
    /// </summary>
    private static bool IsInTraining(CharacterEntity view) =>
        view is { Character.TrainingDesignId: not 0, CurrentRoom.RoomDesign.RoomType: RoomType.Training };

    private static bool IsFreeToMove(CharacterEntity view) => view.Character.IsAvailable && !IsInTraining(view);

    private static bool IsMergingInBedroom(CharacterEntity view) =>
        view is { Character.IsAvailable: false, CurrentRoom.RoomDesign.RoomType: RoomType.Bedroom };

    /// <summary>
    /// False for crew still in the inventory, whose RoomId is 0, and when there is no ship, since
    /// null is not equal to 1.
    /// </summary>
    private static bool IsLastAboard(VWCharacter crew) =>
        crew is { IsOwnedByPlayer: true, RoomId: not 0 } && PlayerShip?.TotalOwnedCrewOnShip == 1;

    /// <summary>Whether somebody from the inventory would be one more than the bedrooms hold. Borrowed crew need no bed.</summary>
    private static bool LacksBed(VWCharacter crew) =>
        crew.RoomId == 0
        && PlayerShip is { } ship
        && (UserManager.stationLogin || crew.OwnerShipId == ship.ShipId)
        && ship.TotalOwnedCrewOnShip >= ship.CrewCapacity;

    /// <summary>
    /// Room for one more means fewer friendly crew than columns: a room two columns wide takes a
    /// second crew member and refuses a third. A room without a design has 0 places and refuses
    /// everybody. The refusal is shown here, so callers need no message of their own.
    /// </summary>
    private static bool DemandPlaceIn(RoomEntity room)
    {
        var places = room.RoomDesign?.Columns ?? 0;
        if (room.friendlyCharactersInRoom.Count < places)
            return true;
        ShowError("Error", Phrase("You can only put {0} characters in this room!", places));
        return false;
    }

    private static void PlayVoice(CharacterEntity view, int? soundFileId) =>
        Sounds.PlaySound(soundFileId ?? 0, view.Transform.Position, global: false);

    private void CrewEntryInput(CharacterEntity entry, PointerEventKind type, PointerEvent pointer)
    {
        // The player's own crew stay put while their deployment is still running. Borrowed crew,
        // and any crew under a station login, are not held back by this.
        var isAway =
            !UserManager.stationLogin && entry.Character is { IsBorrowedCrew: false, DeploymentExpired: false };
        if (
            isAway
            || !IsPermitted(rights => rights.canDeployCrew)
            || !PullsOutOfInventory(entry.SceneObject, inventoryCharacterScroller, type, pointer)
        )
            return;
        SetTakesPointer(entry.container, false);
        entry.SetBorderState(true);
        entry.SetBarState(true);
        LiftEntry(entry.SceneObject, pointer.Position);
        RunRoutine(DraggingCrew(entry.SceneObject));
    }

    private void CrewTapped(CharacterEntity view)
    {
        PlayVoice(view, view.Character.CharacterDesign?.TapSoundFileId);
        // A training whose end has passed leads to its results instead of a selection. With 40
        // seconds left, or exactly 0, the crew member is selected like any other.
        if (IsInTraining(view) && SecondsUntil(view.Character.TrainingEndDate) < 0)
        {
            view.DestroyNotification();
            ShowTrainingOf(view);
            return;
        }

        // Wandering stops and the parent is restored before lastWorldPosition is taken, so the
        // stored place is the one where the crew member was picked up.
        view.StopWander();
        view.SetBorderState(true);
        view.RevertParent();
        (selectedObject, view.isSelected, view.lastWorldPosition) = (view.SceneObject, true, view.Transform.Position);

        Lift(view.SceneObject, new((float)view.Width, (float)view.Height), view.Transform.Position);
        ShowCrewSelectionMenu(view);
        TutorialManager.Instance.StepComplete((int)TutorialStep.SelectCharacterForAssigningJob);
    }

    private void SelectedCrewInput(CharacterEntity view, PointerEventKind type)
    {
        // Any event but the start of a drag ends the selection, so a second tap on the same crew
        // member puts it down. A drag without the right to deploy does nothing, and the selection
        // remains.
        if (type != PointerEventKind.BeginDrag)
        {
            PlayVoice(view, view.Character.CharacterDesign?.ActionSoundFileId);
            Deselect(selectedObject);
        }
        else if (IsPermitted(rights => rights.canDeployCrew))
        {
            HideSelectionMenu();
            SetTakesPointer(view.container, false);
            RunRoutine(DraggingCrew(view.SceneObject));
        }
    }

    private void DropCrew(CharacterEntity view, RoomMainEntity? room)
    {
        // Dropping crew on their own room cancels the move, and must be told apart from a drop on
        // empty space, which also returns them but goes on to offer firing them.
        var isBackHome = room is not null && room == view.CurrentRoom;
        if (
            isBackHome
            || room
                is not { Room: { RoomStatus: not RoomStatus.Inventory, RoomDesign: { IsSingleGrid: false } design } }
        )
        {
            PutCrewBack(view);
            if (!isBackHome && !UserManager.stationLogin && !IsTutorialBefore(TutorialStep.UpgradeShipTapShop))
                AskToFireCrew(view);
        }
        else if (!CheckCrewValidPlacement(room))
        {
            // CheckCrewValidPlacement has already told the player that the room is full.
            PutCrewBack(view);
        }
        else if (!UserManager.stationLogin && design.RoomType is RoomType.Council or RoomType.Recycling)
        {
            // The or joins the two room types inside the pattern, so the login test covers both.
            // Under a station login these rooms are therefore treated like any other.
            DropOnCouncilOrBlender(view, room, design);
        }
        else if (LacksBed(view.Character) && User.UserType != UserType.Mission)
        {
            PutCrewBack(view);
            ShowError(
                "Error",
                "You don't have enough living space to accommodate this crew member. Build or Upgrade a bedroom to increase space.".Translate()
            );
        }
        else
        {
            MoveCrewCheck(view, room);
        }
    }

    /// <summary>Offers an expedition or a blend. Whoever does not go just moves into the room.</summary>
    private void DropOnCouncilOrBlender(CharacterEntity view, RoomMainEntity room, RoomDesign design)
    {
        var (crew, isCouncil) = (view.Character, design.RoomType == RoomType.Council);
        // The pattern matches just when there is an obstacle, since a null tuple does not take
        // apart into a title and a message. Closing the error then leads to JustMove, so crew who
        // cannot be donated or blended still get into the room if there is space.
        if (
            (isCouncil ? FindDonationObstacle(crew, design) : FindBlendObstacle(crew, room, design))
            is var (title, message)
        )
        {
            ShowError(title, message.Translate(), JustMove);
            return;
        }
        if (User.AllianceId == 0)
        {
            JustMove();
            return;
        }

        // The crew member goes home before the question is shown, so nothing stays in the hand
        // while the player decides. Each answer then starts from the crew member's old place.
        PutCrewBack(view);
        if (isCouncil)
            AlertController.ShowOptionPanel(
                "Expedition".Translate(),
                "Send this crew on an expedition? Other members of your Fleet can use this crew for 24 hours.".Translate(),
                () => DonateCrewToAlliance(view, room),
                JustMove
            );
        else
            AlertController.ShowOptionPanel(
                "Blend".Translate(),
                Phrase(
                    "Do you want to convert {0} into DNA? This can not be undone!",
                    RichText.MakeSafe(crew.CharacterName ?? "")
                ),
                () => BlendCrewConfirmed(view, room),
                JustMove
            );

        // Only a council is full at its columns here: a blender was measured when the drop was accepted.
        void JustMove()
        {
            // The bedrooms are measured here because the test in DropCrew sits in a later branch
            // than the one leading to a council or blender.
            if ((!isCouncil || DemandPlaceIn(room)) && !LacksBed(crew))
                MoveCrewCheck(view, room);
            else
                PutCrewBack(view);
        }
    }

    /// <summary>
    /// The first two rules hold for everyone. A player without a fleet then gets null, which skips
    /// the donation rules and lets the caller simply move the crew member. With a capacity of 3, a
    /// fourth donation is refused; without a ship view the comparison is false and does not refuse.
    /// </summary>
    private (string Title, string Message)? FindDonationObstacle(VWCharacter crew, RoomDesign council) =>
        crew switch
        {
            { IsOwnedByPlayer: false } => ("Error", "You can't donate this Crew as it belongs to another player."),
            _ when IsLastAboard(crew) => ("Error", LastCrewMessage),
            _ when User.AllianceId == 0 => null,
            { IsCaptain: true } or { IsBorrowedCrew: true } or { DeploymentExpired: false } or { IsAvailable: false } =>
                ("Error", "This crew cannot be donated!"),
            _ when ShipView?.CrewDonatedToAlliance.Count >= council.ManufactureCapacity => (
                "Maximum Reached",
                "You can't donate anymore crew to your Fleet as you have reached the limit!"
            ),
            _ => null,
        };

    /// <summary>
    /// Ordered like the donation rules, with null for players without a fleet before the blend
    /// rules begin. Either limit is enough to refuse: with room for 5 blends, a sixth is turned
    /// down even if CapacityUsed is still below Capacity.
    /// </summary>
    private static (string Title, string Message)? FindBlendObstacle(
        VWCharacter crew,
        RoomMainEntity blender,
        RoomDesign design
    ) =>
        crew switch
        {
            { IsOwnedByPlayer: false } => ("Error", "You can't blend this Crew as it belongs to another player."),
            _ when IsLastAboard(crew) => ("Error", LastCrewMessage),
            _ when User.AllianceId == 0 => null,
            { IsFavourite: true } => ("Error", "You cannot blend this crew because you have locked it as a favourite."),
            { CanBeDestroyed: false } => ("Error", "This crew cannot be blended!"),
            _ when blender.VWMainRoom is { } room
                    && (
                        room.BlendedCrews.Count >= design.ManufactureCapacity || room.CapacityUsed >= design.Capacity
                    ) => (
                "Blend Limit Reached",
                "You have hit the blending limit at this time. Please spend DNA in order to be able to blend more crews."
            ),
            _ => null,
        };

    private void PutCrewBack(CharacterEntity view)
    {
        // The position is restored first, which is why FinishCrewDrop deselects with resetCrewPos
        // off.
        ResetCrewToOrigin(view);
        FinishCrewDrop();
    }

    private void FinishCrewDrop()
    {
        DeselectCrew(selectedObject, resetCrewPos: false, reanimateCrew: true);
        FinishPlacement();
    }
}

/*
 * Turns pointer events on crew and on power bars into battle orders. For crew, CrewMouseEvent
 * keeps track of who and which room is under the pointer; a tap toggles the selection, and a drag
 * draws a line that OnEndDrag turns into a move. For power, PowerControlBeginDrag must run first,
 * because it records the pointer's height and the starting power that the later calls count from.
 * StepPower sends each change to the driver as a command, and PowerControlEndDrag compares the
 * first and last power to complete tutorial steps.
 */
namespace Voidwright.Game;

// Sending crew to rooms, and setting a room's power.
public sealed partial class BattleSceneUIManager
{
    /// <summary>How far the pointer travels for a step of power, in world units.</summary>
    private const float POWER_CONTROL_DRAG_THRESHOLD = 10;

    /// <summary>The least time between two steps of a drag, in seconds.</summary>
    private const float mouseDragTimeDelay = 0.2f;
    private const float BorderSeconds = 0.1f;

    private static readonly Color PureGreen = new(0, 1, 0);

    /// <summary>
    /// The crew member picked by a tap or being dragged, or null; CancelCrewTarget clears it.
    /// </summary>
    public SceneObject? selectedCrew;

    private SceneObject? enteredCrew;
    private float lastMouseDragPosY;
    /// <summary>
    /// While this is above zero a drag is not looked at. Ending a drag zeroes it, so the next one
    /// responds at once.
    /// </summary>
    private float mouseDragTimer;
    private int originalAssignedPower;
    /// <summary>
    /// The power last asked for. Steps build on this and not on the room's own value, so they add
    /// up whether or not the room has caught up with earlier commands.
    /// </summary>
    private int newAssignedPower;

    /// <summary>
    /// During the tutorial, power stays locked up to and including the Aim step, which relies on
    /// the order of the steps' values.
    /// </summary>
    private static bool HasLearntPower => !TutorialManager.tutorialing || Tutorial.currentStep > TutorialStep.Aim;

    private float PointerHeight => gameManager.mouseTrackerNew.Transform.Position.Y;

    public void CrewMouseEvent(SceneObject crew, PointerEventKind type, PointerEvent? data)
    {
        if (!TakesOrders || crew.GetComponent<CharacterBattleEntity>() is not { } member)
            return;
        switch (type)
        {
            case PointerEventKind.Enter:
                (enteredCrew, enteredRoom) = (crew, member.CurrentRoom);
                break;
            // An exit counts only for the crew member entered last. If the pointer enters a second
            // one before leaving the first, the late exit of the first changes nothing.
            case PointerEventKind.Exit when enteredCrew == crew:
                enteredCrew = null;
                // The room is forgotten only if it is still this member's; a room entered in the
                // meantime is kept.
                enteredRoom = enteredRoom == member.CurrentRoom ? null : enteredRoom;
                break;
            case PointerEventKind.Click:
                CrewTapped(member);
                break;
            case PointerEventKind.BeginDrag when member.touchAble:
                // Cancelling comes first because it clears selectedCrew, and would otherwise undo
                // the new selection.
                CancelCrewTarget();
                selectedCrew = crew;
                AttachLineToMouse(member);
                break;
            case PointerEventKind.EndDrag when crew == selectedCrew:
                OnEndDrag(crew);
                // Runs even when OnEndDrag gave no order, so the line and the selection go away in
                // either case.
                CancelCrewTarget();
                gameManager.ignoreMouse = true;
                break;
        }
    }

    public void CancelCrewTarget()
    {
        if (selectedCrew is not { } crew)
            return;
        (selectedCrew, mouseAttached) = (null, false);
        crewSidebar.CancelSelection();
        RemoveTargetLine();
        // The selection is already cleared by now; only the outline is skipped when the object no
        // longer yields a crew member.
        if (crew.OrNull()?.GetComponent<CharacterBattleEntity>() is { } member)
            Outline(member, PureGreen);
    }

    public void PowerControlBeginDrag(int slot)
    {
        if (!HasLearntPower || RoomOfSlot(slot) is not { } room)
            return;
        (gameManager.ignoreMouse, gameManager.mouseDragging, mouseDragging) = (true, false, true);
        lastMouseDragPosY = PointerHeight;
        originalAssignedPower = newAssignedPower = room.AssignedPower;
        Tweens.LocalScale(weaponPanel[slot].powerControlBarFrame.Transform, new(2, 2, 1), FadeSeconds, Ease.OutStrong);
    }

    public void PowerControlDrag(int slot)
    {
        if (!BattleFrameController.battleRunning || !HasLearntPower || mouseDragTimer > 0)
            return;

        // The pointer is looked at no more than once in each interval, whether or not it has gone far enough.
        mouseDragTimer = mouseDragTimeDelay;
        // Measured from the height of the last step, not of the last look, so slow movement adds
        // up: 6 units and then 6 more make 12, which passes the threshold of 10. A jump of 35
        // units is still a single step, after which counting restarts at the pointer.
        var travel = PointerHeight - lastMouseDragPosY;
        if (AdjustableRoom(slot) is not { } room || MathF.Abs(travel) <= POWER_CONTROL_DRAG_THRESHOLD)
            return;
        lastMouseDragPosY = PointerHeight;
        StepPower(room, MathF.Sign(travel));
    }

    public void PowerControlEndDrag(int slot)
    {
        if (!HasLearntPower)
            return;
        (gameManager.ignoreMouse, gameManager.mouseDragging, mouseDragging, mouseDragTimer) = (true, false, false, 0);
        // The room is not asked for here, so the bar shrinks back even if the battle has stopped
        // or the room has paused since the drag began.
        Tweens.LocalScale(weaponPanel[slot].powerControlBarFrame.Transform, Vector3.One, FadeSeconds, Ease.OutStrong);
        // From 2 to 3 counts as raising and from 2 to 1 as lowering, while 2 to 2 completes
        // nothing. Ending at 0 counts as lowering even if the room began at 0.
        if (newAssignedPower > originalAssignedPower)
        {
            Tutorial.StepComplete((int)TutorialStep.PowerUp);
            Tutorial.StepComplete((int)TutorialStep.AdvanceBattleIncreaseLaserPower);
        }
        else if (newAssignedPower == 0 || newAssignedPower < originalAssignedPower)
        {
            Tutorial.StepComplete((int)TutorialStep.AdvanceBattleReduceEngine);
        }
    }

    /// <param name="delta">1 or -1.</param>
    public void OnPowerClick(int slot, int delta)
    {
        if (AdjustableRoom(slot) is not { } room)
            return;
        // A click is a drag of one step: the beginning takes the room's present power as the base,
        // without which the step would count from the control used before.
        PowerControlBeginDrag(slot);
        StepPower(room, delta);
        PowerControlEndDrag(slot);
    }

    private static void Outline(CharacterBattleEntity member, Color color)
    {
        member.BorderColorTo(color, BorderSeconds);
        member.SetFlashyBorderSpriteColour(color);
    }

    private static void Speak(CharacterBattleEntity member, int? soundFileId)
    {
        if (soundFileId is { } id and not 0)
            SoundManager.Instance.PlaySound(id, member.Transform.Position, global: false);
    }

    private static void PlayDraggingTeleportTip(RoomEntity room, CharacterEntity member)
    {
        // An unknown ship gives null, which is not false, so the tip needs a ship known to have no
        // teleport room.
        if (room.OwnerId != User.Id && member.shipEntity?.VWShip?.HasRoomOfType(RoomType.Teleport) == false)
            Tutorial.ShowTip(TutorialTip.DragCrewToTeleport);
    }

    private RoomBattleEntity? AdjustableRoom(int slot) =>
        BattleFrameController.battleRunning && HasLearntPower && RoomOfSlot(slot) is { IsPaused: false } room
            ? room
            : null;

    private void StepPower(RoomBattleEntity room, int delta)
    {
        // The upper limit is VisualHp without its fraction. With power 3 and a VisualHp of 2.6, a
        // step up asks for min(2, 4) and so lowers the power to 2.
        newAssignedPower =
            delta > 0 ? Math.Min((int)room.VisualHp, newAssignedPower + 1) : Math.Max(0, newAssignedPower - 1);
        Driver.AddCommand(room, null, BattleCommandType.SetPower, newAssignedPower);
    }

    private void CrewTapped(CharacterBattleEntity member)
    {
        // With a room already selected, tapping a crew member stands for choosing the room that
        // member is in.
        if (currentSelectedRoomEntity is not null)
        {
            RoomSelected(member.CurrentRoom, RoomSelectionMode.Direct);
            return;
        }

        // Read before cancelling, which clears selectedCrew; otherwise a second tap would select
        // the member again instead of letting go.
        var wasSelected = member.SceneObject == selectedCrew;
        CancelCrewTarget();
        if (wasSelected || !member.touchAble || !IsOwn(member))
            return;
        Outline(member, Color.White);
        crewSidebar.Select(member.Id);
        selectedCrew = member.SceneObject;
        if (Configuration.MouseInputEnabled)
            AttachLineToMouse(member);
        Speak(member, member.Character.CharacterDesign?.TapSoundFileId);
    }

    private void AttachLineToMouse(CharacterBattleEntity member)
    {
        (gameManager.mouseDragging, gameManager.ignoreMouse, mouseAttached) = (false, true, true);
        // The end point is looked up through the function, which gives none while the pointer is
        // over the member itself.
        DrawTargetLine(member, Tone.Green, () => enteredCrew == member.SceneObject ? null : PointerOnLayer);
    }

    /// <summary>Sends the crew member to the room under the pointer.</summary>
    private void OnEndDrag(SceneObject crew)
    {
        var member = crew.RequireComponent<CharacterBattleEntity>();
        // Only crew belonging to the attacker's user can be sent, and only while the battle runs.
        if (!BattleFrameController.battleRunning || member.OwnerId != Attacker?.VWShip?.UserId)
            return;
        if (enteredRoom is not { } room || room == member.CurrentRoom)
        {
            member.ShowDialogWithMessage(enteredRoom is null ? CharacterEntity.SPACE : CharacterEntity.SAME_ROOM);
            return;
        }

        // An invulnerable room is refused only when it is on another ship than the member's; on
        // the same ship it remains a valid destination.
        if (
            !IsLargerThanACell(room)
            || room.IsDisabled
            || (room.IsInvulnerable && room.shipEntity != member.shipEntity)
        )
            return;
        Speak(member, member.Character.CharacterDesign?.ActionSoundFileId);
        ManualTargetRoom(member, room);
        PlayDraggingTeleportTip(room, member);
        DeselectWeapon();
    }
}

/*
 * Turns taps and drags on rooms and weapon keys into a selected room and into SetTarget commands
 * for the battle driver. A tap comes in through RoomMouseEvent, passes RoomTapped and ends in
 * RoomSelected, which either selects a room and draws its target line or gives the selected weapon
 * its target. An aim runs through BeginAimDrag, AimDragging and StopAimDrag, and DropAim judges
 * the drop by enteredRoom, which the pointer events keep current. Both ways share
 * currentSelectedRoomEntity and selectedWeapon, and one target line at most is kept at a time.
 */
namespace Voidwright.Game;

// Selecting a room, and giving a weapon its target by tap or by drag.
public sealed partial class BattleSceneUIManager
{
    private const int SelectionFlashes = 5;
    private const int TargetFlashes = 15;

    /// <summary>
    /// The room that receives a target when an enemy room is tapped next. In a replay it can be a
    /// room of either ship, and it is null when nothing is selected.
    /// </summary>
    public RoomBattleEntity? currentSelectedRoomEntity;

    /// <summary>Over the battle: target lines, the dragged aim and the words of a miss.</summary>
    [Wired]
    public Transform selectionLayer = null!;

    /// <summary>The room under the pointer.</summary>
    private RoomBattleEntity? enteredRoom;
    private SceneObject? dragAimIcon;

    /// <summary>
    /// The line and the routine that moves it belong together: DrawTargetLine sets both and
    /// RemoveTargetLine clears both.
    /// </summary>
    private Polyline? targetLine;
    private Routine? targetRoutine;

    /// <summary>The pointer is over a power control, where dropping the aim takes the target away.</summary>
    private bool weaponTargetCanceling;

    /// <summary>How a room came to be selected.</summary>
    public enum RoomSelectionMode
    {
        None,
        /// <summary>
        /// Flashes the room once; the other modes flash it SelectionFlashes times.
        /// </summary>
        Direct,
        Power,
        Aim,
        Ammo,
    }

    /// <summary>False in a replay, and while a battle that was cut off is being finished.</summary>
    private bool TakesOrders => gameManager.viewPortNew.RequireComponent<ControlGroup>().blocksRaycasts;

    private Vector2 PointerOnLayer => ScreenSpace.ToLocal(selectionLayer, BattleSceneController.PointerPosition);

    /// <summary>
    /// A null room, the room already selected or one that may not be selected clears the selection,
    /// so a second tap on a room deselects it. An own room, or any room in a replay, becomes the
    /// selection. An enemy room is only a possible target and is never kept as the selection
    /// outside a replay.
    /// </summary>
    public void RoomSelected(RoomBattleEntity? room, RoomSelectionMode mode)
    {
        // Kept in a local because the branches below replace or clear the field, while the
        // targeting branch still needs the weapon that was selected before.
        var selected = currentSelectedRoomEntity;
        selected?.roomTargetingOverlay?.SetActive(false);
        // The last condition lets an enemy room through even if its CanBeSelected is false, as
        // long as an own room is selected, because it is then tapped as a target.
        if (room is null || room == selected || !(room.CanBeSelected || IsReplay || (IsOwn(selected) && !IsOwn(room))))
        {
            ClearRoomSelection();
        }
        else if (IsOwn(room) || IsReplay)
        {
            currentSelectedRoomEntity = room;
            room.roomTargetingOverlay?.SetActive(true);
            AttachLineForRoomToRoomTarget(room);
            WeaponListManager.SetRoomTarget(room, mode == RoomSelectionMode.Direct ? 1 : SelectionFlashes);
        }
        else
        {
            // A room of a single cell or one that cannot function is passed over without a
            // command, but the weapon is deselected below all the same.
            if (selected is not null && WeaponUI.NeedsTarget(selected) && IsLargerThanACell(room) && room.CanFunction)
            {
                ManualTargetRoom(selected, room);
                Tutorial.StepComplete((int)TutorialStep.Aim);
            }

            DeselectWeapon();
        }

        UpdateWeaponsUI(init: false);
    }

    /// <summary>
    /// Enter and Exit are tracked even when no orders are taken; only clicks are held back then,
    /// except in a replay. Exit clears enteredRoom only if it still names the room being left, so
    /// an Enter of the next room that arrives first is not undone.
    /// </summary>
    public void RoomMouseEvent(SceneObject room, PointerEventKind type, PointerEvent? data)
    {
        var entity = room.GetComponent<RoomBattleEntity>();
        if (type == PointerEventKind.Enter)
            enteredRoom = entity;
        else if (type == PointerEventKind.Exit && enteredRoom == entity)
            enteredRoom = null;
        else if (type == PointerEventKind.Click && (TakesOrders || IsReplay))
            RoomTapped(entity);
    }

    /// <summary>The pointer has left a ship: it is over no room or crew member of it any more.</summary>
    public void ShipMouseExitEvent() => (enteredCrew, enteredRoom) = (null, null);

    public void DeselectWeapon()
    {
        ClearRoomSelection();
        if (selectedWeapon == NoSlot)
            return;
        WeaponListManager.Instance?.CancelRoutine();
        selectedWeapon = NoSlot;
        UpdateWeaponsUI(init: true);
    }

    /// <param name="dragging">False when the player aims by clicking, and the icon stays on its key.</param>
    public void BeginAimDrag(int slot, bool dragging)
    {
        // An empty slot starts no aim and leaves the current selection as it is.
        if (RoomOfSlot(slot) is not { } room)
            return;
        CancelCrewTarget();
        currentSelectedRoomEntity?.roomTargetingOverlay?.SetActive(false);
        (selectedWeapon, currentSelectedRoomEntity) = (slot, room);
        // An icon left from an earlier aim goes first, since the field can hold only one and the
        // old one could no longer be removed.
        dragAimIcon?.Destroy();
        dragAimIcon = CreateAimIcon(room);
        dragAimIcon.SetActive(dragging);
        weaponPanel[slot].aimIcon.SetActive(!dragging);
        weaponPanel[slot].targetCancelIcon.SetActive(room.TargetRoom is not null);
        // Puts the icon under the pointer at once instead of waiting for the first movement.
        AimDragging(slot, dragging);
        if (dragging)
            gameManager.mouseDragging = mouseAttached = true;
        gameManager.ignoreMouse = dragging;
        Tutorial.UpdateFocusObjectOfPhase(dragAimIcon, (int)TutorialStep.Aim);
        Tutorial.SetTutorialPanelAlpha(0.5f);
    }

    public void AimDragging(int slot, bool dragging) => dragAimIcon.OrNull()?.Transform.LocalPosition = PointerOnLayer;

    /// <summary>
    /// Ends the aim for a drop as well as for a cancel. The command depends on a running battle and
    /// a room in the slot, whereas the mouse flags and the icon are cleared in every case, so the
    /// pointer does not stay captured when the battle ends during a drag.
    /// </summary>
    public void StopAimDrag(int slot, bool cancel, bool dragging)
    {
        selectedWeapon = NoSlot;
        if (weaponPanel.ElementAtOrDefault(slot) is { } weapon)
        {
            weapon.targetCancelIcon.SetActive(false);
            weapon.aimIcon.SetActive(true);
            weapon.missileAimIcon.SetActive(true);
        }

        if (BattleFrameController.battleRunning && RoomOfSlot(slot) is { } room)
        {
            if (!cancel)
                DropAim(room);
            else if (Tutorial.currentStep == TutorialStep.Aim)
                Tutorial.DropTutorialStep(TutorialStep.Aim);
            Tutorial.SetTutorialPanelAlpha(1);
        }

        gameManager.mouseDragging = gameManager.ignoreMouse = mouseAttached = false;
        BattleCues.Remove(ref dragAimIcon);
    }

    /// <summary>
    /// Unlike StopAimDrag this leaves ignoreMouse on. It sends no command and does not touch the
    /// selected room.
    /// </summary>
    public void ClearInputUI()
    {
        (gameManager.ignoreMouse, mouseAttached) = (true, false);
        BattleCues.Remove(ref dragAimIcon);
        RemoveTargetLine();
    }

    /// <summary>
    /// False for null and for an entity without a ship, so with nothing selected no enemy room
    /// passes as a target in RoomSelected.
    /// </summary>
    private static bool IsOwn(GameEntity? entity) => entity?.shipEntity is { IsPlayerShip: true };

    /// <summary>
    /// A room of 1 by 2 cells gives 2 and passes, one of 1 by 1 does not, and neither does a room
    /// without a design.
    /// </summary>
    private static bool IsLargerThanACell(RoomEntity room) =>
        room.RoomDesign is { } design && design.Rows * design.Columns > 1;

    private static void ManualTargetRoom(GameEntity actor, RoomBattleEntity target, bool upload = true)
    {
        PlaySound("locked.ogg");
        Driver.AddCommand(actor, target, BattleCommandType.SetTarget, updateServer: upload);
        WeaponListManager.SetRoomTarget(target, TargetFlashes);
    }

    private void RoomTapped(RoomBattleEntity? room)
    {
        // With a crew member selected, the tap stands for the end of a drag. The tapped room is
        // entered first so that OnEndDrag finds it under the pointer. The tap then still selects
        // or targets as usual.
        if (selectedCrew.Exists() && BattleFrameController.battleRunning)
        {
            enteredRoom = room;
            OnEndDrag(selectedCrew);
            CancelCrewTarget();
        }

        RoomSelected(room, RoomSelectionMode.Direct);
        DeselectLastSelectedWeaponUI();
        (room as AntiCraftRoomEntity)?.ToggleRangeMarker();
    }

    private void AimButtonClicked(WeaponUI weapon, RoomSelectionMode mode)
    {
        PlaySound(ClickSound);
        // An empty slot gives null and clears the selection; pressing the key of the room already
        // selected clears it too.
        RoomSelected(RoomOfSlot(weapon.weaponId), mode);
        WeaponListManager.Instance?.ApplyWeaponAimMouseClick(weapon, mouse: true);
        DeselectLastSelectedWeaponUI();
    }

    /// <summary>
    /// Over a power control the target is taken away, over a suitable enemy room it is set, and
    /// anywhere else the drop only sounds an error and drops the tutorial step.
    /// </summary>
    private void DropAim(RoomBattleEntity weapon)
    {
        if (weaponTargetCanceling)
        {
            CancelWeaponTargeting(weapon);
        }
        else if (enteredRoom is { RoomDesign.Rows: >= 2, CanFunction: true } target && !IsOwn(target))
        {
            ManualTargetRoom(weapon, target, upload: false);
            Tutorial.StepComplete((int)TutorialStep.Aim);
        }
        else
        {
            PlaySound("error.ogg");
            Tutorial.DropTutorialStep(TutorialStep.Aim);
        }
    }

    private void CancelWeaponTargeting(RoomBattleEntity actor)
    {
        PlaySound(ClickSound);
        // A SetTarget command without a target is what takes the weapon's target away.
        Driver.AddCommand(actor, null, BattleCommandType.SetTarget, updateServer: false);
        Tutorial.DropTutorialStep(TutorialStep.Aim);
        DeselectLastSelectedWeaponUI();
    }

    private void DeselectLastSelectedWeaponUI()
    {
        if (lastSelectedWeaponUI.OrNull() is { } weapon)
        {
            // The call toggles, so without this check it would open a closed bar.
            if (weapon.IsPowerAdjustBarOpen)
                weapon.TogglePowerAdjustBar();
            weapon.targetCancelIcon.SetActive(false);
        }

        lastSelectedWeaponUI = null;
    }

    private void ClearRoomSelection()
    {
        if (currentSelectedRoomEntity is null)
            return;
        currentSelectedRoomEntity.roomTargetingOverlay?.SetActive(false);
        currentSelectedRoomEntity = null;
        RemoveTargetLine();
    }

    private void AttachLineForRoomToRoomTarget(RoomBattleEntity origin)
    {
        // Comes before the check so that the line of the previous room also goes when this one has
        // no target. The callback below reads TargetRoom anew each frame, so the line follows a
        // change of target.
        RemoveTargetLine();
        if (FeatureManager.enableTargetingLine && origin.TargetRoom is not null)
            DrawTargetLine(origin, Tone.Red, () => origin.TargetRoom is { } target ? OnLayer(target) : null);
    }

    /// <summary>Keeps the one line drawn from the origin for as long as the battle runs.</summary>
    /// <param name="end">Where it ends in this frame; null hides it.</param>
    private void DrawTargetLine(GameEntity origin, Tone tone, Func<Vector2?> end)
    {
        RemoveTargetLine();
        var line = targetLine = Templates.Get("LineTemplate").Create<Polyline>(selectionLayer);
        (line.SceneObject.Name, line.Color) = (origin.SceneObject.Name + "TargetingLine", tone.Ink(3));
        targetRoutine = RunRoutine(Follow());

        IEnumerator Follow()
        {
            while (origin.Exists() && BattleFrameController.battleRunning)
            {
                // The points count from the layer's lower corner, not from its pivot. With a
                // corner at x -200, a room at local x -150 gets the point 50. Without an end both
                // points fall on the start, which leaves nothing to see.
                var (start, corner) = (OnLayer(origin), selectionLayer.Rect.Min);
                (line.Points[0], line.Points[1]) = (start - corner, (end() ?? start) - corner);
                yield return Waits.EndOfFrame;
            }

            // Reached only when the origin is gone or the battle stops running. RemoveTargetLine
            // stops the routine before it gets here and destroys the line itself.
            line.DestroyObject();
            CancelCrewTarget();
        }
    }

    private void RemoveTargetLine()
    {
        StopRoutine(targetRoutine);
        targetLine?.DestroyObject();
        (targetLine, targetRoutine) = (null, null);
    }

    /// <summary>
    /// Goes from the world through the game camera to the screen and then into the layer, so lines
    /// keep to their rooms while the camera moves.
    /// </summary>
    private Vector2 OnLayer(GameEntity entity) =>
        ScreenSpace.ToLocal(
            selectionLayer,
            gameManager.gameCamera.RequireComponent<Camera>().WorldToScreenPoint(entity.Transform.Position).XY
        );
}

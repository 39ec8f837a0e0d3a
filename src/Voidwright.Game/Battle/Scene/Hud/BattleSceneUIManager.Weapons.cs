/*
 * Maps a row of button slots onto a longer list of rooms, one page at a time, and turns presses on
 * those buttons into selections and commands. A button keeps a fixed slot number, and its handlers
 * ask RoomOfSlot for the room when they run, so turning the page needs no rewiring.
 * ResizeWeaponList creates the buttons and wires them through InitializeWeapon, and
 * UpdateWeaponsUI redraws them. Whatever changes the page, the slot count or the room list has to
 * be followed by UpdateWeaponsUI(init: true), which binds the buttons to their new rooms.
 */
namespace Voidwright.Game;

// The row of weapon buttons, its pages, and the choice of ammunition.
public sealed partial class BattleSceneUIManager
{
    private const int DefaultSlots = 7;
    /// <summary>
    /// Fails the range test in RoomOfSlot, so looking up the room of this slot gives null.
    /// </summary>
    private const int NoSlot = -1;
    private const float PowerKeyPulseScale = 2;
    private const float PowerKeyPulseSeconds = 0.075f;

    /// <summary>One button to a slot.</summary>
    public readonly List<WeaponUI> weaponPanel = [];

    /// <summary>The rooms that get a button, in the order of the buttons.</summary>
    public readonly List<RoomBattleEntity> battleUIRoomEntities = [];

    [Wired]
    public SceneObject weaponsPanel = null!;
    /// <summary>
    /// A slot on the page that is shown, not an index into battleUIRoomEntities, so a page turn or
    /// a resize clears it.
    /// </summary>
    public int selectedWeapon = NoSlot;

    [Wired]
    private SceneObject weaponsPageButtonsPanel = null!;

    [Wired]
    private SceneObject weaponsPageUp = null!;

    [Wired]
    private SceneObject weaponsPageDown = null!;

    [Wired]
    private WeaponsAmmoSelectionPanel weaponsAmmoSelectionPanel = null!;

    /// <summary>The button whose power adjuster is open.</summary>
    private WeaponUI? lastSelectedWeaponUI;

    public int currentWeaponPage { get; private set; }

    /// <summary>
    /// The zero-based index of the last page. With 7 slots, 14 rooms give 13 / 7 = 1 and 15 rooms
    /// give 14 / 7 = 2. The first Max keeps an empty room list at page 0, and the second avoids a
    /// division by zero before there are any slots.
    /// </summary>
    public int maxWeaponPage => Math.Max(0, battleUIRoomEntities.Count - 1) / Math.Max(1, weaponPanel.Count);

    /// <summary>The room of that slot on the page that is shown.</summary>
    public RoomBattleEntity? RoomOfSlot(int slot) =>
        slot >= 0 && slot < weaponPanel.Count
            ? battleUIRoomEntities.ElementAtOrDefault(currentWeaponPage * weaponPanel.Count + slot)
            : null;

    public void ResizeWeaponList(int newSize)
    {
        if (newSize == weaponPanel.Count)
            return;
        CancelCrewTarget();
        while (weaponPanel.Count > newSize)
        {
            weaponPanel[^1].DestroyObject();
            weaponPanel.RemoveAt(weaponPanel.Count - 1);
        }

        while (weaponPanel.Count < newSize)
        {
            // The count before the Add becomes weaponId, so the id equals the button's index in
            // weaponPanel. Adding and removing at the end of the list keeps that true, and
            // RoomOfSlot(weaponId) and weaponPanel[slot] rely on it.
            var weapon = Templates.Get("Templates/Weapon").Create<WeaponUI>(weaponsPanel.Transform);
            (weapon.weaponId, weapon.SceneObject.Name) = (weaponPanel.Count, $"Weapon{weaponPanel.Count}");
            weaponPanel.Add(weapon);
            InitializeWeapon(weapon);
        }

        weaponsAmmoSelectionPanel.Transform.SetAsLastSibling();
        (selectedWeapon, currentWeaponPage) = (NoSlot, 0);
        // Another slot count moves rooms to other pages, so the slots are bound afresh, starting
        // from page 0.
        UpdateWeaponsUI(init: true);
    }

    /// <param name="init">The slots may have other rooms than before.</param>
    public void UpdateWeaponsUI(bool init)
    {
        weaponsPageUp.SetActive(currentWeaponPage > 0);
        weaponsPageDown.SetActive(currentWeaponPage < maxWeaponPage);
        foreach (var weapon in weaponPanel)
        {
            var room = RoomOfSlot(weapon.weaponId);
            // Comes before the null test, so a slot past the last room is bound to null instead of
            // keeping its earlier room.
            if (init)
                weapon.Bind(room);
            if (room is null)
                continue;
            if (init && TutorialManager.tutorialing)
                MarkForTutorial(weapon, room);
            // Has to precede Refresh, because it may change the selectedWeapon that the next line
            // compares with.
            FollowSelection(weapon, room);
            weapon.Refresh(room, isSelected: weapon.weaponId == selectedWeapon);
            // Not in the lessons, where a tap on the power control that met the cross would undo the lesson's aim.
            weapon.ShowTargetCancel(
                room,
                isSelected: room == currentSelectedRoomEntity && !TutorialManager.tutorialing
            );
        }
    }

    public void ChangeWeaponPage(int delta)
    {
        WeaponListManager.Instance?.CancelRoutine();
        PlaySound(ClickSound);
        CloseAmmoSelectionPanel();
        (selectedWeapon, lastSelectedWeaponUI) = (NoSlot, null);
        // A step past either end is clamped: with a last page of 2, a delta of 1 on page 2 stays
        // there. If the selected room is on the new page, the refresh below restores the selection
        // just cleared.
        currentWeaponPage = Math.Clamp(currentWeaponPage + delta, 0, maxWeaponPage);
        UpdateWeaponsUI(init: true);
    }

    /// <summary>What a weapon's hotkey does.</summary>
    public void ActivateToggleWeapon(int slot)
    {
        // Finding a room also proves that the slot is in range, which weaponPanel[slot] below
        // depends on.
        if (IsReplay || ForbidsManualCommands || !TakesOrders || RoomOfSlot(slot) is not { } room)
            return;
        RoomSelected(room, RoomSelectionMode.Aim);
        if (WeaponUI.NeedsTarget(room))
            WeaponListManager.Instance?.ApplyWeaponAimMouseClick(weaponPanel[slot], mouse: false);
        DeselectLastSelectedWeaponUI();
    }

    public void OpenAmmoSelectionPanel(int slot)
    {
        if (RoomOfSlot(slot) is not { } room)
            return;
        PlaySound(ClickSound);
        weaponsAmmoSelectionPanel.Show(weaponPanel[slot], AmmoChoices(room), LoadedDesignId(room));
    }

    /// <summary>Choosing what is loaded already takes it off.</summary>
    public void ChangeAmmo(int choice)
    {
        // Outside a running battle the choice is dropped and the panel stays as it is.
        if (!BattleFrameController.battleRunning)
            return;
        // The panel's weaponIndex is read after this call, so closing must leave it unchanged. The
        // choice is a position in a newly built AmmoChoices list. With design 12 loaded, choosing
        // 12 sends 0 and choosing 15 sends 15, while a position out of range sends nothing.
        CloseAmmoSelectionPanel();
        if (
            RoomOfSlot(weaponsAmmoSelectionPanel.weaponIndex) is { } room
            && AmmoChoices(room).ElementAtOrDefault(choice) is { } item
        )
            Driver.AddCommand(
                room,
                null,
                BattleCommandType.SetItem,
                item.ItemDesignId == LoadedDesignId(room) ? 0 : item.ItemDesignId
            );
    }

    public void CloseAmmoSelectionPanel() => weaponsAmmoSelectionPanel.SetActive(false);

    /// <summary>
    /// 0 stands for nothing loaded, both here and in the SetItem command.
    /// </summary>
    private static int LoadedDesignId(RoomBattleEntity room) => room.VWBattleRoom?.AmmoItem?.ItemDesignId ?? 0;

    /// <summary>
    /// FindAll keeps the order of the ship's items, and a choice index counts in that order. A
    /// RequiredResearchDesignId of 0 means that no research is needed. Without ship data the result
    /// is an empty list, not null.
    /// </summary>
    private List<VWItem> AmmoChoices(RoomBattleEntity room) =>
        Attacker?.VWShip?.ItemsBelongingToShip.FindAll(item =>
            item.ItemDesign is { } ammo
            && room.RoomDesign is { } launcher
            && ammo.ItemType == launcher.ManufactureType
            && ammo.MinRoomLevel <= launcher.Level
            && ammo.Rank == launcher.ItemRank
            && (
                ammo.RequiredResearchDesignId == 0
                || ResearchManager.Instance.HasCompletedResearch(ammo.RequiredResearchDesignId)
            )
        )
        ?? [];

    /// <summary>
    /// Runs once for each new button, since a second call would add further triggers. The handlers
    /// hold the slot and not the room, which changes with the page.
    /// </summary>
    private void InitializeWeapon(WeaponUI weapon)
    {
        var slot = weapon.weaponId;
        weapon.powerAdjustPanelPlus.Clicked = () => PowerKeyPressed(weapon.powerAdjustPanelPlus, slot, 1);
        weapon.powerAdjustPanelMinus.Clicked = () => PowerKeyPressed(weapon.powerAdjustPanelMinus, slot, -1);
        weapon.ammoButton.Clicked = weapon.missileAmmoButton.Clicked = () => OpenAmmoSelectionPanel(slot);
        weapon.aimButton.Clicked = () => AimTapped(weapon, RoomSelectionMode.Aim);
        weapon.missileAimButton.Clicked = () => AimTapped(weapon, RoomSelectionMode.Ammo);
        foreach (var aim in (Button[])[weapon.aimButton, weapon.missileAimButton])
            aim.SceneObject.AddComponent<PointerTrigger>()
                .Add(PointerEventKind.BeginDrag, () => BeginAimDrag(slot, dragging: true))
                .Add(PointerEventKind.Drag, () => AimDragging(slot, dragging: true))
                .Add(PointerEventKind.EndDrag, () => StopAimDrag(slot, cancel: false, dragging: false));

        weapon.CancelPressed = () =>
        {
            if (RoomOfSlot(slot) is { } room)
                CancelWeaponTargeting(room);
        };
        // The cross takes pointer hits itself, so it gets the same drag handlers as the power
        // control beneath it.
        weapon
            .targetCancelIcon.GetOrAddComponent<PointerTrigger>()
            .Add(PointerEventKind.BeginDrag, () => PowerControlBeginDrag(slot))
            .Add(PointerEventKind.Drag, () => PowerControlDrag(slot))
            .Add(PointerEventKind.EndDrag, () => PowerControlEndDrag(slot));
        weapon.PowerPressed = delta => PowerControlPressed(weapon, delta);
        weapon
            .powerControlPanel.RequireComponent<PointerTrigger>()
            .Add(PointerEventKind.BeginDrag, () => PowerControlBeginDrag(slot))
            .Add(PointerEventKind.Drag, () => PowerControlDrag(slot))
            .Add(PointerEventKind.EndDrag, () => PowerControlEndDrag(slot));
        weapon
            .powerControlIconFrame.SceneObject.AddComponent<PointerTrigger>()
            .Add(PointerEventKind.Enter, () => weaponTargetCanceling = true)
            .Add(PointerEventKind.Exit, () => weaponTargetCanceling = false);
    }

    private void AimTapped(WeaponUI weapon, RoomSelectionMode mode)
    {
        if (!weapon.CanInteract)
            return;
        weapon.UpdateLastInput();
        AimButtonClicked(weapon, mode);
    }

    private void PowerKeyPressed(Button key, int slot, int delta)
    {
        OnPowerClick(slot, delta);
        Tweens
            .LocalScale(key.Transform, new(PowerKeyPulseScale, PowerKeyPulseScale, 1), PowerKeyPulseSeconds)
            .Then(() => Tweens.LocalScale(key.Transform, Vector3.One, PowerKeyPulseSeconds));
    }

    private void PowerControlPressed(WeaponUI weapon, int delta)
    {
        OnPowerClick(weapon.weaponId, delta);
        if (RoomOfSlot(weapon.weaponId) is not { } room || room == currentSelectedRoomEntity)
            return;
        // Reads the adjuster's state before RoomSelected, because a refresh that follows the
        // selection opens the adjuster and would reverse the argument.
        if (room is AntiCraftRoomEntity)
            room.ToggleRangeMarker(!weapon.IsPowerAdjustBarOpen);
        RoomSelected(room, RoomSelectionMode.Power);
    }

    /// <summary>The selected room's button, and only that one, has its power adjuster open.</summary>
    private void FollowSelection(WeaponUI weapon, RoomBattleEntity room)
    {
        var isSelected = room == currentSelectedRoomEntity;
        // Works whichever button is visited first. When the selection moves from slot 2 to 4, slot
        // 2 clears selectedWeapon and slot 4 then sets it. When it moves from 4 to 2, slot 2 sets
        // it and slot 4 leaves it alone, as it no longer holds 4.
        if (isSelected)
            (selectedWeapon, lastSelectedWeaponUI) = (weapon.weaponId, weapon);
        else if (selectedWeapon == weapon.weaponId)
            selectedWeapon = NoSlot;
        // Toggles only on a mismatch, so repeated refreshes leave an open adjuster open.
        if (weapon.IsPowerAdjustBarOpen != isSelected)
            weapon.TogglePowerAdjustBar();
    }
}

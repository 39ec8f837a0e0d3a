namespace Voidwright.Game;

// What is selected, and how each kind of thing is put down again.
public sealed partial class MainSceneUIManager
{
    /// <summary>Up to this step the tutorial keeps the menu open that it is talking about.</summary>
    private const TutorialStep LastStepWithPinnedMenu = TutorialStep.TapCrewButton;

    /// <summary>The room that was selected last. Deselecting does not clear it.</summary>
    public static RoomMainEntity? selectedRoom;

    /// <summary>A room, crew member or module of the ship, or an entry that has been pulled out of the inventory.</summary>
    public SceneObject? selectedObject;

    /// <summary>Whom the crew menu's last action was for. It outlasts the selection, as the server's answer may.</summary>
    public CharacterMainEntity? selectedCharacter;

    /// <summary>Whether the tutorial is waiting for a crew member to be tapped, and nothing else will do.</summary>
    private static bool IsOnlyCrewSelectable =>
        TutorialManager.tutorialing
        && TutorialManager.Instance.currentStep
            is TutorialStep.SelectUpgradeCharacter
                or TutorialStep.SelectCharacterForAssigningJob;

    /// <summary>False from the moment that a press has turned into a pan.</summary>
    private bool DoTapsSelect => Scene.viewPort.RequireComponent<ControlGroup>().interactable;

    public void CloseSelectionMenu()
    {
        if (!MainSceneController.selectionMenuOpened || IsTutorialBefore(LastStepWithPinnedMenu + 1))
            return;
        selectionMenuDeselector.Enabled = false;
        PlayClick();
        Deselect(selectedObject);
        RemoveGuideObjects();
    }

    public void HideSelectionMenu()
    {
        selectionMenuDeselector.Enabled = false;
        selectionMenu.SetActive(false);
        MainSceneController.selectionMenuOpened = MainSceneController.mouseDragging = false;
        MainSceneController.ignorePanning = true;
        RemoveGuideObjects();
    }

    /// <summary>Other screens may ask the home scene to let its pointers through or not; here that changes nothing.</summary>
    public void SetUIBlockRaycastState(bool state) { }

    public void RemoveGuideObjects()
    {
        if (GuideController.Instance.GetCurrentGuideAchievementDesign(out _))
            SelectionMenu.roomUpgradeButton.GetComponent<GuideObject>()?.DestroyComponent();
    }

    /// <summary>Puts an object back where it was. Without one, only the highlight goes.</summary>
    public void Deselect(SceneObject? selected)
    {
        if (!selected.Exists())
        {
            purchasingRoomWithTouchInput = false;
            selectionHighlight.SetActive(false);
            highlightPulse.animating = false;
            selectionRadius.SetActive(false);
            RestoreShip();
            return;
        }
        switch (selected.GetComponent<ButtonData>()?.buttonType)
        {
            case ButtonType.Room:
                DeselectRoom(selected, resetRoomPos: !purchasingRoomWithTouchInput);
                break;
            case ButtonType.Character:
                DeselectCrew(selected, resetCrewPos: true, reanimateCrew: true);
                break;
            case ButtonType.Module:
                DeselectModule(selected, resetModulePos: true);
                break;
            case ButtonType.Item:
                DeselectItem(selected, resetItemPos: true);
                UpdateOrRefreshFullInventory();
                break;
        }
    }

    public void DeselectDelegate()
    {
        if (selectedObject.Exists())
            Deselect(selectedObject);
    }

    /// <summary>Hides the highlight and the menu. Whatever still hangs on the attachment is destroyed with it.</summary>
    public void DeselectComplete()
    {
        selectionHighlight.SetActive(false);
        selectionRadius.SetActive(false);
        HideSelectionMenu();
        mouseAttachment.OrNull()?.DestroyObject();
        mouseAttachment = null;
    }

    public void DeselectRoom(SceneObject? selected, bool resetRoomPos)
    {
        if (!this.Exists())
            return;
        if (resetRoomPos)
            DeselectMoveRoomToGrid(selected, ShipView);
        ResetSelectedRoom(selected);
        EndSelectionOf(selected);
    }

    public void DeselectRoomSpecial(SceneObject? selected) => DeselectRoom(selected, resetRoomPos: false);

    /// <summary>Stands a room on the cell of its record again. An entry goes back into the inventory.</summary>
    public void DeselectMoveRoomToGrid(SceneObject? selected, ShipMainEntity? playerShipEntity)
    {
        var view = selected.OrNull()?.GetComponent<RoomEntity>();
        if (view is RoomUIEntity entry)
            ReturnRoomEntry(entry);
        else if (view?.Room is { } room)
            RoomManager.Instance.MoveRoomToGrid(
                selected,
                playerShipEntity?.gridMap.CellAt(room.Column, room.Row),
                playerShipEntity,
                playSmokeAnim: false,
                unassignGrids: true
            );
    }

    public void ResetSelectedRoom(SceneObject? selected)
    {
        if (selected.OrNull()?.GetComponent<RoomEntity>() is not { } view)
            return;
        view.isSelected = false;

        // The crate has been riding on the room. The room makes another, in its own layer.
        view.resourceObject.OrNull()?.Destroy();
        view.resourceObject = null;
        view.CheckNotifications();
        if (view.maxRangeMarker.Exists())
            view.ToggleRangeMarker(false);
        if (selected == selectedObject)
            selectedObject = null;
    }

    public void DeselectCrew(SceneObject? selected, bool resetCrewPos, bool reanimateCrew)
    {
        var view = selected.OrNull()?.GetComponent<CharacterEntity>();
        if (view is not null && ShipView is { } ship)
        {
            view.isSelected = false;
            view.SetBorderState(false);
            view.ApplyGroupColor();
            view.DestroyBubbleAnimation();
            if (resetCrewPos)
                ResetCrewToOrigin(view);
            view.MoveToWorldContainer(ship.batchingContainer.RequireComponent<BatchingContainer>());
            if (reanimateCrew && view.Character.RoomId != 0)
                view.InitializeAnimation();
        }
        EndSelectionOf(selected);

        var tutorial = TutorialManager.Instance;
        if (
            TutorialManager.tutorialing
            && tutorial.currentStep == TutorialStep.DragCharacterToLaserRoom
            && view?.CurrentRoom?.RoomDesign?.RoomType == RoomType.Bedroom
        )
            tutorial.DropTutorialStep(TutorialStep.DragCharacterToLaserRoom);
    }

    public void DeselectModule(SceneObject? selected, bool resetModulePos)
    {
        if (selected.OrNull()?.GetComponent<ModuleEntity>() is { } module)
        {
            var isSpent = module.Item?.ItemDesign?.HasFlag(ItemDesignFlagType.UsedItem) == true;
            SetTakesPointer(module.SceneObject, true);
            module.isSelected = false;
            module.border.TintPart(Color.Black.WithAlpha(isSpent ? 0 : 1));
            if (resetModulePos)
                ReturnModuleToSlot(module);
        }
        EndSelectionOf(selected);
    }

    public void DeselectItem(SceneObject? selected, bool resetItemPos)
    {
        selected.OrNull()?.GetComponent<EquipmentInventoryItem>()?.ShowAsCarried(false);
        if (selected.Exists() && resetItemPos)
            ReturnEntry(selected, inventoryEquipmentList);
        else if (selected.Exists())
            SetTakesPointer(selected, true);
        EndSelectionOf(selected);
    }

    private static bool IsTutorialBefore(TutorialStep step) =>
        TutorialManager.tutorialing && TutorialManager.Instance.currentStep < step;

    /// <summary>Hovering and pressing mean nothing here, and nothing counts while something is carried or a window is open.</summary>
    private static bool IsIgnored(PointerEventKind kind) =>
        mouseAttached
        || MenuPanelController.IsMenuPanelOpen
        || kind is PointerEventKind.Enter or PointerEventKind.Exit or PointerEventKind.Down or PointerEventKind.Up;

    private static void SetTakesPointer(SceneObject target, bool takes) =>
        target.GetComponent<PointerTrigger>()?.Enabled = takes;

    private T? Selected<T>()
        where T : Component => selectedObject.OrNull()?.GetComponent<T>();

    private void EndSelectionOf(SceneObject? selected)
    {
        if (selected == selectedObject)
            selectedObject = null;
        RestoreShip();
        DeselectComplete();
    }

    private void RestoreShip()
    {
        ShipView?.innerLayer.RequireComponent<ControlGroup>().alpha = 1;
        ShipView?.clickDetector.SetActive(false);
    }
}

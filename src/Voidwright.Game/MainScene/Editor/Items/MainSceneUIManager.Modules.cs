/*
 * Lets the player pick up a fitted module, carry it to another room, store it or pay for its
 * repair. ModuleInputEvent selects a module on a click; a drag on the selected one runs through
 * BeginModuleDrag, DraggingModule and CheckModulePlacement to DropModule. The steps share
 * selectedObject, mouseObject and liftedModuleSlot, the place to which an unmoved module returns.
 * Moving and storing change the local rooms without waiting for the server, while a repair takes
 * its result from the answer. Fit and Unfit change a room's item list first and then have its view
 * arranged from it.
 */
namespace Voidwright.Game;

// Selecting, moving, storing and repairing the modules that are fitted into rooms.
public sealed partial class MainSceneUIManager
{
    /// <summary>
    /// Used only for the name of the research in the message of DemandSlotIn.
    /// </summary>
    private const int ModuleResearchId = 97;

    /// <summary>Where in its room the selected module stood.</summary>
    private Vector2 liftedModuleSlot;

    public void ModuleInputEvent(SceneObject module, PointerEventKind type, PointerEvent data)
    {
        // RepairModule clears the selectable flag, so a module whose repair has been requested is
        // passed over here.
        if (
            IsIgnored(type)
            || IsOnlyCrewSelectable
            || module.GetComponent<ModuleMainEntity>() is not { selectable: true } view
        )
            return;
        // On the selected module the start of a drag picks it up, and other events that get this
        // far deselect it.
        if (module == selectedObject)
        {
            if (type == PointerEventKind.BeginDrag)
                BeginModuleDrag(view);
            else
                Deselect(module);
        }
        else if (type != PointerEventKind.EndDrag)
        {
            // The old selection goes first, so that two modules are not lifted at once. Only a
            // click then selects the new module; a drag on an unselected one merely clears the
            // selection.
            DeselectDelegate();
            if (type == PointerEventKind.Click && DoTapsSelect)
                SelectModule(view);
        }
    }

    public IEnumerator DraggingModule(SceneObject module) => Drag(module, StartModulePlacement);

    public void StartModulePlacement()
    {
        if (mouseObject is not null)
            RunRoutine(CheckModulePlacement(mouseObject));
    }

    public IEnumerator CheckModulePlacement(SceneObject module) =>
        WhileCarriedOverRooms(module, room => DropModule(module.RequireComponent<ModuleMainEntity>(), room));

    public void StoreModuleToInventory()
    {
        if (
            !DemandPermission(rights => rights.canDeployItem)
            || Selected<ModuleMainEntity>() is not { Item: { } item, roomEntity: { Room: { } room } roomView } view
        )
            return;
        Sounds.PlaySound("Rooms_removed.ogg");
        // The module leaves the room before the ids are read for the server, so that the list sent
        // is the one without it.
        Unfit(roomView, room, item);
        RoomManager.Instance.UpdateItemsForRoom(room.RoomId, room.ModuleItemIdsString);
        RunRoutine(AnimateModuleToInventory(equipmentInventoryIcon, view, FlightSeconds, FlightEndScale));
        // The position is not reset, because the view is now flying to the inventory and has no
        // slot to return to.
        DeselectModule(selectedObject, resetModulePos: false);
        RunAfter(RefilterDelay, FilterInventoryItems);
        CheckRearm();
    }

    public IEnumerator AnimateModuleToInventory(
        SceneObject target,
        ModuleEntity moduleEntity,
        float time,
        float minScale
    )
    {
        // This method has no yield of its own, so the centring happens at the call, before the
        // selection is dropped, and not at the first step of the routine.
        CentreOnPicture(moduleEntity);
        return FlyToInventory(
            target,
            moduleEntity.SceneObject,
            time,
            minScale,
            () => AnimateModuleComplete(moduleEntity)
        );
    }

    /// <summary>
    /// Runs at the end of the flight. The view is destroyed even when it has no item to refresh.
    /// </summary>
    public void AnimateModuleComplete(ModuleEntity moduleEntity)
    {
        if (moduleEntity.Item is { } item)
            RefreshEquipmentInInventory(item);
        moduleEntity.DestroyObject();
    }

    /// <summary>
    /// The options menu needs the inventory entry and not just the item. When no entry has the
    /// item's id, no menu opens, but the selection is still dropped.
    /// </summary>
    public void ShowModuleInfo()
    {
        if (Selected<ModuleEntity>()?.Item is { } item && GetEquipmentInventoryItemById(item.ItemId) is { } entry)
            OpenItemOptionsMenu(entry);
        DropSelection();
    }

    public EquipmentInventoryItem? GetEquipmentInventoryItemById(int itemId) =>
        dictEquipmentInventory.GetValueOrDefault(itemId).OrNull();

    public void RepairModule()
    {
        if (Selected<ModuleMainEntity>() is not { Item: { ItemDesign: { } design } item, roomEntity: { } room } view)
            return;
        // Only the first manufacture cost is charged: of costs of 50 and 20, the player is asked
        // for 50. With no costs, or a null list, the repair starts at once without a question.
        if (design.ManufactureCost is not [var cost, ..])
        {
            Repair();
            return;
        }
        AlertController.ShowOptionPanel(
            "Item Repair".Translate(),
            Phrase("Do you want to repair this module for {0} {1}?", cost.quantity, cost.GetRewardName()),
            () => PaymentHelper.AutoPayment(cost, new(SceneObject, Paid), shouldMakePayment: true)
        );

        void Paid(ServerPurchase? purchase)
        {
            if (purchase?.error is { Message.Length: > 0 } error)
                ReloadOnError(error);
            else
                Repair();
        }

        void Repair()
        {
            // Keeps the module from being selected or dragged while the server works on the
            // repair.
            view.selectable = false;
            ItemManager.Instance.RepairItem(room.Id, item.ItemId, quantity: 1, RepairModuleComplete);
            DropSelection();
        }
    }

    /// <summary>
    /// Missing lists count as empty. An error ends in a reload, since the client can no longer rely
    /// on its own records.
    /// </summary>
    public void RepairModuleComplete(
        VWServerMessage? error,
        List<VWMainRoom>? returnedRooms,
        List<VWItem>? returnedItems
    )
    {
        if (FailedForGood(error) || PlayerShip is not { } ship)
            return;

        // The items come first: a room drops a module whose item the ship does not have.
        List<VWItem?> items = [.. (returnedItems ?? []).OfType<VWMainItem>().Select(ship.AddItemToShip)];
        foreach (var returned in returnedRooms ?? [])
        {
            if (ship.GetRoomByRoomId(returned.RoomId) is not { } room)
                continue;
            // The ids must be in place before InitializeModules builds the room's modules, and the
            // view is arranged after that. A room without a view only has its record updated.
            room.ModuleItemIdsString = returned.ModuleItemIdsString;
            room.InitializeModules(ship);
            ShipView?.GetRoomEntityOnShipByID(room.RoomId)?.ArrangeModules();
        }
        foreach (var item in items.OfType<VWItem>().Where(_ => this.Exists()))
            RefreshEquipmentInInventory(item);
        ResourcePanel.UpdateAllResourcePanels();
    }

    /// <summary>Whether the room has a free slot for a module. When not, the player is told why.</summary>
    private static bool DemandSlotIn(RoomEntity room)
    {
        // With a capacity of 2, a room holding one module passes and a room holding two is
        // refused.
        if (room.modules.Count < room.ModuleCapacity)
            return true;
        var research = ResearchManager.Instance;
        // The reasons are tried in order: no capacity research completed, a room with no capacity
        // at all, and last a room that is full.
        ShowError(
            "Module",
            research.GetHighestCompletedResearchOfType(ResearchDesignType.ModuleCapacity) is null
                ? Phrase(
                    "You must research {0} before you can use this module.",
                    research.GetResearchDesignById(ModuleResearchId)?.ResearchName
                )
                : (
                    room.ModuleCapacity < 1
                        ? "This room doesn't support Modules."
                        : "This room has reached maximum Module capacity."
                ).Translate()
        );
        return false;
    }

    /// <summary>Fits a module into a room, with its sound where it came from.</summary>
    private static void Fit(RoomEntity view, VWRoom room, VWItem module, Vector3 soundAt)
    {
        room.ModuleItems = [.. room.ModuleItems, module];
        view.ArrangeModules();
        // A design with a sound of its own plays that. Sound id 0, or a module without a design,
        // falls back to the common one.
        if (module.ItemDesign is { EquipSoundFileId: not 0 and var soundFileId })
            Sounds.PlaySound(soundFileId, soundAt, global: false);
        else
            Sounds.PlaySound("EquipModule.ogg", soundAt, global: false);
    }

    /// <summary>Takes out one module, of the several of its kind that a room may hold.</summary>
    private static void Unfit(RoomEntity view, VWRoom room, VWItem module)
    {
        List<VWItem> remaining = [.. room.ModuleItems];
        // Only the first match goes, so a room with modules A, A and B keeps A and B.
        remaining.Remove(module);
        room.ModuleItems = remaining;
        view.ArrangeModules();
    }

    /// <summary>The picture of a module that hangs from the ceiling is far from its object, which stands on the floor.</summary>
    private static void CentreOnPicture(ModuleEntity view)
    {
        // The object moves to the picture while the picture still has its offset, and the offsets
        // are cleared afterwards. In the reverse order the picture would already have dropped to
        // the object, and nothing would move.
        view.Transform.Position = view.image.Transform.Position;
        view.border.Transform.AnchoredPosition = view.image.Transform.AnchoredPosition = Vector2.Zero;
    }

    private void SelectModule(ModuleMainEntity view)
    {
        Sounds.PlaySound("RoomSelection.ogg", view.Transform.Position, global: false);
        (selectedObject, view.isSelected, liftedModuleSlot) = (view.SceneObject, true, view.Transform.AnchoredPosition);
        view.border.TintPart(Color.White);
        // The slot must be recorded before this, since centring and lifting both change the
        // position that ReturnModuleToSlot needs.
        CentreOnPicture(view);
        Lift(view.SceneObject, view.Transform.Size, view.Transform.Position);
        ShowModuleSelectionMenu(view);
    }

    private void ReturnModuleToSlot(ModuleEntity view)
    {
        // A room that has built its modules anew meanwhile has no place for this view, which goes with the attachment.
        if (view.roomEntity.OrNull() is not { moduleContainer: { } container } room || !room.modules.Contains(view))
            return;
        // The parent comes first, because the anchored position is relative to it. The picture is
        // placed last, since CentreOnPicture has cleared its offset.
        view.Transform.SetParent(container.Transform);
        view.Transform.AnchoredPosition = liftedModuleSlot;
        view.UpdateSpritePosition();
    }

    private void BeginModuleDrag(ModuleMainEntity view)
    {
        // A missing permission stops the drag silently, while unmet requirements are explained to
        // the player.
        if (
            !IsPermitted(rights => rights.canDeployItem)
            || view.Item?.ItemDesign is not { } design
            || !DemandRequirements(design)
        )
            return;
        Sounds.PlaySound("Click.ogg", view.Transform.Position, global: false);
        HideSelectionMenu();
        // The carried module must not stand between the pointer and the rooms beneath it.
        SetTakesPointer(view.SceneObject, false);
        RunRoutine(DraggingModule(view.SceneObject));
    }

    private void DropModule(ModuleMainEntity view, RoomMainEntity? target)
    {
        // The slot check comes last because it can show an error. A drop outside the rooms or back
        // on the same room therefore ends without a message.
        if (
            view is { Item: { } item, roomEntity: { Room: { } from } source }
            && target is { Room: { } to }
            && target != source
            && DemandSlotIn(target)
        )
        {
            RoomManager.Instance.MoveItemToRoom(from.RoomId, to.RoomId, item.ItemId);
            Fit(target, to, item, source.Transform.Position);
            Unfit(source, from, item);
        }
        // Runs after a refused drop as well, so that the selection and what hangs on the mouse are
        // cleared however the drop ends.
        DeselectModule(selectedObject, resetModulePos: true);
        ClearMouseAttachments();
        RunRoutine(RefreshResourcesNextFrame());
    }

    private IEnumerator RefreshResourcesNextFrame()
    {
        yield return null;
        UpdateResourcePanel();
    }
}

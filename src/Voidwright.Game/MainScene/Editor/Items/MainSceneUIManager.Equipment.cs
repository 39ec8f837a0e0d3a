/*
 * Lets the player drag an item from the inventory bar or grid and drop it on a room or a crew
 * member. EquipmentInputEvent lifts the bar's entry, StartEquipmentPlacement marks who could wear
 * the item, and CheckEquipmentPlacement picks the routine and drop handler by the item's subtype.
 * The drop handlers put the entry back first and then fit, wear or use the item, or ask about
 * ejecting it. When the carrying ends, the crew's markings are cleared and the item's entry is
 * refreshed.
 */
namespace Voidwright.Game;

// Carrying an item out of the inventory and onto a room or a crew member.
public sealed partial class MainSceneUIManager
{
    private static readonly Color UnfitCrewTint = new(0.5f, 0.5f, 0.5f);

    /// <summary>The bar's entry for the item on which the running drag began.</summary>
    private EquipmentInventoryItem? draggedEquipment;

    /// <param name="equipment">An entry of the bar, or a cell of the full-screen grid.</param>
    public void EquipmentInputEvent(SceneObject equipment, PointerEventKind type, PointerEvent data)
    {
        if (
            IsIgnored(type)
            || IsOnlyCrewSelectable
            || equipment.GetComponent<EquipmentInventoryItem>() is not { item: { } item } pressed
        )
            return;

        // A cell of the grid goes on to show other items as that scrolls, so the bar's entry stands in for it.
        var entry = GetEquipmentInventoryItemById(item.ItemId);
        // Remembered from the start of the drag because a later event may come from a grid cell
        // that has since scrolled on to another item.
        if (type == PointerEventKind.BeginDrag)
            draggedEquipment = entry;
        if (type == PointerEventKind.Click && !beginDrag)
        {
            pressed.newMarker.SetActive(false);
            OpenItemOptionsMenu(entry ?? pressed);
        }
        else if (
            PullsOutOfInventory(equipment, inventoryEquipmentScroller, type, data)
            && draggedEquipment.OrNull() is { item.ItemDesign: { } design } carried
            && DemandRequirements(design)
        )
        {
            // The pressed cell and the carried entry can be two different objects: the first is
            // released, the second goes with the pointer.
            pressed.PointerUpEvent();
            carried.ShowAsCarried(true);
            LiftEntry(carried.SceneObject, data.Position);
            RunRoutine(DraggingEquipment(carried.SceneObject));
        }
    }

    public IEnumerator DraggingEquipment(SceneObject equipment) => Drag(equipment, StartEquipmentPlacement);

    public void StartEquipmentPlacement()
    {
        if (mouseObject is null)
            return;
        UpdateCharactersDisplayForEquipmentPlacement(mouseObject);
        RunRoutine(CheckEquipmentPlacement(mouseObject));
    }

    /// <summary>Outlines the crew who could wear an entry's item, and greys the rest.</summary>
    public void UpdateCharactersDisplayForEquipmentPlacement(SceneObject equipment)
    {
        // Items that cannot be worn leave the crew unmarked, since greying everybody would say
        // nothing about who can use them.
        if (equipment.GetComponent<EquipmentInventoryItem>()?.item is not { CanBeWorn: true } item)
            return;
        foreach (var view in CrewAboard())
            MarkAsWearer(view, item);
    }

    public void ResetCharactersDisplay()
    {
        foreach (var view in CrewAboard())
            view.ResetCharacterDisplay();
    }

    public IEnumerator CheckEquipmentPlacement(SceneObject equipment)
    {
        if (equipment.GetComponent<EquipmentInventoryItem>() is not { item: { ItemDesign: { } design } item } entry)
            yield break;
        // The steps after this wait for the carrying to end. Modules look for rooms, and
        // construction speed-ups only for rooms with building time left, so a finished room counts
        // as no room. Every other subtype looks for crew.
        yield return design.ItemSubType switch
        {
            ItemSubType.Module => WhileCarriedOverRooms(
                equipment,
                room => DropModuleItem(entry, item, room),
                lowered: (float)Grid.GRID_WIDTH
            ),
            ItemSubType.SpeedUpConstruction => WhileCarriedOverRooms(
                equipment,
                room => DropSpeedUp(entry, item, design, room),
                suits: room => room.Room?.ConstructionTimeRemaining > 0,
                lowered: (float)Grid.GRID_WIDTH
            ),
            _ => WhileCarriedOverCrew(entry, item),
        };
        ResetCharactersDisplay();
        RefreshEquipmentInInventory(item);
    }

    /// <summary>
    /// The mask holds one bit for each subtype the crew member can wear. With a mask of 6, a
    /// subtype of 2 gives 6 &amp; 2 = 2 and fits, while a subtype of 1 gives 0 and does not.
    /// Without a design the mask is 0 and nothing fits. An item the crew member already wears is
    /// refused too.
    /// </summary>
    private static bool CanWear(VWCharacter crew, VWMainItem item) =>
        item is { CanBeWorn: true, QuantityAvailable: > 0, ItemDesign: { } design }
        && !crew.EquippedItems.Exists(worn => worn.ItemId == item.ItemId)
        && ((crew.CharacterDesign?.EquipmentMask ?? 0) & (int)design.ItemSubType) != 0;

    private static bool IsForUseOnCrew(VWMainItem item) =>
        item is { QuantityAvailable: > 0, ItemDesign: { } design } && design.HasFlag(ItemDesignFlagType.UseOnCrew);

    private static void MarkAsWearer(CharacterEntity view, VWMainItem item)
    {
        var fits = CanWear(view.Character, item);
        view.SetPartsColor(fits ? Color.White : UnfitCrewTint, includeSubPart: true, includeAccessory: false);
        view.SetBorderState(fits);
    }

    /// <summary>
    /// Crew in the inventory have no room and are left out; without a ship view the sequence is
    /// empty, so callers can loop without a check.
    /// </summary>
    private IEnumerable<CharacterEntity> CrewAboard() =>
        ShipView?.characterEntities.Where(view => view.Exists() && view.CurrentRoom.Exists()) ?? [];

    /// <summary>
    /// The centre of the carried item decides, not its edges or the pointer. Where crew overlap,
    /// the first in the ship's order is taken.
    /// </summary>
    private CharacterEntity? CrewUnder(Transform carried, Func<VWCharacter, bool> counts) =>
        CrewAboard()
            .FirstOrDefault(view =>
                counts(view.Character) && view.Transform.WorldRect.Contains(carried.WorldRect.Center)
            );

    /// <summary>
    /// Outlines the crew member under the item in green or red, by whether a drop would do anything. Those passed
    /// over on the way to it, in the ship's order, lose the marking that the lift gave them.
    /// </summary>
    private IEnumerator WhileCarriedOverCrew(EquipmentInventoryItem entry, VWMainItem item)
    {
        return WhileCarried(entry.SceneObject, Hover, () => DropOnCrew(entry, item));

        void Hover()
        {
            // With none left to give, no drop could equip or use the item, so no crew member is
            // outlined.
            if (item.QuantityAvailable <= 0)
                return;
            CharacterEntity? hovered = null;
            foreach (
                var view in CrewAboard().Where(view => view.Character is { RoomId: not 0, IsOwnCrewNotDonated: true })
            )
            {
                if (view.Transform.WorldRect.Contains(entry.Transform.WorldRect.Center))
                {
                    hovered = view;
                    break;
                }
                view.ResetCharacterDisplay();
            }
            var takesIt =
                hovered is not null && (item.CanBeWorn ? CanWear(hovered.Character, item) : IsForUseOnCrew(item));
            // With nobody under the item the loop above has run to its end and cleared the crew it
            // went through, so there is nothing to colour.
            hovered?.OverrideGroupColor(takesIt ? CharacterPartBorderColor.Green : CharacterPartBorderColor.Red);
        }
    }

    private void PutEntryBack(EquipmentInventoryItem entry)
    {
        DeselectItem(entry.SceneObject, resetItemPos: true);
        FinishPlacement();
    }

    private void DropSpeedUp(EquipmentInventoryItem entry, VWMainItem item, ItemDesign design, RoomMainEntity? site)
    {
        // Away from a building site the item is tried on the crew member under it, and failing
        // that leads to the question about ejecting it.
        if (site is null)
        {
            DropOnCrew(entry, item);
            return;
        }
        // The entry returns to the bar before the question; the item is used only if the player
        // agrees.
        PutEntryBack(entry);
        var saved = SharedManager.ConvertTimeToString(
            (int)design.EnhancementValue,
            TimeFormat.Suffix,
            showSeconds: true
        );
        AlertController.ShowOptionPanel(
            design.ItemDesignName,
            Phrase("Speed up room construction by {0}?", saved),
            () => UseSpeedUpItem(entry, site)
        );
    }

    private void DropModuleItem(EquipmentInventoryItem entry, VWMainItem item, RoomMainEntity? target)
    {
        PutEntryBack(entry);
        // Stock is checked before the target, so an item with none available gives this error even
        // when dropped outside a room, and does not lead to ejecting.
        if (item.QuantityAvailable < 1)
        {
            ShowError("Error", "All items of this type are currently in use!".Translate());
        }
        else if (target?.Room is not { } room)
        {
            AskToEjectEquipment(entry);
        }
        else if (DemandSlotIn(target))
        {
            Fit(target, room, item, target.Transform.Position);
            // Sent after Fit, so that the list of module ids is read from the room once the item
            // has been fitted.
            RoomManager.Instance.UpdateItemsForRoom(room.RoomId, room.ModuleItemIdsString);
            CheckRearm();
        }
    }

    private void DropOnCrew(EquipmentInventoryItem entry, VWMainItem item)
    {
        // The crew member must be found before the entry is put back, because that resets the
        // entry's position, on which the search depends.
        var view = CrewUnder(entry.Transform, crew => crew.IsOwnedByPlayer);
        PutEntryBack(entry);
        if (view is not null && CanWear(view.Character, item))
            Wear(view, item);
        else if (view is not null && IsForUseOnCrew(item))
            UseItemOnCrew(entry, view);
        else
            AskToEjectEquipment(entry);
    }

    private void Wear(CharacterEntity view, VWMainItem item)
    {
        var crew = view.Character;
        Sounds.PlaySound("Arm.ogg");
        CharacterManager.Instance.WearItem(crew.CharacterId, item.ItemId, ReloadOnError);
        // A crew member wears one item of a subtype: wearing helmet C over helmet A and gun B
        // leaves B and C. If nothing is replaced, the filter below compares with null and keeps
        // the whole list.
        var replaced = crew.EquippedItems.Find(worn => worn.ItemDesign?.ItemSubType == item.ItemDesign?.ItemSubType);
        crew.EquippedItems = [.. crew.EquippedItems.Where(worn => worn != replaced), item];
        // The item taken off is available again, so its entry is refreshed here; the new item's
        // entry follows when CheckEquipmentPlacement ends.
        if (replaced is not null)
            RefreshEquipmentInInventory(replaced);
        // Comes after the new list is in place, so that the gear is drawn from what is now worn.
        view.ShowGears();
        view.ShowDialogWithMessage(CharacterEntity.GetHappyResponse().Translate());
    }
}

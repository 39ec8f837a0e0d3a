/*
 * Spends inventory items on rooms and crew, and opens the menus that show or eject an item. A use
 * has two halves: a request goes to the server, and a callback hides the wait panel, stops on an
 * error, changes the local room or crew, and lastly takes one off the item's count through UseUp.
 * The menus read their subject from static fields on the panel classes, so those fields are set
 * before a panel is opened.
 */
namespace Voidwright.Game;

// Using up, inspecting and throwing away the items of the inventory.
public sealed partial class MainSceneUIManager
{
    /// <summary>What a speed-up without an amount takes off beyond the whole construction time.</summary>
    private const int FinishingMarginSeconds = 1000;

    /// <summary>
    /// An entry without an item sends nothing. The count is left alone here, since only
    /// SpeedUpItemUsed lowers it, after an answer without an error.
    /// </summary>
    public void UseSpeedUpItem(EquipmentInventoryItem entry, RoomMainEntity roomEntity)
    {
        if (entry.item is { } item)
            ItemManager.Instance.UseItem(
                item.ItemId,
                roomEntity.Id,
                (_, error) => SpeedUpItemUsed(error, entry, roomEntity)
            );
    }

    public void SpeedUpItemUsed(VWServerMessage? error, EquipmentInventoryItem entry, RoomMainEntity roomEntity)
    {
        // Comes before the checks, so that no early return leaves a wait panel standing.
        AlertController.HideWaitPanel();
        if (Failed(error))
            return;
        // The server has accepted the use, but without the item and its design the saving cannot
        // be worked out. The local records no longer match, so the player is disconnected once the
        // alert closes.
        if (entry.item is not { ItemDesign: { } design } item)
        {
            ShowRecordLost();
            return;
        }
        // The construction may have ended while the request was under way. Then no date moves, but
        // the item is still counted down below.
        if (roomEntity.Room is { } room && IsUnderConstruction(room))
        {
            // A design with an enhancement value of 600 saves 600 seconds. With a value of 0 and a
            // construction time of 3600 it saves 3600 + 1000 = 4600, more than the whole build,
            // however little of it has passed.
            var saved =
                design.EnhancementValue > 0
                    ? design.EnhancementValue
                    : (room.UpgradeToRoomDesign?.ConstructionTime ?? 0) + FinishingMarginSeconds;
            // The timer is shortened by moving its start into the past: with 600 seconds saved, a
            // start at 12:00:00 becomes 11:50:00.
            room.ConstructionStartDate = room.ConstructionStartDate.AddSeconds(-saved);
        }
        UseUp(item);
    }

    /// <summary>
    /// Offers the use only when the crew member is the player's own and can consume the item.
    /// Otherwise, and also for an entry without an item, it opens the ejection menu instead.
    /// </summary>
    public void UseItemOnCrew(EquipmentInventoryItem entry, CharacterEntity characterEntity)
    {
        var crew = characterEntity.Character;
        if (entry.item is { } item && crew.IsOwnedByPlayer && crew.CanConsumeItem(item))
            ShowItemOptions(entry)?.GetComponent<ItemOptionsMenuPanel>()?.ShowItemUseWithTarget(crew);
        else
            AskToEjectEquipment(entry);
    }

    /// <param name="character">The crew member as the server has it after the use.</param>
    public void UseItemComplete(
        VWServerMessage? error,
        VWCharacter? character,
        EquipmentInventoryItem entry,
        CharacterEntity characterEntity
    )
    {
        AlertController.HideWaitPanel();
        // An answer without a character changes nothing and leaves the count as it was, even when
        // there is no error.
        if (Failed(error) || character is null || entry.item is not { ItemDesign: { } design } item)
            return;
        var crew = characterEntity.Character;
        // The three named kinds copy just the values they affect from the server's character into
        // the local crew member. Other kinds leave the crew member as it is here and hand the
        // server's character to the training results panel.
        switch (design.ItemSubType)
        {
            case ItemSubType.ReduceFatigue:
                crew.Fatigue = character.Fatigue;
                Announce("Fatigue", "{0}'s fatigue level has been successfully restored!");
                break;
            case ItemSubType.ReducePrestige:
                crew.AvailableDate = character.AvailableDate;
                characterEntity.StartMergeTimer();
                Announce("Prestige", "{0}'s prestige merge successfully sped up!");
                break;
            case ItemSubType.ResetTraining:
                TakeTraining(crew, character);
                Announce("Training", "{0}'s training stats have been successfully reset!");
                break;
            default:
                (TrainingResultsMenuPanel.selectedCharacterEntity, TrainingResultsMenuPanel.trainingDesign) = (
                    characterEntity,
                    design.TrainingDesign
                );
                TrainingResultsMenuPanel.rushed = TrainingResultsMenuPanel.canceled = false;
                // This break leaves the switch and not the method, so the item is used up even
                // when the panel could not be created.
                if (
                    MenuPanelController.CreateMenuPanel(nameof(TrainingResultsMenuPanel), MenuParent) is not { } results
                )
                    break;
                results.SetActive(true);
                results
                    .RequireComponent<TrainingResultsMenuPanel>()
                    .OpenMenuWithResults(character, xpOverride: false, endAction: null);
                break;
        }
        UseUp(item);

        // The name is made safe before it goes between the colour tags, so that characters in it
        // are not read as markup.
        void Announce(string title, string message) =>
            AlertController.ShowAlert(
                title.Translate(),
                Phrase(message, $"<color=yellow>{RichText.MakeSafe(crew.CharacterName ?? "")}</color>")
            );
    }

    public void AskToEjectEquipment(EquipmentInventoryItem entry) => AskToEjectItem(entry.item);

    /// <summary>
    /// The item may be null, and the ejection menu opens all the same.
    /// </summary>
    public void AskToEjectItem(VWMainItem? item)
    {
        EjectionMenuPanel.SelectedVwItem = item;
        OpenEjectionMenu();
    }

    public void OpenEjectionMenu() => OpenMenuPanel("EjectionMenuPanel");

    /// <summary>
    /// Sounds the airlock's window opening over the ship, and keeps the ship from taking taps until the last window
    /// closes and the scene is given back (<see cref="AllowMainSceneUpdate"/>).
    /// </summary>
    public void ShowEjectionPanel()
    {
        Sounds.PlaySound("menuOpen.ogg");
        selectionBlocker.SetActive(true);
    }

    /// <summary>Does nothing while the options of another item are still open.</summary>
    public void OpenItemOptionsMenu(EquipmentInventoryItem entry)
    {
        if (!ItemOptionsMenuPanel.selectedEquipmentItem.Exists())
            ShowItemOptions(entry);
    }

    /// <summary>Shows an item that an activity offers, and that the player need not have.</summary>
    public void OpenItemOptionsMenu(VWResourceGroup reward)
    {
        if (ItemOptionsMenuPanel.selectedEquipmentItem.Exists())
            return;
        ItemOptionsMenuPanelChina.vwResourceItem = reward;
        // A reward without an item record gets one made from its own ids, quantity and enhancement
        // value. It is stored back in the reward, so that the reward and the info panel share one
        // object.
        ItemInfoMenuPanelChina.selectedItem = reward.vwItem =
            reward.VwItem
            ?? new VWMainItem
            {
                Quantity = reward.quantity,
                ItemId = reward.databaseId,
                ItemDesignId = reward.resourceId,
                BonusEnhancementTypeString = nameof(EnhancementType.None),
                BonusEnhancementValue = reward.enhancementValue,
            };
        OpenChinaMenuPanel("ItemOptionsMenuPanelWithChinaStat");
    }

    /// <summary>
    /// Copies the nine improvements and the XP into the crew object that the scene already holds,
    /// so that references to it stay good. Nothing else of the server's character is taken over.
    /// </summary>
    private static void TakeTraining(VWCharacter crew, VWCharacter from)
    {
        crew.HpImprovement = from.HpImprovement;
        crew.AttackImprovement = from.AttackImprovement;
        crew.RepairImprovement = from.RepairImprovement;
        crew.AbilityImprovement = from.AbilityImprovement;
        crew.StaminaImprovement = from.StaminaImprovement;
        crew.PilotImprovement = from.PilotImprovement;
        crew.ScienceImprovement = from.ScienceImprovement;
        crew.EngineImprovement = from.EngineImprovement;
        crew.WeaponImprovement = from.WeaponImprovement;
        crew.Xp = from.Xp;
    }

    /// <summary>
    /// Selects the entry for both the options and the info panel before opening the menu. The
    /// result may be null, which UseItemOnCrew allows for.
    /// </summary>
    private SceneObject? ShowItemOptions(EquipmentInventoryItem entry)
    {
        (ItemOptionsMenuPanel.selectedEquipmentItem, ItemInfoMenuPanel.selectedItem) = (entry, entry.item);
        // The flag on the record and the marker on the entry are cleared together, so that neither
        // still calls an opened item new.
        entry.item?.IsNewThisSession = false;
        entry.newMarker.SetActive(false);
        return OpenMenuPanel("ItemOptionsMenuPanelWithStat");
    }

    private void UseUp(VWMainItem item)
    {
        item.Quantity--;
        // The answer may arrive after the scene is gone. The record is lowered regardless, and
        // only the inventory view needs this object to exist.
        if (this.Exists())
            RefreshEquipmentInInventory(item);
    }
}

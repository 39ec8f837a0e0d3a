/*
 * Brings the client up to date after an item was fed to a crew member. Training resets, prestige
 * speed-ups and fatigue cures go through Fed, which shows an alert, updates the window's figure
 * and the home ship's, then books the used item and closes the window when none is left.
 * TrainingItemUsed does its own booking and passes the outcome to the results menu, partly through
 * static fields that must be set before that menu opens. Under IsChinaEdition the short feedings
 * book nothing here.
 */
namespace Voidwright.Game;

// What feeding an item to a crew member did: the server's record of the crew member is copied into the menu's view
// of them and into the home ship's.
public partial class ItemOptionsMenuPanel
{
    /// <summary>
    /// The name can be text typed by a player, so it goes through MakeSafe before the colour tag is
    /// put around it; a missing name becomes empty text.
    /// </summary>
    private static string Yellow(string? name) => $"<color=yellow>{RichText.MakeSafe(name ?? "")}</color>";

    /// <summary>
    /// Needs no action for the home ship's figure, because UpdateOriginalCharacter already copies
    /// the training values there.
    /// </summary>
    public void ResetTrainingItemUsed(
        VWCharacter? trainedCharacter,
        EquipmentInventoryItem? usedItem,
        CharacterUIEntity? updatedCharacterEntity
    ) =>
        Fed(
            trainedCharacter,
            "Training",
            "{0}'s training stats have been successfully reset!",
            usedItem,
            updatedCharacterEntity,
            (from, view) => CopyTraining(from, view.Character)
        );

    public void ReducePrestigeItemUsed(
        VWCharacter? trainedCharacter,
        EquipmentInventoryItem? usedItem,
        CharacterUIEntity? updatedCharacterEntity
    ) =>
        Fed(
            trainedCharacter,
            "Prestige",
            "{0}'s prestige merge successfully sped up!",
            usedItem,
            updatedCharacterEntity,
            (from, view) =>
            {
                // The new date goes in first, so that the timer starts with it in place. For the
                // home ship's figure UpdateOriginalCharacter has copied the date before its timer
                // is started.
                view.Character.AvailableDate = from.AvailableDate;
                view.StartMergeTimer();
            },
            home => home.StartMergeTimer()
        );

    public void ReduceFatigueItemUsed(
        VWCharacter? trainedCharacter,
        EquipmentInventoryItem? usedItem,
        CharacterUIEntity? updatedCharacterEntity
    ) =>
        Fed(
            trainedCharacter,
            "Fatigue",
            "{0}'s fatigue level has been successfully restored!",
            usedItem,
            updatedCharacterEntity,
            (from, view) => view.Character.Fatigue = from.Fatigue
        );

    /// <summary>
    /// Tells what a short feeding did, takes the server's record into the window's view of the crew member and into
    /// the home ship's, then books the item that was used up.
    /// </summary>
    private void Fed(
        VWCharacter? trainedCharacter,
        string title,
        string message,
        EquipmentInventoryItem? usedItem,
        CharacterUIEntity? updatedCharacterEntity,
        Action<VWCharacter, CharacterUIEntity> takeOnView,
        Action<CharacterEntity>? takeOnHome = null
    )
    {
        // Without a record there is nothing to copy, so no alert is shown and no item is booked.
        if (trainedCharacter is null)
            return;
        AlertController.ShowAlert(
            title.Translate(),
            string.Format(message.Translate(), Yellow(trainedCharacter.CharacterName))
        );
        // The window's figure may be gone by the time the answer comes; the home ship's is updated
        // all the same.
        if (updatedCharacterEntity.Exists())
            takeOnView(trainedCharacter, updatedCharacterEntity);
        // Here takeOnHome is not used: whatever was fed, the home figure's timer starts if the
        // record says the crew member is not yet available.
        if (IsChinaEdition)
        {
            // This edition's window books nothing: the item it shows need not be in the inventory.
            if (UpdateOriginalCharacter(trainedCharacter) is { } view && !trainedCharacter.IsAvailable)
                view.StartMergeTimer();
            return;
        }
        // The call does the copying itself, so it must run even when takeOnHome is null; the
        // condition only finds out whether there is a figure to act on.
        if (UpdateOriginalCharacter(trainedCharacter) is { } home)
            takeOnHome?.Invoke(home);
        // Lowered before the entry is redrawn and before the check for the last one, as both read
        // the item's new state.
        Lower(usedItem);
        RefreshEntry(usedItem);
        ResourcePanel.UpdateAllResourcePanels();
        updatedCharacterEntity.OrNull()?.UpdateUI();
        if (usedItem?.item is { QuantityAvailable: < 1 })
            CloseIfOpen();
    }

    public void TrainingItemUsed(
        VWCharacter? trainedCharacter,
        EquipmentInventoryItem? usedItem,
        CharacterUIEntity? updatedCharacterEntity
    )
    {
        (TrainingResultsMenuPanel.rushed, TrainingResultsMenuPanel.canceled) = (false, false);
        var home = MainSceneController.Instance.OrNull();
        // Results are shown only over the home scene; when another scene is current, nothing is
        // booked and no menu opens.
        if (trainedCharacter is null || home is null || GameController.CurrentSceneController != home)
            return;
        if (home.playerShipEntity is { } shipView)
        {
            // Passed through a static field, which the results menu needs before it is opened at
            // the end of this method.
            TrainingResultsMenuPanel.selectedCharacterEntity = shipView.GetCharacterEntityByCharacterId(
                trainedCharacter.CharacterId
            );
            TrainingResultsMenuPanel.selectedCharacterEntity.OrNull()?.UpdateUI();
        }
        // Only its sign is used later: an InstantXP item with a ModuleArgument of 500 opens the
        // results with xpOverride true, while any other subtype leaves 0 and false.
        var xp = 0;
        // With a design from UsedDesign, only the values for the results menu are read and the
        // item's quantity is left alone.
        if (IsChinaEdition && UsedDesign(usedItem) is { } offered)
        {
            xp = offered.ItemSubType == ItemSubType.InstantXP ? offered.ModuleArgument : 0;
            TrainingResultsMenuPanel.trainingDesign = offered.TrainingDesign;
        }
        else if (usedItem?.item is { ItemDesign: { } design } item)
        {
            xp = design.ItemSubType == ItemSubType.InstantXP ? design.ModuleArgument : 0;
            TrainingResultsMenuPanel.trainingDesign = design.TrainingDesign;
            // Several can be used at once, so Lower, which takes off just one, does not fit: 5
            // held and 2 used leaves 3.
            item.Quantity -= currentUseQuantity;
            if (usedItem.Exists())
                usedItem.equipmentText.Text = item.Quantity.ToString(CultureInfo.InvariantCulture);
        }
        if (Home is not null && !IsChinaEdition)
        {
            if (usedItem.Exists())
                RefreshEntry(usedItem);
            ResourcePanel.UpdateAllResourcePanels();
        }
        if (!IsChinaEdition)
        {
            updatedCharacterEntity.OrNull()?.UpdateUI();
            if (usedItem.Exists() && usedItem.item is { QuantityAvailable: < 1 })
                CloseIfOpen();
        }
        // The window may have been closed just above, so the handler checks that it still exists
        // before refreshing the use panel.
        OpenTrainingResultsMenu(
            trainedCharacter,
            xp > 0,
            new QuillEngine.CompletionHandler(SceneObject, () => this.OrNull()?.UpdateUseItemPanel())
        );
    }

    /// <summary>
    /// If no panel can be created the method returns quietly, and endAction is not run.
    /// </summary>
    public void OpenTrainingResultsMenu(VWCharacter record, bool xpOverride, QuillEngine.CompletionHandler endAction)
    {
        if (
            MenuPanelController.CreateMenuPanel(
                nameof(TrainingResultsMenuPanel),
                GameController.CurrentSceneController?.GetMenuPanel().Transform
            )
            is not { } menu
        )
            return;
        menu.SetActive(true);
        menu.RequireComponent<TrainingResultsMenuPanel>().OpenMenuWithResults(record, xpOverride, endAction);
    }

    /// <summary>The home ship's view of the crew member, given the server's training state; none when it has none.</summary>
    public static CharacterEntity? UpdateOriginalCharacter(VWCharacter record)
    {
        // Null at any step, be it no home scene, no ship or no such figure, gives null, and
        // callers then skip their work on the figure.
        if (
            MainSceneController.Instance.OrNull()?.playerShipEntity?.GetCharacterEntityByCharacterId(record.CharacterId)
            is not { } view
        )
            return null;
        if (view.Character.CharacterId != record.CharacterId)
            return view;
        CopyTraining(record, view.Character);
        view.Character.Fatigue = record.Fatigue;
        view.Character.AvailableDate = record.AvailableDate;
        return view;
    }

    /// <summary>
    /// Copies value by value, so the target keeps its own record object with its name and
    /// equipment. A new trained stat must be added here to reach the window's figure and the home
    /// ship's. Fatigue and AvailableDate are not included; callers copy those themselves.
    /// </summary>
    private static void CopyTraining(VWCharacter from, VWCharacter to)
    {
        to.HpImprovement = from.HpImprovement;
        to.AttackImprovement = from.AttackImprovement;
        to.RepairImprovement = from.RepairImprovement;
        to.AbilityImprovement = from.AbilityImprovement;
        to.StaminaImprovement = from.StaminaImprovement;
        to.PilotImprovement = from.PilotImprovement;
        to.ScienceImprovement = from.ScienceImprovement;
        to.EngineImprovement = from.EngineImprovement;
        to.WeaponImprovement = from.WeaponImprovement;
        to.Xp = from.Xp;
    }
}

/*
 * Uses the shown item on a room or a crew member chosen from the valid targets. ShowUseItemPanel
 * gathers the targets by item subtype and OpenUsePanel opens the panel on the first one, or says
 * that there is none; ShowItemUseWithTarget starts with a given crew member instead.
 * UpdateUseItemPanel draws the current target, and one index serves both the room list and the
 * crew list, with UsesRooms deciding between them. UseItem sends the request, and the reply ends
 * in UseItemCompleteGeneric for rooms or UseItemComplete for crew. Blueprints send no request here
 * and lead to the room's skins.
 */
namespace Voidwright.Game;

// Using an item on one target: a room under construction, a room that a blueprint restyles, or a crew member.
public partial class ItemOptionsMenuPanel
{
    /// <summary>
    /// Added to the full construction time when an item finishes a room outright, so that the start
    /// date moves back past the whole build.
    /// </summary>
    private const int FinishingMarginSeconds = 1000;

    public List<VWCharacter> validUseItemCharacters = [];
    public List<VWRoom> validUseItemRooms = [];
    public int currentUseQuantity = 1;

    /// <summary>
    /// Without a shown item or design this is false, and the index then runs over the crew list.
    /// </summary>
    private bool UsesRooms =>
        ShownItem?.ItemDesign?.ItemSubType is ItemSubType.SpeedUpConstruction or ItemSubType.BlueprintRoom;

    /// <summary>
    /// The setter takes its count from the list that UsesRooms selects, so that list must be filled
    /// before the index is set.
    /// </summary>
    public int CurrentUseItemTargetIndex
    {
        get;
        set => field = Wrapped(value, UsesRooms ? validUseItemRooms.Count : validUseItemCharacters.Count, field);
    }

    public void ShowUseItemPanel()
    {
        currentUseQuantity = 1;
        if (ShownItem?.ItemDesign is not { } design || Ship is not { } ship)
            return;
        switch (design.ItemSubType)
        {
            case ItemSubType.SpeedUpConstruction:
                validUseItemRooms.Clear();
                // Rooms with no construction time left have nothing to speed up and are not
                // offered.
                validUseItemRooms.AddRange(ship.Rooms.Where(room => room.ConstructionTimeRemaining > 0));
                break;
            case ItemSubType.BlueprintRoom:
                validUseItemRooms.Clear();
                validUseItemRooms.AddRange(RestyledRooms(ship, design));
                break;
            default:
                // The amount can be chosen for InstantXP items; for other crew items the row with
                // the slider is hidden.
                useItemQuantityPanel.SetActive(design.ItemSubType == ItemSubType.InstantXP);
                RefreshValidUseItemCharacters();
                // Returns here because RefreshValidUseItemCharacters opens the panel itself; going
                // on would open it a second time with the count of rooms.
                return;
        }
        OpenUsePanel(validUseItemRooms.Count);
    }

    /// <summary>The rooms for which the blueprint unlocks another design of the same line and level.</summary>
    internal static IEnumerable<VWRoom> RestyledRooms(VWMainShip ship, ItemDesign blueprint)
    {
        // Put into a list once, because the query below searches it again for each room and would
        // otherwise scan all room designs every time.
        var unlocked = RoomManager
            .Instance.GetRoomDesignList()
            .Where(design =>
                design.HasFlag(RoomFlags.AllowDesignSwitch)
                && design.RequirementSets.Exists(set =>
                    set.ContainsRequirementArgument(RequirementConditionType.Item, blueprint.ItemDesignId)
                )
            )
            .ToList();
        // Say a room has design 10, root 5 and level 3. An unlocked design 11 with root 5 and
        // level 3 makes it a target; one of level 4 does not, nor does design 10 itself. The
        // result is lazy and is worked out as the caller walks it.
        return ship.Rooms.Where(room =>
            room.RoomDesign is { } own
            && unlocked.Exists(design =>
                design.RoomDesignId != room.RoomDesignId
                && design.RootRoomDesignId == own.RootRoomDesignId
                && design.Level == own.Level
            )
        );
    }

    public void RefreshValidUseItemCharacters()
    {
        validUseItemCharacters.Clear();
        if (ShownItem is { } item)
            validUseItemCharacters.AddRange(
                CrewInOrder()
                    .Where(crew => crew.ShipId == Ship?.ShipId && crew.IsOwnedByPlayer && crew.CanConsumeItem(item))
            );
        OpenUsePanel(validUseItemCharacters.Count);
    }

    private void OpenUsePanel(int targets)
    {
        // Stops before ShowSubPanel, so the use panel is not opened with nothing to show.
        if (targets == 0)
        {
            Tell("No Targets Available", "There are currently no valid targets for this item!", isError: true);
            return;
        }
        ShowSubPanel(useItemPanel);
        ShowArrow(previousUseItemTargetButton, false);
        // Set before the redraw, which looks up the target by this index.
        CurrentUseItemTargetIndex = 0;
        useItemQuantitySlider.MinValue = 1;
        UpdateUseItemPanel();
    }

    public void UpdateUseItemPanel()
    {
        if (!this.Exists())
            return;
        // The previous picture goes first, since both branches add a new one to the same
        // container.
        CrewMenus.Clear(useItemTargetsContainer);
        int count;
        if (UsesRooms)
        {
            count = validUseItemRooms.Count;
            // Without a room or its design the method ends here, before the name and the arrows
            // are written.
            if (validUseItemRooms.ElementAtOrDefault(CurrentUseItemTargetIndex) is not { RoomDesign: { } design } room)
                return;
            if (RoomManager.Instance.CreateRoomTemplate(design, Ship, false, room.CurrentSkin).container is { } picture)
            {
                // The picture's images stop receiving touches, so they cannot catch those meant
                // for the controls around them.
                foreach (var image in picture.GetComponentsInChildren<Image>())
                    image.IsRaycastTarget = false;
                // Drops the world position, then sets scale and position to fit the new parent, so
                // the picture sits at the container's origin.
                picture.Transform.SetParent(useItemTargetsContainer, keepWorldPosition: false);
                (picture.Transform.LocalScale, picture.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
            }
            // A room that is not under construction can appear here for a blueprint; a negative
            // remainder is shown as zero.
            var left = SharedManager.ConvertTimeToString(
                (int)Math.Max(0, room.ConstructionTimeRemaining),
                TimeFormat.Suffix,
                false
            );
            useItemTargetNameText.Text = $"{room.RoomName}\n({left})";
        }
        else
        {
            count = validUseItemCharacters.Count;
            if (validUseItemCharacters.ElementAtOrDefault(CurrentUseItemTargetIndex) is not { } crew)
                return;
            var view = ShowCrew(useItemTargetsContainer, crew);
            view.UpdateUI();
            view.ShowBubbleAnimation();
            // UseItem reads the crew member from this view, so it must be the one now on display.
            selectedUseItemCharacterEntity = view;
            useItemTargetNameText.Text = NameAndLevel(crew);
        }
        ShowArrow(previousUseItemTargetButton, count > 1);
        ShowArrow(nextUseItemTargetButton, count > 1);
        // The useful amount depends on the experience of the crew member shown, so it is worked
        // out again after each change of target.
        if (ShownItem?.ItemDesign?.ItemSubType == ItemSubType.InstantXP)
            UpdateUseItemQuantities();
    }

    public void SwitchUseItemCharacter(int mod)
    {
        SoundManager.Instance.PlaySound("RoomSelection.ogg");
        if (mod == 0)
            return;
        // Steps through rooms as well as crew, because the index follows whichever list is in use.
        CurrentUseItemTargetIndex += mod;
        UpdateUseItemPanel();
    }

    /// <summary>Offers no more experience items than the crew member can still use up to the top level.</summary>
    public void UpdateUseItemQuantities()
    {
        if (
            ShownItem is not { ItemDesign: { } design } item
            || validUseItemCharacters.ElementAtOrDefault(CurrentUseItemTargetIndex) is not { } crew
        )
            return;
        // What is missing is the experience required for the top level at this rarity, less what
        // the crew member has; without a design the rarity counts as Common.
        var needed =
            CharacterManager.GetXPRequired(
                CharacterManager.MAX_CHARACTER_LEVEL,
                (crew.CharacterDesign?.Rarity ?? Rarity.Common)
            ) - crew.Xp;
        // At least 1, so that an item with a zero argument cannot cause a division by zero.
        var perItem = Math.Max(1f, design.ModuleArgument);
        // Rounded up, because the last item may be used in part. With 2500 missing and 1000 per
        // item, 3 are useful; a player with 2 available is offered 2.
        var useful = (int)Math.Ceiling(needed / perItem);
        var most = Math.Min(item.QuantityAvailable, useful);
        useItemQuantitySlider.MaxValue = most;
        // Written only when above the limit, so that the slider's callback, which leads back into
        // this method, finds nothing more to lower.
        if (useItemQuantitySlider.Value > most)
            useItemQuantitySlider.Value = most;
        currentUseQuantity = (int)useItemQuantitySlider.Value;
        useItemQuantityText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentUseQuantity, most);
        useItemButton.Interactable = most >= currentUseQuantity;
    }

    /// <summary>
    /// The slider's change callback. The amount is read from the slider inside
    /// UpdateUseItemQuantities.
    /// </summary>
    public void UpdateUseItemAmount() => UpdateUseItemQuantities();

    public void AddUseItemAmount(int mod) => useItemQuantitySlider.Value += mod;

    public void UseItem()
    {
        if (ShownItem is not { ItemDesign: { } design } item)
            return;
        if (design.ItemSubType == ItemSubType.BlueprintRoom)
        {
            OpenRoomSkins();
            return;
        }
        if (design.ItemSubType == ItemSubType.SpeedUpConstruction)
        {
            if (validUseItemRooms.ElementAtOrDefault(CurrentUseItemTargetIndex) is not { } room)
                return;
            AlertController.ShowWaitPanel("Please wait...".Translate());
            // UsedEntry is read when the reply arrives, not when the button is pressed.
            ItemManager.Instance.UseItem(
                item.ItemId,
                room.RoomId,
                (rewards, error) => UseItemCompleteGeneric(rewards, error, UsedEntry)
            );
            return;
        }
        // The view is kept for the callback, so the reply updates the crew member the item was
        // used on even if another one is shown by then.
        if (selectedUseItemCharacterEntity.OrNull() is not { } view)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        ItemManager.Instance.ConsumeItem(
            item.ItemId,
            view.Character.CharacterId,
            currentUseQuantity,
            (error, crew) => UseItemComplete(error, crew, UsedEntry, view)
        );
    }

    private void OpenRoomSkins()
    {
        // Looked up before the window closes, so that the choice does not depend on what closing
        // does to the panel's state.
        var room = validUseItemRooms.ElementAtOrDefault(CurrentUseItemTargetIndex);
        HandleClose();
        // By now the window is closed, so without a room or a menu the method simply ends with
        // nothing opened.
        if (
            room is null
            || MenuPanelController.CreateMenuPanel(
                "RoomMenuPanel",
                GameController.CurrentSceneController?.GetMenuPanel().Transform
            )
                is not { } menu
        )
            return;
        menu.SetActive(true);
        var panel = menu.RequireComponent<RoomMenuPanel>();
        var view = MainSceneController.Instance.OrNull()?.playerShipEntity?.GetRoomEntityOnShipByID(room.RoomId);
        // Given to the panel before ShowMenu, so that the menu opens on this room. It may be null
        // when the main scene or the ship's view is not there.
        panel.selectedRoomEntity = view;

        // The room menu's upgrade list refits the room that the home ship has selected, as when the menu is opened
        // from the ship; without it, the refit that the plans allow could not be bought from here.
        MainSceneUIManager.selectedRoom = view;
        panel.ShowMenu();
        panel.OpenSkinsPanel();
    }

    public void UseItemCompleteGeneric(
        List<VWResourceGroup>? rewards,
        VWServerMessage? error,
        EquipmentInventoryItem? usedItem
    )
    {
        if (Refused(error, reloads: false))
            return;
        // Outside the China edition the inventory entry must still exist, and in both editions a
        // design must be found; otherwise the session cannot be matched to the item used.
        if ((!IsChinaEdition && !usedItem.Exists()) || UsedDesign(usedItem) is not { } design)
        {
            LostTheEntry();
            return;
        }
        var room = validUseItemRooms.ElementAtOrDefault(CurrentUseItemTargetIndex);
        if (room is not null && design.ItemSubType == ItemSubType.SpeedUpConstruction)
        {
            string message;
            if (room.ConstructionTimeRemaining > 0)
                message = string.Format(
                    "You have successfully sped up construction of {0} by {1}!".Translate(),
                    room.RoomName,
                    SharedManager.ConvertTimeToString((int)design.EnhancementValue, TimeFormat.Suffix, true)
                );
            else
            {
                message = string.Format(
                    "You have successfully instantly completed the construction of {0}!".Translate(),
                    room.RoomName
                );
                // The room is finished, so a notification still waiting to announce its completion
                // is cancelled.
                NotificationController.Instance.CancelNotification(NotificationType.UpgradeRoom, room.RoomId);
            }
            // The start date is moved in SpeedUpShown, when the player closes this alert, and not
            // before.
            AlertController.ShowAlert(design.ItemDesignName, message, closeAction: () => SpeedUpShown(room, design));
        }
        if (IsChinaEdition)
            return;
        // Lower comes before RefreshEntry, so that the entry is redrawn from the changed state.
        Lower(usedItem);
        RefreshEntry(usedItem);
        ResourcePanel.UpdateAllResourcePanels();
    }

    private void SpeedUpShown(VWRoom room, ItemDesign design)
    {
        // A value of 3600 moves the start back by one hour. Without a positive value, a build of
        // 7200 seconds is moved back by 8200.
        var seconds =
            design.EnhancementValue > 0
                ? design.EnhancementValue
                : (room.RoomDesign?.ConstructionTime ?? 0) + FinishingMarginSeconds;
        room.ConstructionStartDate = room.ConstructionStartDate.AddSeconds(-seconds);
        // The room's date is changed even when the window is gone; the steps below need the
        // window.
        if (!this.Exists())
            return;
        // A room still under construction is redrawn with its new time. If it is done but others
        // are not, the target list is built again without it; when none is left, the window
        // closes.
        if (room.ConstructionTimeRemaining > 0)
            UpdateUseItemPanel();
        else if (Ship?.Rooms.Any(other => other.ConstructionTimeRemaining > 0) == true)
            ShowUseItemPanel();
        else
            CloseMenu();
    }

    private static void LostTheEntry() =>
        AlertController.ShowAlert(
            "Error".Translate(),
            "An error has occurred.".Translate(),
            isError: true,
            closeAction: () => AlertController.ForceDisconnect()
        );

    public void UseItemComplete(
        VWServerMessage? error,
        VWCharacter? trainedCharacter,
        EquipmentInventoryItem? usedItem,
        CharacterUIEntity? updatedCharacterEntity
    )
    {
        if (Refused(error, reloads: false))
            return;
        if ((!IsChinaEdition && !usedItem.Exists()) || UsedDesign(usedItem) is not { } design)
        {
            LostTheEntry();
            return;
        }
        // Each subtype has its own follow-up. InstantXP has no case here and takes the default,
        // together with the training items.
        switch (design.ItemSubType)
        {
            case ItemSubType.ReduceFatigue:
                ReduceFatigueItemUsed(trainedCharacter, usedItem, updatedCharacterEntity);
                break;
            case ItemSubType.ReducePrestige:
                ReducePrestigeItemUsed(trainedCharacter, usedItem, updatedCharacterEntity);
                break;
            case ItemSubType.ResetTraining:
                ResetTrainingItemUsed(trainedCharacter, usedItem, updatedCharacterEntity);
                break;
            default:
                TrainingItemUsed(trainedCharacter, usedItem, updatedCharacterEntity);
                break;
        }
    }

    public void ShowItemUseWithTarget(VWCharacter target)
    {
        if (ShownItem?.ItemDesign is not { } design)
            return;
        // Renaming has its own panel and list, so the given crew member goes there and the use
        // panel stays out of it.
        if (design.ItemSubType == ItemSubType.Rename)
        {
            ShowSubPanel(renamePanel);
            ShowArrow(previousRenameCharacterButton, false);
            validRenameCharacters.Clear();
            validRenameCharacters.Add(target);
            CurrentRenameCharacterIndex = 0;
            UpdateRenamePanel();
            return;
        }
        // The given crew member becomes the whole list, without the CanConsumeItem test of the
        // usual route. With a count of 1, the redraw hides both arrows.
        validUseItemCharacters.Clear();
        validUseItemCharacters.Add(target);
        ShowSubPanel(useItemPanel);
        ShowArrow(previousUseItemTargetButton, false);
        CurrentUseItemTargetIndex = 0;
        useItemQuantitySlider.MinValue = 1;
        useItemQuantityPanel.SetActive(design.ItemSubType == ItemSubType.InstantXP);
        UpdateUseItemPanel();
    }
}

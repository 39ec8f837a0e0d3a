/*
 * Fills two panels of the item window: one puts the shown item on a crew member or takes it off,
 * the other spends a rename item on one. Each Show method rebuilds its list of candidates, resets
 * the index and calls its Update method, which draws the figure at that index; the Switch methods
 * move the index and redraw. The wear and rename actions work on the figure drawn last, kept in a
 * selected entity field, not on the list. Wearing and removing change the local record without
 * waiting for the server, while a rename changes it only once the server agrees.
 */
namespace Voidwright.Game;

// Choosing a crew member to wear the item, or to be renamed with it.
public partial class ItemOptionsMenuPanel
{
    /// <summary>
    /// Keeps the wear button off for a moment after a press, so that a double press does not put
    /// the item on and take it straight off again.
    /// </summary>
    private const float WearButtonPause = 0.1f;

    public List<VWCharacter> validEquipCharacters = [];
    public List<VWCharacter> validRenameCharacters = [];

    /// <summary>
    /// With three candidates, 2 + 1 gives 3 and is stored as 0, while 0 - 1 gives -1 and is stored
    /// as 2. While the list is empty an assignment leaves the old index in place.
    /// </summary>
    public int CurrentEquipCharacterIndex
    {
        get;
        set => field = Wrapped(value, validEquipCharacters.Count, field);
    }

    public int CurrentRenameCharacterIndex
    {
        get;
        set => field = Wrapped(value, validRenameCharacters.Count, field);
    }

    /// <summary>An index moved one step past either end comes round to the other; with no list nothing changes.</summary>
    public static int Wrapped(int value, int count, int current) =>
        count == 0 ? current
        : value < 0 ? value + count
        : value >= count ? value - count
        : value;

    /// <summary>Captains first, then by name, then by id.</summary>
    private static List<VWCharacter> CrewInOrder() =>
        [
            .. CharacterManager
                .Instance.GetAllCharacters()
                .OrderByDescending(crew => crew.IsCaptain)
                .ThenBy(crew => crew.CharacterName, StringComparer.CurrentCulture)
                .ThenBy(crew => crew.CharacterId),
        ];

    public void ShowEquipPanel()
    {
        ShowSubPanel(equipPanel);
        ShowArrow(previousEquipCharacterButton, false);
        validEquipCharacters.Clear();
        if (ShownItem is not { ItemDesign: { } design } item)
            return;
        // The item's subtype is tested as a bit of the crew design's mask: a mask of 6 lets in
        // subtype 4 (6 & 4 = 4) but not subtype 1 (6 & 1 = 0). A crew member without a design
        // counts as mask 0 and is left out.
        var mayWear = CrewInOrder()
            .Where(crew =>
                crew.ShipId == Ship?.ShipId
                && !crew.IsBorrowedCrew
                && crew.IsOwnedByPlayer
                && ((crew.CharacterDesign?.EquipmentMask ?? 0) & (int)design.ItemSubType) >= 1
            )
            .ToList();
        // Narrows the list to crew with a room, and keeps whoever wears this item even without
        // one, since otherwise it could not be taken off them here.
        validEquipCharacters.AddRange(
            mayWear.Where(crew => crew.RoomId != 0 || crew.EquippedItemIds.Contains(item.ItemId))
        );
        // If the narrowing leaves nobody, all who may wear the item are offered: two eligible
        // crew, both with RoomId 0 and neither wearing it, are both listed.
        if (validEquipCharacters.Count == 0)
            validEquipCharacters.AddRange(mayWear);
        // Must follow the filling of the list, because the setter ignores values while the list is
        // empty and would keep the index from the item shown before.
        CurrentEquipCharacterIndex = 0;
        UpdateEquipPanel();
    }

    public void UpdateEquipPanel()
    {
        CrewMenus.Clear(equipCharacterContainer);
        if (validEquipCharacters.Count == 0)
        {
            equipCharacterNameText.Text = "No valid crews".Translate();
            return;
        }
        // Wrapped corrects by one list length only, so an index left over from a longer list can
        // still lie past the end; it is pulled back to the last entry.
        if (CurrentEquipCharacterIndex >= validEquipCharacters.Count)
            CurrentEquipCharacterIndex = validEquipCharacters.Count - 1;
        var crew = validEquipCharacters[CurrentEquipCharacterIndex];
        selectedEquipCharacterEntity = ShowCrew(equipCharacterContainer, crew);
        equipCharacterNameText.Text = NameAndLevel(crew);
        var wearing = ShownItem is { } item && crew.IsWearingItem(item.ItemId);
        wearButtonText.Text = (wearing ? "Remove" : "Equip").Translate();
        // Taking the item off needs no stock, but putting it on needs at least one available. With
        // no item shown the comparison with null is false and the button stays off.
        wearButton.Interactable = wearing || ShownItem?.QuantityAvailable > 0;
        var several = validEquipCharacters.Count > 1;
        ShowArrow(previousEquipCharacterButton, several);
        ShowArrow(nextEquipCharacterButton, several);
    }

    /// <summary>
    /// Moves by at most the length of the list, since Wrapped corrects a value only once. Zero
    /// returns early and spares a redraw.
    /// </summary>
    public void SwitchEquipCharacter(int mod)
    {
        if (mod == 0)
            return;
        CurrentEquipCharacterIndex += mod;
        UpdateEquipPanel();
    }

    public void WearRemoveEquipment()
    {
        if (!HasEntry || ShownItem is null)
            return;
        wearButton.Interactable = false;
        SoundManager.Instance.PlaySound("Arm.ogg");
        // Comes before UpdateInventoryItems, which copies the changed equipment from this window's
        // figure to the one aboard the ship.
        DoWearRemoveEquipment();
        UpdateInventoryItems();
        MainSceneUIManager.Instance.OrNull()?.UpdateInventories(true, true, false, true);
        // The window may be gone when the pause ends, so the button is looked up again through
        // OrNull.
        RunAfter(WearButtonPause, () => wearButton.OrNull()?.Interactable = true);
    }

    public void DoWearRemoveEquipment()
    {
        if (!selectedEquipCharacterEntity.Exists() || ShownItem is null)
            return;
        // The choice rests on what the crew member wears now, not on the button's text.
        if (selectedEquipCharacterEntity.Character.IsWearingItem(ShownItem.ItemId))
            RemoveEquipment();
        else
            WearEquipment();
    }

    /// <summary>Dresses the crew member at once; a refusal means the game is out of step, and it reloads.</summary>
    private void WearEquipment()
    {
        if (selectedEquipCharacterEntity.OrNull() is not { } view || ShownItem is not { ItemDesign: { } design } item)
            return;
        var crew = view.Character;
        // Looked up before the list is rebuilt, so the new item cannot be found in place of the
        // old one. If A and B are worn and B shares the new item's subtype, the result is A and
        // the new item.
        var replaced = crew.GetFirstEquippedItemOfItemSubType(design.ItemSubType);
        CharacterManager.Instance.WearItem(crew.CharacterId, item.ItemId, ReloadOnRefusal);
        crew.EquippedItems = [.. crew.EquippedItems.Where(worn => worn != replaced), item];
        view.ShowGears();
        wearButtonText.Text = "Remove".Translate();
        view.InitializeAnimation();
    }

    private void RemoveEquipment()
    {
        if (selectedEquipCharacterEntity.OrNull() is not { } view || ShownItem is not { } item)
            return;
        var crew = view.Character;
        CharacterManager.Instance.RemoveItem(crew.CharacterId, item.ItemId, ReloadOnRefusal);
        // Compares by reference, so only this very item object comes off and other worn items
        // stay.
        crew.EquippedItems = [.. crew.EquippedItems.Where(worn => !ReferenceEquals(worn, item))];
        view.ShowGears();
        wearButtonText.Text = "Equip".Translate();
    }

    // Static, so that the answer is heard also after the window has closed.
    private static void ReloadOnRefusal(VWServerMessage? error)
    {
        if (error is not null)
            CrewMenus.ShowErrorAndReload(error.Message);
    }

    private void UpdateInventoryItems()
    {
        if (
            MainSceneController.Instance.OrNull()?.playerShipEntity is not { } shipView
            || selectedEquipCharacterEntity.OrNull() is not { } view
            || !HasEntry
            || ShownItem is not { } item
        )
            return;
        // The window's figure and the one aboard are separate entities, so they are matched by
        // crew id and the equipment is carried over by hand.
        var aboard = shipView.characterEntities.Find(other =>
            other.Character.CharacterId == view.Character.CharacterId
        );
        if (aboard is null)
            return;
        aboard.Character.EquippedItems = view.Character.EquippedItems;
        aboard.ShowGears();
        if (selectedEquipmentItem.OrNull() is not { } entry)
            return;
        var worn = Ship?.GetTotalNumberOfItemsOfTypeEquippedOnCharacters(item) ?? 0;
        // Shows what is left unworn, then the total: a quantity of 5 with 2 worn reads "3(5)".
        entry.equipmentText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}({1})",
            item.Quantity - worn,
            item.Quantity
        );
    }

    public void ShowRenamePanel()
    {
        ShowSubPanel(renamePanel);
        ShowArrow(previousRenameCharacterButton, false);
        validRenameCharacters.Clear();
        // Any available crew member the player owns can be renamed; unlike for wearing, ship, room
        // and equipment do not matter.
        validRenameCharacters.AddRange(CrewInOrder().Where(crew => crew.IsOwnedByPlayer && crew.IsAvailable));
        CurrentRenameCharacterIndex = 0;
        UpdateRenamePanel();
    }

    public void UpdateRenamePanel()
    {
        CrewMenus.Clear(renameCharacterContainer);
        renameButton.Interactable = false;
        if (validRenameCharacters.Count == 0)
        {
            renameInputField.Text = "";
            return;
        }
        var crew = validRenameCharacters[CurrentRenameCharacterIndex];
        selectedRenameCharacterEntity = ShowCrew(renameCharacterContainer, crew);
        renameInputField.Text = crew.CharacterName ?? "";
        // The field now holds the present name, which is nothing to confirm; OnRenameEdit turns
        // the button on once the text differs.
        renameButton.Interactable = false;
        var several = validRenameCharacters.Count > 1;
        ShowArrow(previousRenameCharacterButton, several);
        ShowArrow(nextRenameCharacterButton, several);
    }

    public void OnRenameEdit() =>
        renameButton.Interactable =
            renameInputField.Text != ""
            && renameInputField.Text != selectedRenameCharacterEntity.OrNull()?.Character.CharacterName;

    public void ConfirmRename()
    {
        if (
            selectedRenameCharacterEntity.OrNull() is not { } view
            || ShownItem is not { } item
            || renameInputField.Text == ""
            || renameInputField.Text == view.Character.CharacterName
        )
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        // Captured before the request, so the answer applies to the crew member it was asked for
        // even if another figure is shown by then.
        var (crew, typed) = (view.Character, renameInputField.Text);
        ItemManager.Instance.UseRenameItem(
            item.ItemId,
            crew.CharacterId,
            typed,
            error => RenameComplete(error, crew, renameInputField.OrNull()?.Text ?? typed, item)
        );
    }

    private void RenameComplete(VWServerMessage? error, VWCharacter crew, string newName, VWMainItem deed)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            // A refusal does not reload: name and item are unchanged and the window stays open for
            // another try.
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        crew.CharacterName = newName;
        // The server has spent the deed; kept here, the inventory would offer one that no longer exists.
        if (!IsChinaEdition)
        {
            deed.Quantity--;
            Home?.RefreshEquipmentInInventory(deed);
        }
        // The window may have been closed while the request was under way, but the record above is
        // updated either way.
        if (this.Exists())
            HandleClose();
    }

    public void SwitchRenameCharacter(int mod)
    {
        if (mod == 0)
            return;
        CurrentRenameCharacterIndex += mod;
        UpdateRenamePanel();
    }

    /// <summary>
    /// Both callers clear the holder first, so that figures do not pile up in it.
    /// </summary>
    private static CharacterUIEntity ShowCrew(Transform holder, VWCharacter crew)
    {
        var view = CrewMenus.PlaceFigure(holder.SceneObject, crew, scale: 2.5f, showsStats: true);
        view.Status = CharacterStatus.Stand;
        view.showStatsViaProfile = true;
        return view;
    }

    /// <summary>
    /// Gives, for example, "Rook Lv.7" where the level label is untranslated.
    /// </summary>
    private static string NameAndLevel(VWCharacter crew) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}{2}", crew.CharacterName, "Lv.".Translate(), crew.Level);

    /// <summary>
    /// Hides the arrow by its alpha instead of deactivating it; since a transparent button could
    /// still be pressed, Interactable is switched along with it.
    /// </summary>
    private static void ShowArrow(Button arrow, bool shown)
    {
        arrow.Interactable = shown;
        arrow.GetComponent<CanvasGroup>()?.Alpha = shown ? 1 : 0;
    }
}

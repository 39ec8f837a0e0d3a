/*
 * Puts gear on and takes it off through CharacterManager, then brings the views into line with the
 * answer. Each request carries the crew member's view along, so its answer applies to them even if
 * the window has closed meanwhile. Both answers work out the list of gear now worn and end in
 * ChangeGear, which stores it and refreshes what shows it.
 */
namespace Voidwright.Game;

public abstract partial class CrewEquipmentMenuPanel
{
    public void EquipButtonClicked()
    {
        SoundManager.Instance.PlaySound("Arm.ogg");
        if (selectedItem is not { } item || CrewView.OrNull() is not { } view)
            return;

        // Kept from before the request, since the answer has to be read by what was asked for.
        var wasWearing = IsWorn(item);
        // After a success, RefreshUI reaches UpdateSelectedItemInfo, which sets the key and its
        // text again.
        equipButton.Interactable = false;
        equipButtonText.Text = (wasWearing ? "Removing" : "Equipping").Translate() + "...";
        void Answered(VWServerMessage? error) => EquipItemComplete(error, view, item, wasWearing);
        if (wasWearing)
            CharacterManager.Instance.RemoveItem(view.Character.CharacterId, item.ItemId, Answered);
        else
            CharacterManager.Instance.WearItem(view.Character.CharacterId, item.ItemId, Answered);
    }

    public void UnequipAllItems()
    {
        SoundManager.Instance.PlaySound("Arm.ogg");
        if (CrewView.OrNull() is not { } view)
            return;
        unequipAllButton.Interactable = false;
        CharacterManager.Instance.RemoveAllItems(
            view.Character.CharacterId,
            error => RemoveAllItemsComplete(error, view)
        );
    }

    private void EquipItemComplete(VWServerMessage? error, CharacterEntity view, VWItem item, bool wasWearing)
    {
        // A copy, because ChangeGear still compares the old list with the new one.
        var worn = view.Character.EquippedItems.ToList();
        // A crew member wears one item of a subtype: a new helmet pushes out the old one, while a
        // removal looks for the very item.
        var takenOff = worn.Find(other =>
            wasWearing ? other.ItemId == item.ItemId : other.ItemDesign?.ItemSubType == item.ItemDesign?.ItemSubType
        );
        if (takenOff is not null)
            worn.Remove(takenOff);
        if (!wasWearing)
            worn.Add(item);
        ChangeGear(error, view, worn);
    }

    private void RemoveAllItemsComplete(VWServerMessage? error, CharacterEntity view) => ChangeGear(error, view, []);

    private void ChangeGear(VWServerMessage? error, CharacterEntity view, List<VWItem> worn)
    {
        if (error is not null)
        {
            CrewMenus.ShowErrorAndReload(error.Message);
            return;
        }

        // Taken before the new list is stored, or the item taken off would be missed. Swapping A
        // for B beside C turns A, C into C, B, and all three are refreshed.
        var affected = view.Character.EquippedItems.Union(worn).ToList();
        view.Character.EquippedItems = worn;
        if (view.Exists())
        {
            view.ShowGears();
            view.InitializeAnimation();
        }

        if (this.Exists())
        {
            ShowFigureGear();
            RefreshUI();
        }

        GearChanged();
        foreach (var item in affected)
            MainSceneUIManager.Instance.OrNull()?.RefreshEquipmentInInventory(item);
    }

    protected void ShowFigureGear()
    {
        duplicatedCharacter.OrNull()?.ShowGears();
        duplicatedCharacter.OrNull()?.WieldWeapon(resetAction: false);
    }
}

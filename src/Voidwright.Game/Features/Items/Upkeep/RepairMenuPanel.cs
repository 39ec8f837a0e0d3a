/*
 * Runs a repair from the choice of amount to the refreshed ship. SelectedExpendedVwItem must be
 * set before ShowMenu, which reads the item's design, cost and working counterpart and then calls
 * UpdateAmount. UpdateAmount copies the slider into repairAmount, the number that both the payment
 * and the repair request use. ConfirmRepair settles the price, or skips payment when there is
 * none, then Repair sends the request and ItemRepairComplete puts the returned rooms and items
 * into the ship and closes the menus.
 */
namespace Voidwright.Game;

/// <summary>Turns spent items back into the working item they came from, a chosen number at a time.</summary>
public sealed partial class RepairMenuPanel : MenuPanel
{
    /// <summary>
    /// Static, so it outlives a window; the Resetting handler clears it. Without an item that has a
    /// design, ShowMenu withdraws.
    /// </summary>
    public static VWItem? SelectedExpendedVwItem;

    public int repairAmount;
    /// <summary>
    /// The ship's stack of the working item, or null when the design has no parent or no such stack
    /// is found; UpdateAmount then counts zero owned.
    /// </summary>
    private VWItem? _repairedVwItem;
    /// <summary>
    /// The price of one repair, from the first entry of the manufacture cost; null means free.
    /// </summary>
    private VWResourceGroup? repairCost;

    static RepairMenuPanel() => Runtime.Resetting += () => SelectedExpendedVwItem = null;

    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    public override void ShowMenu()
    {
        if (SelectedExpendedVwItem is not { ItemDesign: { } broken } spent)
        {
            Withdraw();
            return;
        }
        base.ShowMenu();
        var working = broken.ParentDesign;
        _repairedVwItem = working is null ? null : Ship?.GetItemByItemDesignId(working.ItemDesignId);
        repairSlider.MaxValue = spent.Quantity;
        repairCost = broken.ManufactureCost.FirstOrDefault();
        descriptionText.Text = repairCost is { } price
            ? string.Format(
                "Restores item for {0} {1} each.".Translate(),
                $"<color=yellow>{price.quantity}</color>",
                price.GetRewardName()
            )
            : "Restores item at no cost.".Translate();
        sourceItemIcon.SetImageSprite(broken.ImageSprite, nativeSize: true);
        targetItemIcon.SetImageSprite(working?.ImageSprite ?? broken.ImageSprite, nativeSize: true);
        // Called directly, after the cost and the owned stack are set, so that the labels are
        // filled even if the slider's value did not change.
        UpdateAmount();
    }

    public void UpdateAmount()
    {
        if (SelectedExpendedVwItem is not { } spent)
            return;
        repairAmount = (int)repairSlider.Value;
        // With 5 spent, 2 owned and the slider at 3, the source reads 2/5 and the target 5/7.
        var owned = _repairedVwItem?.Quantity ?? 0;
        sourceAmountText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            spent.Quantity - repairAmount,
            spent.Quantity
        );
        targetAmountText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            owned + repairAmount,
            owned + spent.Quantity
        );
        totalCostIcon.SceneObject.SetActive(repairCost is not null);
        if (repairCost is { } price)
        {
            totalCostIcon.SetImageSprite(price.GetSpriteForReward());
            totalCostText.Text = (price.quantity * repairAmount).ToString(CultureInfo.InvariantCulture);
        }
        else
            totalCostText.Text = "FREE".Translate();
        confirmButton.Interactable = repairAmount > 0;
    }

    public void AddAmount(int mod) => repairSlider.Value += mod;

    public void ConfirmRepair()
    {
        if (repairCost is not { } price)
        {
            Repair();
            return;
        }
        // A new group carries the total, so the design's price for one stays as it is: 20 each for
        // 3 items makes 60 here.
        var total = new VWResourceGroup(price) { quantity = price.quantity * repairAmount };
        PaymentHelper.AutoPayment(
            total,
            new(
                SceneObject,
                paid =>
                {
                    // An affordable price is reported without being taken, and the server takes it on its side.
                    if (paid is null)
                        PaymentHelper.MakeAPayment(total);
                    // A null result means that the payment was made just above, so it goes on to
                    // Repair.
                    if (paid?.error is { Message: { Length: > 0 } message })
                        AlertController.ShowAlert(
                            "Oops".Translate(),
                            message,
                            isError: true,
                            closeAction: () => AlertController.ForceDisconnect(false)
                        );
                    else
                        Repair();
                }
            ),
            shouldMakePayment: true
        );
    }

    private void Repair()
    {
        if (SelectedExpendedVwItem is not { } spent)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        ItemManager.Instance.RepairItem(0, spent.ItemId, repairAmount, ItemRepairComplete);
    }

    /// <summary>
    /// Takes the server's answer. The wait panel goes first, so that it is gone on the error path
    /// too; after an error the menu stays open.
    /// </summary>
    public void ItemRepairComplete(VWServerMessage? error, List<VWMainRoom>? returnedRooms, List<VWItem>? returnedItems)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        if (Ship is not { } ship)
            return;
        foreach (var fresh in returnedRooms ?? [])
        {
            if (ship.GetRoomByRoomId(fresh.RoomId) is not { } room)
                continue;
            // The new module ids go in before the modules are set up and arranged, so that both
            // steps work on the updated room.
            room.ModuleItemIdsString = fresh.ModuleItemIdsString;
            room.InitializeModules(ship);
            MainSceneController
                .Instance.OrNull()
                ?.playerShipEntity?.GetRoomEntityOnShipByID(room.RoomId)
                ?.ArrangeModules();
        }
        // A null list counts as empty. The inventory display is refreshed only for an item that
        // the ship holds as a VWMainItem.
        foreach (var item in returnedItems ?? [])
        {
            var held = ship.AddItemToShip(item);
            if (held is VWMainItem own)
                MainSceneUIManager.Instance.OrNull()?.RefreshEquipmentInInventory(own);
        }
        ResourcePanel.UpdateAllResourcePanels();
        MenuPanelController.CloseAllMenuPanels();
    }
}

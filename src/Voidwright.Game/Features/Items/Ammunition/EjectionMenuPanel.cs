/*
 * Lets the player pick an amount of one stored stack, asks the server to remove it and books
 * whatever comes back. The static SelectedVwItem has to be set before ShowMenu. The slider drives
 * UpdateAmount, which keeps discardAmount in step with it; ConfirmDiscard then passes through
 * StartDiscard to the server call, and DiscardComplete handles the reply. CloseMenu clears the
 * static fields, so each opening has to set them again.
 */
using System.Text;

namespace Voidwright.Game;

/// <summary>
/// Chooses how many units of a stored stack to throw out of the airlock, or, for gear once recycling is researched, to
/// recycle for what the server gives back.
/// </summary>
public partial class EjectionMenuPanel : MenuPanel
{
    private const int RecyclingResearchId = 156;

    public static VWMainItem? SelectedVwItem;
    public static Action? closeAction;
    public static Action? ejectAction;

    /// <summary>
    /// Follows the slider through UpdateAmount, so change the slider and not this field.
    /// </summary>
    public int discardAmount;

    static EjectionMenuPanel() =>
        Runtime.Resetting += () => (SelectedVwItem, closeAction, ejectAction) = (null, null, null);

    /// <summary>Over the home ship, the home scene sounds the window's opening as it covers the ship.</summary>
    protected override string? OpeningSound => MainSceneUIManager.Instance.Exists() ? null : base.OpeningSound;

    public override void ShowMenu()
    {
        // Without an item the panel withdraws before the base class shows it.
        if (SelectedVwItem is not { } item)
        {
            Withdraw();
            return;
        }
        base.ShowMenu();
        MainSceneUIManager.Instance.OrNull()?.ShowEjectionPanel();
        var recycling =
            item.ItemDesign?.IsRecyclable == true && ResearchManager.Instance.HasCompletedResearch(RecyclingResearchId);
        var (title, description, action) = recycling
            ? ("Item Recycling", "Recycle items for Stardust", "Recycle")
            : ("Airlock", "Eject items via Airlock.", "Discard");
        titleText.Text = title.Translate();
        descriptionText.Text = description.Translate();
        discardButtonText.Text = action.Translate();
        itemIcon.SetImageSprite(item.ItemDesign?.ImageSprite, nativeSize: true);
        discardSlider.MaxValue = item.QuantityAvailable;
        // Setting the maximum need not move the slider, so the amount, label and button are
        // brought up to date here.
        UpdateAmount();
    }

    public void UpdateAmount()
    {
        discardAmount = (int)discardSlider.Value;
        discardAmountText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}/{2}",
            "Quantity".Translate(),
            discardAmount,
            discardSlider.MaxValue
        );
        // Nothing can be confirmed at zero.
        confirmButton.Interactable = discardAmount > 0;
    }

    /// <summary>
    /// Moves the slider, whose change handler calls UpdateAmount, so the label and button follow.
    /// </summary>
    public void AddAmount(int mod) => discardSlider.Value += mod;

    public virtual void ConfirmDiscard()
    {
        if (!StartDiscard(out var item))
            return;
        // The server is told how many to keep, not how many to remove: 3 discarded out of 10 sends
        // 7.
        ItemManager.Instance.DeleteItem(item.ItemId, RemainingQuantity(item), DiscardComplete);
    }

    /// <summary>Checks the stack and shows the wait panel; a stack without an id leaves the game out of step.</summary>
    protected bool StartDiscard(out VWMainItem item)
    {
        item = SelectedVwItem!;
        // True for a null item as well as for an id of 0. The out value may then be null, so
        // callers have to stop when this returns false.
        if (item is not { ItemId: not 0 })
        {
            // The log keeps only the exception, so it carries the words.
            const string NoItem = "Selected item is null or item id = 0";
            SharedManager.LogException(NoItem, new CustomException(NoItem));
            AlertController.ShowAlert(
                "Error".Translate(),
                $"{"An error has occurred.".Translate()} {"Please try again.".Translate()}",
                isError: true,
                closeAction: () => AlertController.ForceDisconnect()
            );
            return false;
        }
        // The wait panel stays up until DiscardComplete hides it.
        AlertController.ShowWaitPanel("Please wait...".Translate());
        return true;
    }

    protected int RemainingQuantity(VWItem item) => Math.Max(0, item.Quantity - discardAmount);

    public void DiscardComplete(VWServerMessage? error, List<VWItem>? returnedItems)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                error.Message,
                isError: true,
                closeAction: () => AlertController.ForceDisconnect()
            );
            return;
        }
        var received = new StringBuilder();
        if (ShipManager.Instance.PlayerShip is { } ship)
        {
            foreach (var returned in returnedItems ?? [])
            {
                // Has to be read before AddItemToShip changes the stack, as the message reports
                // the difference: 5 before and 8 after reads 3x.
                var before = ship.GetItemByItemDesignId(returned.ItemDesignId)?.Quantity ?? 0;
                if (ship.AddItemToShip(returned) is not { } held)
                    continue;
                MainSceneUIManager.Instance.OrNull()?.RefreshEquipmentInInventory(held);
                if (held.Quantity - before > 0)
                    received.Append(
                        CultureInfo.InvariantCulture,
                        $"{held.Quantity - before}x {held.ItemDesign?.ItemDesignName}\n"
                    );
            }
        }
        // When no stack grew, no message appears.
        if (received.Length > 0)
            AlertController.ShowAlert(
                "Item Recycling".Translate(),
                $"<b><color=yellow>{"You have received:".Translate()}</color></b>\n{received}"
            );
        ResourcePanel.UpdateAllResourcePanels();
        MainSceneUIManager.Instance.OrNull()?.CheckRearm();
        // Taken out and cleared before the call, so it runs once, and ahead of HandleClose because
        // CloseMenu would drop it.
        var ejected = ejectAction;
        ejectAction = null;
        ejected?.Invoke();
        // The reply may arrive after the panel is gone; the stock above is still booked, but there
        // is nothing left to close.
        if (this.Exists())
            HandleClose();
    }

    public override void CloseMenu()
    {
        // The fields are emptied before the close callback runs, so the callback may set them for
        // another opening without losing them here. An ejectAction that has not run by now is
        // dropped.
        SelectedVwItem = null;
        ejectAction = null;
        var closed = closeAction;
        closeAction = null;
        closed?.Invoke();
        base.CloseMenu();
    }
}

/*
 * Lets the player choose an amount on a slider and donates it to the fleet, as Glint or as units
 * of one item. The static fields are the window's input and must be set before ShowMenu, which
 * picks the item, the picture and the slider's upper end from them. Each slider change goes
 * through UpdateAmount, and ConfirmDonation sends the amount it stored. The two completion methods
 * lower the player's own count only after a reply without an error, then close the window.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Gives the fleet Glint or a quantity of one equipment item, chosen on a slider up to what the player holds.</summary>
public sealed partial class DonationMenuPanel : MenuPanel
{
    /// <summary>Glint when true, the selected item when false. The setting outlives the window.</summary>
    public static bool isGlintDonation = true;

    /// <summary>
    /// Read only for an item donation. ShowMenu copies its item into donatedItem, so a later change
    /// here does not affect a window already open.
    /// </summary>
    public static EquipmentInventoryItem? selectedEquipmentItem;

    /// <summary>Runs once after a successful Glint donation; dropped with the window.</summary>
    public static Action? donateAction;

    [Wired]
    private Image itemIcon = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private Slider donationSlider = null!;

    [Wired]
    private TextLabel donationAmountText = null!;

    [Wired]
    private Button confirmButton = null!;

    /// <summary>
    /// The slider's value as last seen by UpdateAmount, which is what ConfirmDonation sends.
    /// </summary>
    private int donationAmount;

    /// <summary>The item shown, kept for the confirmation even when its inventory entry is gone by then.</summary>
    private VWMainItem? donatedItem;

    static DonationMenuPanel() =>
        Runtime.Resetting += () => (isGlintDonation, selectedEquipmentItem, donateAction) = (true, null, null);

    private static VWMainItem? Item => selectedEquipmentItem.OrNull()?.item;

    /// <summary>
    /// Worked out afresh on each read, so it follows the current balance. For items it depends on
    /// donatedItem and is 0 until ShowMenu has set that.
    /// </summary>
    private int Maximum => isGlintDonation ? UserManager.Glint : donatedItem?.QuantityAvailable ?? 0;

    public override void ShowMenu()
    {
        // An item donation without an item has nothing to offer, so the window is destroyed before
        // it opens.
        if (!isGlintDonation && Item is null)
        {
            SceneObject.Destroy();
            return;
        }
        base.ShowMenu();
        // Has to come before the slider's MaxValue is set, because Maximum reads this field.
        donatedItem = isGlintDonation ? null : Item;
        string word;
        if (isGlintDonation)
        {
            SharedManager.SetSpriteKey(itemIcon.SceneObject, "iconCash", nativeSize: true);
            word = "Glint".Translate();
        }
        else
        {
            itemIcon.SetImageSprite(Item?.ItemDesign?.ImageSprite);
            word = "Items".Translate();
        }
        donationSlider.MaxValue = Maximum;
        descriptionText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Donate {0} to your Fleet.".Translate(),
            word
        );
        // Sets the label and the button for the starting value, without waiting for the player to
        // move the slider.
        UpdateAmount();
    }

    /// <summary>
    /// Copies the slider's value and updates what depends on it: 5 out of 20 shows "Quantity:
    /// 5/20". At 0 the button is off, so an empty donation cannot be confirmed.
    /// </summary>
    public void UpdateAmount()
    {
        donationAmount = (int)donationSlider.Value;
        donationAmountText.Text = $"{"Quantity".Translate()}: {donationAmount}/{Maximum}";
        confirmButton.Interactable = donationAmount > 0;
    }

    /// <summary>
    /// Checks no limits of its own; the range is set on the slider, from 0 to Maximum.
    /// </summary>
    public void AddAmount(int mod) => donationSlider.Value += mod;

    public void ConfirmDonation()
    {
        // The callbacks keep this copy, so moving the slider before the reply arrives does not
        // change the amount taken off afterwards.
        var amount = donationAmount;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        if (isGlintDonation)
            AllianceManager.Instance.DonateGlintToAlliance(amount, error => GlintDonationComplete(error, amount));
        else if (donatedItem is { } item)
            AllianceManager.Instance.DonateItemsToAlliance(
                item.ItemId,
                amount,
                error => ItemDonationComplete(error, item, amount)
            );
    }

    private void GlintDonationComplete(VWServerMessage? error, int amount)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            FleetMenus.ShowOops(error.Message);
            return;
        }
        // The action is taken out and cleared before it runs, so it runs once, and a new one that
        // it may set is not wiped afterwards. It runs before the balance is lowered and so still
        // sees the old figure.
        var action = donateAction;
        donateAction = null;
        action?.Invoke();
        UserManager.Glint -= amount;
        ResourcePanel.UpdateAllResourcePanels();
        if (this.Exists())
            HandleClose();
    }

    private void ItemDonationComplete(VWServerMessage? error, VWMainItem item, int amount)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            FleetMenus.ShowOops(error.Message);
            return;
        }
        // Held at 0 or above: if 3 are left by the time a donation of 5 is confirmed, the result
        // is 0 and not -2. The inventory is refreshed after this, so it shows the new count.
        item.Quantity = Math.Max(0, item.Quantity - amount);
        MainSceneUIManager.Instance.OrNull()?.RefreshEquipmentInInventory(item);
        if (this.Exists())
            HandleClose();
    }

    /// <summary>
    /// Drops an action that was not used, so closing the window without donating does not leave it
    /// to run after a later donation.
    /// </summary>
    protected override void OnDestroyed()
    {
        donateAction = null;
        base.OnDestroyed();
    }

    /// <summary>
    /// The slider is set to whole numbers starting at 0, so the cast to int in UpdateAmount loses
    /// nothing. Its upper end is left to ShowMenu, which knows what is being donated.
    /// </summary>
    [Template("MenuTemplates/DonationMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Donate",
                new(280, 0),
                Row(
                        Slot(40, Tone.Amber).NativeSize().ContentAs(out itemIcon),
                        Paragraph().As(out descriptionText).Grow()
                    )
                    .Gap(8),
                Row(
                        IconButton(Glyph.Minus, () => AddAmount(-1)),
                        SliderBar(_ => UpdateAmount(), Tone.Amber)
                            .Set<Slider>(slider => (slider.MinValue, slider.WholeNumbers) = (0, true))
                            .As(out donationSlider)
                            .Grow(),
                        IconButton(Glyph.Plus, () => AddAmount(1))
                    )
                    .Gap(4),
                Label("", TextStyle.Strong).Centered().As(out donationAmountText),
                Footer(MainButton("Donate", ConfirmDonation, Glyph.Fleet).As(out confirmButton))
            )
            .Clicks();
}

/*
 * Draws one offer and passes its clicks on. InitializePurchase fills it and stores the action of
 * the buy button, and SetPurchaseState opens or covers it; the merchant window calls both for each
 * offer it lists. Nothing is bought here, as the button only runs the stored action. The window
 * uses AmountHeld too, so the red price, the shortfall and the player's stock rest on one count.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One offer of a merchant, whose price turns red when the player cannot pay it.</summary>
public sealed class GalaxyMerchantPurchase : Component
{
    [Wired]
    private CanvasGroup container = null!;

    [Wired]
    private Image purchaseIcon = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private TextLabel quantityText = null!;

    [Wired]
    private Image costIcon = null!;

    [Wired]
    private TextLabel costText = null!;

    [Wired]
    private SceneObject disabledPanel = null!;

    [Wired]
    private TextLabel disabledText = null!;

    private VWResourceGroup? purchaseReward;
    private Action? purchaseAction;

    public int purchaseIndex { get; private set; }

    /// <summary>How much the player has of a cost's currency. Null for one that merchants do not count.</summary>
    public static int? AmountHeld(VWResourceGroup cost) =>
        cost.resourceType switch
        {
            CurrencyType.Gas => ShipManager.Instance.PlayerShip?.TotalGas,
            CurrencyType.Mineral => ShipManager.Instance.PlayerShip?.TotalMinerals,
            CurrencyType.Glint => UserManager.Instance.user.Credits,
            CurrencyType.Item => ShipManager
                .Instance.PlayerShip?.GetItemByItemDesignId(cost.resourceId)
                ?.QuantityAvailable
                ?? 0,
            _ => null,
        };

    public void InitializePurchase(VWResourceGroup reward, VWResourceGroup cost, int index, Action? action)
    {
        (purchaseReward, purchaseIndex, purchaseAction) = (reward, index, action);
        purchaseIcon.SetImageSprite(reward.GetSpriteForReward());
        costIcon.SetImageSprite(cost.GetSpriteForReward(), nativeSize: true);
        (nameText.Text, quantityText.Text, costText.Text) = (
            reward.GetRewardName(),
            $"{reward.quantity}",
            $"{cost.quantity}"
        );
        // Comparing null gives false, so a price without a count stays white, as do gas and
        // minerals when there is no player ship. An item the player lacks counts as 0 instead.
        // With 40 held, a price of 50 is red; with 50 held it is white.
        costText.Color = AmountHeld(cost) < cost.quantity ? new(1, 0, 0) : Color.White;
    }

    /// <summary>
    /// The group locks the whole row, its info slot included, while the cover with the word lies
    /// outside it. The word is set for an open offer too, where the hidden cover keeps it from
    /// view.
    /// </summary>
    public void SetPurchaseState(bool isPurchasable, string disabledString)
    {
        (disabledText.Text, container.Interactable) = (disabledString, isPurchasable);
        disabledPanel.SetActive(!isPurchasable);
    }

    public void PurchaseInfoClicked()
    {
        GalaxyAlerts.Click();
        // Null until InitializePurchase has run.
        if (purchaseReward is not null)
            SharedManager.ShowInfoPanel(purchaseReward);
    }

    public void PurchaseButtonClicked()
    {
        GalaxyAlerts.Click();
        purchaseAction?.Invoke();
    }

    /// <summary>
    /// Shared by the buy button and its cover, which must match in width.
    /// </summary>
    private const float BuyWidth = 88;

    [Template]
    private void BuildView()
    {
        var goods = Slot(36, Tone.Amber).ContentAs(out purchaseIcon).OnClick(PurchaseInfoClicked);
        // Placed under the slot, so that the number sits in the corner of the picture.
        Label("", TextStyle.Strong)
            .Outlined()
            .At(TextAlignment.BottomRight, -2, 1)
            .As(out quantityText)
            .Under(goods.Transform);
        var offer = Row(
                goods,
                Label("", TextStyle.Strong).Grow().As(out nameText),
                PriceButton("Buy", PurchaseButtonClicked, tone: Tone.Steel)
                    .Width(BuyWidth)
                    .PartAs("Price", out costText)
                    .PartAs("Icon", out costIcon)
            )
            .Pad(4, 0)
            .Gap(6)
            .Add(out container);
        // The offset of -4 equals the row's side padding, which lines the cover up with the
        // button.
        var soldOut = Box(
                Label("", TextStyle.Title with { Color = Tone.Amber.Ink(3) }).Centered().Outlined().As(out disabledText)
            )
            .Backdrop(Theme.Space.WithAlpha(0.9f))
            // In the buy key's place, so that the word covers the price and leaves the offer's name to be read.
            .Size(BuyWidth, Theme.ButtonHeight)
            .At(TextAlignment.Right, -4, 0)
            .Hidden()
            .As(out disabledPanel);
        Root(this).Clicks().Card().With(offer, soldOut).Height(42);
    }
}

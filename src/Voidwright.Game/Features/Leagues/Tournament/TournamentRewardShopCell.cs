/*
 * Draws one offer and carries its purchase through. The shop sets rewardModel and then calls
 * UpdateUI, which sizes the cell in the grid, draws picture, price and name, and fades an offer
 * that can't be had. A press opens the purchase panel, whose purchase action runs Pay; a payment
 * without an error asks the reward manager for the purchase, and the answer arrives in Purchased,
 * which redraws the cell and refreshes inventories and resource panels. The buy button is shared
 * state: Pay switches it off, and Purchased or cancelling the panel switches it on.
 */
using Voidwright.Protocol;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One offer of the laurel shop: what it gives, its price in reward points, and whether it can be had.</summary>
public sealed class TournamentRewardShopCell : Component
{
    private const string PurchasePanel = "LaurelStoreItemPurchaseMenuPanel";
    private const float FadedAlpha = 0.5f;
    private const float CrewScale = 1.5f;

    /// <summary>
    /// Must be set before UpdateUI, which returns without drawing while it is null.
    /// </summary>
    public RewardDesign? rewardModel;

    [Wired]
    private TextLabel titleText = null!;

    [Wired]
    private Transform contentContainer = null!;

    [Wired]
    private Image icon = null!;

    [Wired]
    private SceneObject buyIcon = null!;

    [Wired]
    private TextLabel buyText = null!;

    [Wired]
    private Button buyButton = null!;

    [Wired]
    private TextLabel limitedLabel = null!;

    [Wired]
    private CanvasGroup limitedContent = null!;

    [Wired]
    private Image background = null!;

    /// <summary>The price in points after the member discount.</summary>
    public static int PricePaid(RewardDesign reward, int discountPercentage) =>
        RewardShopPrices.LessDiscount(DesignText.ReadNumber(reward.PriceString.Split(':')[^1]), discountPercentage);

    /// <summary>
    /// The member level's discount in percent, or 0 when there is no current level, which UpdateUI
    /// shows as the plain price.
    /// </summary>
    private static int Discount => PromotionManager.Instance.GetCurrentVipLevel()?.RewardStoreDiscountPercentage ?? 0;

    /// <summary>The shop's grid reads a cell's span in squares from its layout element; the template's is one square.</summary>
    private LayoutElement Span
    {
        get
        {
            var element = SceneObject.GetOrAddComponent<LayoutElement>();
            // A span below one square in either direction resets both, so (2, 0) becomes (1, 1)
            // and not (2, 1).
            if (element.FlexibleWidth < 1 || element.FlexibleHeight < 1)
                (element.FlexibleWidth, element.FlexibleHeight) = (1, 1);
            return element;
        }
    }

    /// <summary>
    /// A mystery that can't be purchased isn't hidden: it shows its name and price under the
    /// "Limited" label, or "Already Claimed" once claimed.
    /// </summary>
    private bool IsHiddenMystery => rewardModel is { IsMystery: true, IsAbleToPurchase: true };

    public void UpdateUI()
    {
        if (rewardModel is not { } reward)
            return;
        // A design of 4 grids covers 2 by 2 squares and one of 2 lies 2 wide and 1 high; any other
        // number, such as 3, keeps the span the cell already has.
        var layout = Span;
        (layout.FlexibleWidth, layout.FlexibleHeight) = reward.Grids switch
        {
            4 => (2, 2),
            2 => (2, 1),
            1 => (1, 1),
            _ => (layout.FlexibleWidth, layout.FlexibleHeight),
        };
        // Only the first reward named in the argument string is pictured; with none, ShowPicture
        // gets null and draws the box icon.
        var shown = SharedManager.ParseRewardStrings(reward.ArgumentString).FirstOrDefault();
        if (reward.BackgroundSpriteId != 0)
            SharedManager.SetSpriteKey(
                background.SceneObject,
                SpriteManager.Instance.GetSpriteById(reward.BackgroundSpriteId)?.SpriteKey,
                nativeSize: false
            );
        ShowPicture(shown);

        var discount = Discount;
        // The price is what follows the last colon of the price string: "points:500" gives 500,
        // and a string without a colon is taken whole. With no discount that text is shown as
        // written; otherwise the number is read, lowered and set in yellow with the percentage
        // beside it.
        buyText.Text =
            discount == 0
                ? reward.PriceString.Split(':')[^1]
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "<color=yellow>{0} <size=8>({1})</size></color>",
                    PricePaid(reward, discount),
                    string.Format(CultureInfo.InvariantCulture, "{0}% off".Translate(), discount)
                );
        titleText.Text = IsHiddenMystery ? "???" : reward.RewardName;
        buyText.SetActive(!IsHiddenMystery);
        buyIcon.SetActive(!IsHiddenMystery);

        // The first match wins, so a claimed offer that can't be purchased any more reads "Already
        // Claimed" and not "Limited".
        var label =
            reward.HasClaimed ? "Already Claimed"
            : !reward.IsAbleToPurchase ? "Limited"
            : !reward.IsAvailable ? "Unavailable"
            : null;
        limitedLabel.SetActive(label is not null);
        limitedLabel.Text = label?.Translate() ?? "";
        limitedContent.Alpha = label is null ? 1 : FadedAlpha;
    }

    public void PurchaseRewardItem()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (rewardModel is not { } reward)
            return;
        if (reward is { IsAbleToPurchase: true, IsMystery: false, HasClaimed: false })
        {
            var panel = MenuPanelController
                .CreateMenuPanel(PurchasePanel, GameController.CurrentSceneController?.GetMenuPanel().Transform)
                ?.GetComponent<LaurelStoreItemPurchaseMenuPanel>();
            if (panel is null)
                return;
            // The choice passes through a static field, so it is set before the panel is activated
            // and shown, and the next offer pressed replaces it.
            LaurelStoreItemPurchaseMenuPanel.selectedRewardDesign = reward;
            panel.cancelAction = () => buyButton.Interactable = true;
            panel.purchaseAction = () => Pay(reward);
            panel.SetActive(true);
            panel.ShowMenu();
        }
        else if (reward.HasClaimed)
            AlertController.ShowAlert(
                "Already Claimed".Translate(),
                "This tournament prize has already been claimed.".Translate(),
                isError: true
            );
        else if (reward.IsMystery)
            AlertController.ShowAlert(
                "Mystery Reward".Translate(),
                "This reward is unlocked once you earn some more reward points!".Translate(),
                isError: true
            );
    }

    /// <summary>A refusal for want of points leaves the button out of use until the shop is opened again.</summary>
    private void Pay(RewardDesign reward)
    {
        // Off before the payment starts, so that a second press can't begin another purchase while
        // the answer is awaited.
        buyButton.Interactable = false;
        // The discount is read again here, so the charge follows the member level at the moment of
        // payment.
        PaymentHelper.AutoPayment(
            new VWResourceGroup(CurrencyType.Points, PricePaid(reward, Discount)),
            new(
                SceneObject,
                result =>
                {
                    // An error with a null or empty message counts as none, here and in Purchased,
                    // and the purchase goes on.
                    if (result?.error is { Message.Length: > 0 } error)
                    {
                        AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
                        return;
                    }
                    RewardManager.Instance.PurchaseRewardDesign(reward, Purchased);
                }
            )
        );
    }

    private void Purchased(VWServerMessage? error, bool items, bool crew, bool rooms)
    {
        // The answer may come after the shop was closed and the cell destroyed; nothing is redrawn
        // then.
        if (!this.Exists())
            return;
        // Comes before the error check, so the button works again after a failed purchase as well
        // as a successful one.
        buyButton.Interactable = true;
        if (error is { Message.Length: > 0 })
        {
            AlertController.ShowAlert($"{"Oops".Translate()}:", error.Message, isError: true);
            return;
        }
        UpdateUI();
        MainSceneUIManager.Instance.OrNull()?.UpdateInventories(items, crew, rooms, fullScreenInven: true);
        GameController.CurrentUIManager?.UpdateAllResourcePanels();
    }

    private void ShowPicture(VWResourceGroup? shown)
    {
        // UpdateUI may run more than once on a cell, and without this the new crew or room would
        // be stacked on the last.
        SharedManager.DestroyAllChildObjects(contentContainer);
        if (IsHiddenMystery || shown is null || shown.resourceId == 0)
        {
            icon.SetActive(true);
            icon.SetImageSprite(SpriteManager.GetSpriteByKey("AmmoRecycleBoxIcon"), nativeSize: true);
            icon.Transform.LocalScale = new(2, 2, 1);
            return;
        }
        // Undoes the doubling above, which an earlier call may have left on the icon.
        icon.Transform.LocalScale = Vector3.One;
        switch (shown.resourceType)
        {
            // The design lookup is part of the case: an id that is not found matches neither case
            // and falls to the reward's sprite below.
            case CurrencyType.Character
                when CharacterManager.Instance.GetCharacterDesignByID(shown.resourceId) is { } design:
                icon.SetActive(false);
                ShowCrew(design);
                return;
            case CurrencyType.Room when RoomManager.Instance.GetRoomDesignById(shown.resourceId) is { } room:
                icon.SetActive(false);
                ShowRoom(room);
                return;
        }
        icon.SetActive(true);
        icon.SetImageSprite(shown.GetSpriteForReward(), nativeSize: true);
    }

    /// <summary>A new recruit of the design, standing in the middle of the cell; the cell's button takes the clicks.</summary>
    private void ShowCrew(CharacterDesign design)
    {
        var holder = new SceneObject($"{design.CharacterDesignName}Container", contentContainer);
        holder.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var recruit = new VWCharacter
        {
            CharacterDesignId = design.CharacterDesignId,
            CharacterDesign = design,
            CharacterName = design.CharacterDesignName,
        };
        recruit.InitializeCharacter();
        var view = CharacterManager.Instance.CreateNonStandardCrew(null, holder, recruit, null, showsStats: false);
        view.SceneObject.PinTo(Vector2.Half);
        view.Transform.LocalScale = view.Scale = new(CrewScale, CrewScale, 1);
        CrewMenus.StandAsPrize(view);
        view.DisableButtonOnParts();
    }

    /// <summary>The room as it would look on the player's ship, one cell to 25 units.</summary>
    private void ShowRoom(RoomDesign design)
    {
        if (
            RoomManager.Instance.CreateRoomTemplate(design, ShipManager.Instance.PlayerShip, ghostRoom: false).container
            is not { } picture
        )
            return;
        picture.Transform.SetParent(contentContainer, keepWorldPosition: false);
        picture.Transform.LocalScale = Vector3.One;
        picture.MoveToLayer(SceneObject.Layer);
        picture.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        // Anchors and pivot all sit at the middle with no offset, so the room is centred whatever
        // its size.
        picture.Transform.SetRectangle(
            Vector2.Half,
            Vector2.Half,
            Vector2.Half,
            Vector2.Zero,
            EntityParts.SizeOf(design)
        );
    }

    /// <summary>
    /// The icon and contentContainer share one box, since ShowPicture uses one or the other for a
    /// given reward.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Label("", TextStyle.Strong).Centered().As(out titleText),
                Box(
                        Figure().At(TextAlignment.Center).NativeSize().As(out icon),
                        Box().Fill().ClickThrough().As(out contentContainer)
                    )
                    .Grow(),
                Row(Icon(Glyph.Medal).As(out buyIcon), Label("", TextStyle.Strong).As(out buyText))
                    .Gap(2)
                    .Centered()
                    .Key(Tone.Amber, PurchaseRewardItem)
                    .Height(Theme.ButtonHeight)
                    .As(out buyButton)
            )
            .Add(out limitedContent)
            .Backdrop(Theme.Raised)
            .As(out background)
            .Pad(4)
            .Gap(2)
            .With(
                Label("", TextStyle.Small with { Color = Tone.Red.Ink(3), Bold = true })
                    .Centered()
                    .At(TextAlignment.Top, 0, -18)
                    .Hidden()
                    .As(out limitedLabel)
            );
}

using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Asks whether to spend the reward points on an offer of the laurel shop, showing what the offer gives.</summary>
public sealed class LaurelStoreItemPurchaseMenuPanel : MenuPanel
{
    public static RewardDesign? selectedRewardDesign;

    public Action? purchaseAction;
    public Action? cancelAction;
    private Action? infoButtonAction;

    [Wired]
    private SceneObject itemPanel = null!;

    [Wired]
    private SceneObject entityPanel = null!;

    [Wired]
    private Image costIcon = null!;

    [Wired]
    private TextLabel costText = null!;

    [Wired]
    private TextLabel itemTypeText = null!;

    [Wired]
    private Image itemIcon = null!;

    [Wired]
    private TextLabel itemDescriptionText = null!;

    [Wired]
    private TextLabel purchaseText = null!;

    [Wired]
    private Transform entityContainer = null!;

    [Wired]
    private TextLabel entityDescriptionText = null!;

    static LaurelStoreItemPurchaseMenuPanel() => Runtime.Resetting += () => selectedRewardDesign = null;

    public override void ShowMenu()
    {
        if (selectedRewardDesign is not { } offer)
            return;
        base.ShowMenu();
        var reward = SharedManager.ParseRewardStrings(offer.ArgumentString).FirstOrDefault();
        var cost = SharedManager.ParseRewardStrings(offer.PriceString).FirstOrDefault();
        var price = cost?.quantity ?? 0;
        var discount = PromotionManager.Instance.GetCurrentVipLevel()?.RewardStoreDiscountPercentage ?? 0;
        costText.Text =
            discount == 0
                ? $"{price}"
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "<color=yellow>{0} <size=8>({1})</size></color>",
                    price - (int)(discount / 100f * price),
                    string.Format(CultureInfo.InvariantCulture, "{0}% off".Translate(), discount)
                );
        costIcon.SetImageSprite(cost?.GetSpriteForReward(), nativeSize: true);
        purchaseText.Text = "Do you want to purchase this reward?".Translate();
        switch (reward?.resourceType)
        {
            case CurrencyType.Room when RoomManager.Instance.GetRoomDesignById(reward.resourceId) is { } room:
                ShowEntity(room.RoomName, room.RoomDescription);
                Figure().Size(48).Under(entityContainer).SceneObject.SetImageSprite(room.LogoSprite, nativeSize: true);
                infoButtonAction = () =>
                    SharedManager.ShowInformationOfObjectTypeCurrency(CurrencyType.Room, room.RoomDesignId);
                break;
            case CurrencyType.Character
                when CharacterManager.Instance.GetCharacterDesignByID(reward.resourceId) is { } crew:
                ShowEntity(crew.CharacterDesignName, crew.CharacterDesignDescription);
                var holder = new SceneObject("Crew", entityContainer);
                holder.AddComponent(new CanvasGroup { BlocksRaycasts = false });
                CharacterUIEntity.ShowIn(holder.Transform, crew, scale: 2);
                infoButtonAction = () =>
                    SharedManager.ShowInformationOfObjectTypeCurrency(CurrencyType.Character, crew.CharacterDesignId);
                break;
            case CurrencyType.Item when ItemManager.Instance.GetItemDesignByID(reward.resourceId) is { } item:
                ShowItem(item);
                break;
        }
    }

    public void PurchaseButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        purchaseAction?.Invoke();
        HandleClose();
    }

    public void CancelButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        cancelAction?.Invoke();
        HandleClose();
    }

    public void InfoButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        infoButtonAction?.Invoke();
    }

    private void ShowEntity(string name, string description)
    {
        itemPanel.SetActive(false);
        entityPanel.SetActive(true);
        titleText.Text = name;
        itemTypeText.Text = "";
        entityDescriptionText.Text = description;
    }

    private void ShowItem(ItemDesign item)
    {
        itemPanel.SetActive(true);
        entityPanel.SetActive(false);
        titleText.Text = item.ItemDesignName;
        titleText.Color = item.Rarity.RarityColor();
        itemTypeText.Text = item.ItemSubType.ToReadableString().Translate();
        itemIcon.SetImageSprite(item.ImageSprite, nativeSize: true);
        itemDescriptionText.Text = item.IsTradable
            ? item.ItemDesignDescription
            : $"{item.ItemDesignDescription}\n<color=red>{"Contraband".Translate()} - {"This item cannot be traded in the market.".Translate()}</color>";
    }

    [Template("MenuTemplates/LaurelStoreItemPurchaseMenuPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "",
            new(320, 0),
            Label("", TextStyle.Small).Centered().As(out itemTypeText),
            Box(
                    Row(
                            Box(Figure().At(TextAlignment.Center).As(out itemIcon)).Well().Size(56),
                            Paragraph("", TextStyle.Body).Grow().As(out itemDescriptionText)
                        )
                        .Gap(8)
                        .Fill()
                        .As(out itemPanel),
                    Row(
                            Box().Well().Size(72).As(out entityContainer),
                            Paragraph("", TextStyle.Body).Grow().As(out entityDescriptionText)
                        )
                        .Gap(8)
                        .Fill()
                        .Hidden()
                        .As(out entityPanel)
                )
                .Height(76),
            Row(
                    Label("", TextStyle.Strong).Grow().As(out purchaseText),
                    Figure().Size(14).As(out costIcon),
                    Label("", TextStyle.Heading).As(out costText)
                )
                .Gap(4),
            Footer(
                IconButton(Glyph.Info, InfoButtonClicked),
                TextButton("Cancel", CancelButtonClicked),
                MainButton("Purchase", PurchaseButtonClicked, Glyph.Check)
            )
        );
}

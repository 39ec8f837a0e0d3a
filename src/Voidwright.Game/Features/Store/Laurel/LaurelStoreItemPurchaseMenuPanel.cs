/*
 * Fills a purchase confirmation from the static selectedRewardDesign, which has to be set before
 * ShowMenu runs. ShowMenu parses the offer's price and reward, writes the cost, then fills one of
 * two areas: the item panel for items, the entity panel for rooms and crew. No points are spent
 * here: the Purchase and Cancel buttons run the opener's delegates, then close the panel.
 * BuildView creates the widgets and binds them to the wired fields that the other methods write
 * to.
 */
using Voidwright.Protocol;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Asks whether to spend the reward points on an offer of the laurel shop, showing what the offer gives.</summary>
public sealed class LaurelStoreItemPurchaseMenuPanel : MenuPanel
{
    /// <summary>
    /// Being static, the offer outlives the panel that shows it: a later panel shows the same offer
    /// unless another is set first. Null makes ShowMenu withdraw instead of filling the window.
    /// </summary>
    public static RewardDesign? selectedRewardDesign;

    /// <summary>
    /// Runs before the panel closes. The panel does not check the balance or hand over the price,
    /// so the delegate has to know the offer itself.
    /// </summary>
    public Action? purchaseAction;
    public Action? cancelAction;
    /// <summary>
    /// Set by ShowMenu for rooms and crew alone. For an item it stays null, and the info button
    /// then plays its click and does nothing more.
    /// </summary>
    private Action? infoButtonAction;

    [Wired]
    private SceneObject itemPanel = null!;

    /// <summary>
    /// Not visible together with itemPanel once filled: ShowEntity and ShowItem each switch one on
    /// and the other off.
    /// </summary>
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

    [Wired]
    private SceneObject enhanceContainer = null!;

    [Wired]
    private Image sprEnhanceScript = null!;

    [Wired]
    private TextLabel txtEnhanceValue = null!;

    [Wired]
    private TextLabel txtIconEnhanceValue = null!;

    [Wired]
    private SceneObject bonusContainer = null!;

    [Wired]
    private Image sprBonusScript = null!;

    [Wired]
    private TextLabel txtBonusValue = null!;

    [Wired]
    private TextLabel txtIconBonusValue = null!;

    [Wired]
    private TrainingResultsPanel trainingResultsPanel = null!;

    private const float RoomScale = 0.5f;

    static LaurelStoreItemPurchaseMenuPanel() => Runtime.Resetting += () => selectedRewardDesign = null;

    public override void ShowMenu()
    {
        // The test comes before base.ShowMenu, so without an offer none of the filling below runs.
        // The pattern also keeps the offer in a local, which the rest of the method reads.
        if (selectedRewardDesign is not { } offer)
        {
            Withdraw();
            return;
        }
        base.ShowMenu();
        // The first parsed reward is the one shown; further ones are ignored. An empty list gives
        // null, which matches no case of the switch below, so the title and description are not
        // filled.
        var reward = SharedManager.ParseRewardStrings(offer.ArgumentString).FirstOrDefault();
        // A price string that yields nothing gives a null cost, shown as price 0 with no sprite
        // for the icon.
        var cost = SharedManager.ParseRewardStrings(offer.PriceString).FirstOrDefault();
        var price = cost?.quantity ?? 0;
        var discount = PromotionManager.Instance.GetCurrentVipLevel()?.RewardStoreDiscountPercentage ?? 0;
        // With a discount of 10 the label reads, in yellow, the result of
        // RewardShopPrices.LessDiscount and a smaller "(10% off)". This affects the display alone;
        // purchaseAction is not given the reduced price.
        costText.Text =
            discount == 0
                ? $"{price}"
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "<color=yellow>{0} <size=8>({1})</size></color>",
                    RewardShopPrices.LessDiscount(price, discount),
                    string.Format(CultureInfo.InvariantCulture, "{0}% off".Translate(), discount)
                );
        costIcon.SetImageSprite(cost?.GetSpriteForReward(), nativeSize: true);
        purchaseText.Text = "Do you want to purchase this reward?".Translate();
        // Each case looks up the design in its guard, so a reward whose id has no design matches
        // nothing and the widgets are left as built, instead of the code failing on null.
        switch (reward?.resourceType)
        {
            case CurrencyType.Room when RoomManager.Instance.GetRoomDesignById(reward.resourceId) is { } room:
                ShowEntity(room.RoomName, room.RoomDescription);
                ShowRoom(room);
                infoButtonAction = () =>
                    SharedManager.ShowInformationOfObjectTypeCurrency(CurrencyType.Room, room.RoomDesignId);
                break;
            case CurrencyType.Character
                when CharacterManager.Instance.GetCharacterDesignByID(reward.resourceId) is { } crew:
                ShowEntity(crew.CharacterDesignName, crew.CharacterDesignDescription);
                ShowStandingCrew(crew);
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

    /// <summary>
    /// Switches to the entity area; ShowRoom or ShowStandingCrew adds the picture afterwards. The
    /// type line lies outside both areas, so it is emptied here rather than hidden with the item
    /// panel.
    /// </summary>
    private void ShowEntity(string name, string description)
    {
        itemPanel.SetActive(false);
        trainingResultsPanel.SetActive(false);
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
        ShowEnhancement(item);
        ShowBonus(item);
        // The training results are a sibling of the item panel, not a child, so they need their
        // own switch: on when the item has a training design, off otherwise.
        trainingResultsPanel.SetActive(item.TrainingDesign is not null);
        if (item.TrainingDesign is { } training)
            trainingResultsPanel.ShowTrainingResultsPanel(training);
        itemDescriptionText.Text = item.IsTradable
            ? item.ItemDesignDescription
            : $"{item.ItemDesignDescription}\n<color=red>{"Contraband".Translate()} - {"This item cannot be traded in the market.".Translate()}</color>";
    }

    /// <summary>The item's stat and its value, a turret's as hundredths and an ability's in per cent.</summary>
    private void ShowEnhancement(ItemDesign item)
    {
        var type = item.EnhancementType;
        if (type == EnhancementType.None)
            return;
        enhanceContainer.SetActive(true);
        sprEnhanceScript.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(type));
        // The first case applies to Attack on a turret module alone: 300 is shown as +3 there,
        // while the same Attack on another item falls to the last case and reads +300. Ability
        // keeps its number and gains the per cent sign, so 15 reads +15%.
        var (value, percent) = type switch
        {
            EnhancementType.Attack when item.ModuleType == ModuleType.Turret => (item.EnhancementValue / 100, ""),
            EnhancementType.Ability => (item.EnhancementValue, "%"),
            _ => (item.EnhancementValue, ""),
        };
        // The format prints no needless zeros: 12 gives +12 without decimals, and 0.5 gives +.5.
        // The invariant culture keeps the point as the decimal sign.
        txtEnhanceValue.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} +{1:##.##}{2}",
            type.ToShortString(),
            value,
            percent
        );
        txtIconEnhanceValue.Text = string.Format(CultureInfo.InvariantCulture, " +{0:##.##}{1}", value, percent);
    }

    /// <summary>A turret's hit points, or the unknown second stat of heroic gear.</summary>
    private void ShowBonus(ItemDesign item)
    {
        if (item.ModuleType == ModuleType.Turret)
        {
            bonusContainer.SetActive(true);
            sprBonusScript.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(EnhancementType.Hp));
            // At least 1 is shown: an argument of 0 or below reads +1, where the format would
            // print no digit at all for 0.
            var hp = (float)Math.Max(item.ModuleArgument, 1);
            txtBonusValue.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} +{1:##.#}",
                EnhancementType.Hp.ToShortString(),
                hp
            );
            txtIconBonusValue.Text = string.Format(CultureInfo.InvariantCulture, " +{0:##.#}", hp);
        }
        else if (item.IsGear && item.Rarity >= Rarity.Hero)
        {
            // Reached by gear from Hero upwards in the order of the Rarity enum, but not by
            // turrets, which the first branch has taken. No number is computed here.
            bonusContainer.SetActive(true);
            sprBonusScript.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(EnhancementType.None));
            (txtBonusValue.Text, txtIconBonusValue.Text) = ("?? +??", " +??");
        }
        else
            bonusContainer.SetActive(false);
    }

    /// <summary>The room as it would stand in the player's ship, at half size, deaf to the pointer.</summary>
    private void ShowRoom(RoomDesign room)
    {
        // Without a container no picture is made and the frame stays empty, while the name and
        // description from ShowEntity remain.
        if (RoomManager.Instance.CreateRoomTemplate(room, ShipManager.Instance.PlayerShip).container is not { } picture)
            return;
        // The room is put under the frame first, since the centring, scale and zero position that
        // follow are relative to its parent.
        picture.Transform.SetParent(entityContainer, keepWorldPosition: false);
        picture.PinTo(Vector2.Half);
        (picture.Transform.LocalScale, picture.Transform.LocalPosition) = (new(RoomScale, RoomScale, 1), Vector3.Zero);
        picture.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
    }

    /// <summary>A level-one recruit of the design, standing still on its standing sprites.</summary>
    private void ShowStandingCrew(CharacterDesign crew)
    {
        var record = CrewMenus.LevelOneRecruit<VWMainCharacter>(crew);
        CrewMenus.ShowStillFigure(entityContainer, record, scale: 1).Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>A hidden line of a stat's icon, with a small figure on the icon, and its value beside it.</summary>
    private static View StatRow(
        out Image icon,
        out TextLabel iconValue,
        out TextLabel value,
        out SceneObject container
    ) =>
        Row(
                Icon().As(out icon).With(Label("", TextStyle.Small).As(out iconValue).Hidden()),
                Label("", TextStyle.Strong).As(out value)
            )
            .Gap(3)
            .Hidden()
            .As(out container);

    /// <summary>
    /// The As calls fill the wired fields, so this has to run before ShowMenu. The item panel
    /// starts visible; the entity panel, the training results and both stat rows start hidden. The
    /// item row and the entity row share one column, so whichever is shown takes the other's place.
    /// </summary>
    [Template("MenuTemplates/LaurelStoreItemPurchaseMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "",
                new(320, 0),
                Label("", TextStyle.Small).Centered().As(out itemTypeText),
                Column(
                        Row(
                                Box(Figure().At(TextAlignment.Center).NativeSize().As(out itemIcon)).Well().Size(56),
                                Column(
                                        StatRow(
                                            out sprEnhanceScript,
                                            out txtIconEnhanceValue,
                                            out txtEnhanceValue,
                                            out enhanceContainer
                                        ),
                                        StatRow(
                                            out sprBonusScript,
                                            out txtIconBonusValue,
                                            out txtBonusValue,
                                            out bonusContainer
                                        ),
                                        Paragraph("", TextStyle.Body).As(out itemDescriptionText)
                                    )
                                    .Gap(3)
                                    .Grow()
                            )
                            .Gap(8)
                            .As(out itemPanel),
                        Embed(out trainingResultsPanel).Hidden(),
                        Row(
                                Box().Well().Size(72).As(out entityContainer),
                                Paragraph("", TextStyle.Body).Grow().As(out entityDescriptionText)
                            )
                            .Gap(8)
                            .Hidden()
                            .As(out entityPanel)
                    )
                    .Gap(4),
                Row(
                        Label("", TextStyle.Strong).Grow().As(out purchaseText),
                        Figure().Size(14).NativeSize().As(out costIcon),
                        Label("", TextStyle.Heading).As(out costText)
                    )
                    .Gap(4),
                Footer(
                    IconButton(Glyph.Info, InfoButtonClicked),
                    TextButton("Cancel", CancelButtonClicked),
                    MainButton("Purchase", PurchaseButtonClicked, Glyph.Check)
                )
            )
            .Clicks();
}

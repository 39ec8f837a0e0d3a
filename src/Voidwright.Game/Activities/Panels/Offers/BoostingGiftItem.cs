/*
 * Shows one boosting gift for sale and starts its purchase. SetData fills the card from the
 * promotion design, then looks up the gift's group to decide whether the player may buy it and
 * which level to name if not. OnClickPurchesBtn relies on those stored results: it either explains
 * the missing level or hands the gift to ChinaPurchase. PurchaseButtonSetActive takes the outcome
 * and, on success, has the open BoostingGiftPanel draw itself again.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One boosting gift on its card: its picture, texts and extras, and a price that opens at the group's level.</summary>
public sealed class BoostingGiftItem : Component
{
    /// <summary>
    /// Written in lower case and without spaces, because LimitLevelOf brings the requirement to
    /// that form before it searches.
    /// </summary>
    private const string LevelKeyword = "shiplevel>";

    [Wired]
    public TextLabel promoSubTitleText = null!;

    [Wired]
    public TextLabel promoDescriptionText = null!;

    [Wired]
    public SceneObject promoOkButton = null!;

    [Wired]
    public TextLabel promoOkText = null!;

    [Wired]
    public Image promoImage = null!;

    [Wired]
    public Image background = null!;

    [Wired]
    public TextLabel bonusText = null!;

    [Wired]
    public Transform promoBonuses = null!;

    [Wired]
    public Button OkButton = null!;

    [Wired]
    public SceneObject LockImg = null!;

    public SceneObject? promoTimerPanel;
    public TextLabel? promoTimerText;
    public Template<PromoBonusCell> promoBonusCell = Templates.Get<PromoBonusCell>(PromoBonusCell.WithoutCount);
    public Template<PromoBonusCell> promoBonusCellWithText = Templates.Of<PromoBonusCell>();
    public VWPromotionDesign? m_GiftData;
    public bool isAvailablePurchase;
    public int limitLevel;

    public void SetData(VWPromotionDesign giftData)
    {
        // Stored first, because CreateBonusPreview below reads the field and takes no argument.
        m_GiftData = giftData;
        bonusText.Text = $"{"BONUS".Translate()}:";
        promoOkText.Text = BankButtonGeneric.ChinaPriceText(giftData.ProductKey);
        Bind(background.SceneObject, giftData.BackgroundSprite);
        Bind(promoImage.SceneObject, giftData.Sprite);
        Bind(promoOkButton, giftData.ButtonSprite);
        promoImage.KeepsAspect = true;
        promoSubTitleText.Text = $"{giftData.Title}\n{giftData.SubTitle}";
        promoDescriptionText.Text = giftData.Description;
        CreateBonusPreview();
        // The requirement belongs to the group and not to the gift, so all gifts of one group open
        // together.
        var requirement = GetGiftConfig(giftData.PromotionDesignId)?.RequirementString ?? "";
        // The answer is kept until the next SetData, and a tap reads it without evaluating the
        // requirement again.
        isAvailablePurchase = ExpressionHelper.EvaluateExpression(
            ShipManager.Instance.PlayerShip,
            UserManager.Instance.user,
            requirement
        );
        // The lock's veil lets clicks through, so the price button beneath it still answers and
        // can explain what is missing.
        LockImg.SetActive(!isAvailablePurchase);
        limitLevel = LimitLevelOf(requirement);
    }

    /// <summary>The level named by a requirement of the form "ShipLevel > n", or 0.</summary>
    public static int LimitLevelOf(string requirement)
    {
        // "ShipLevel > 5" becomes "shiplevel>5"; the digits after the sign are "5", so the result
        // is 5.
        var text = RemoveSpaces(requirement.ToLowerInvariant());
        if (!text.Contains(LevelKeyword, StringComparison.Ordinal))
            return 0;
        var after = text[(text.IndexOf('>', StringComparison.Ordinal) + 1)..];
        // Only the digits directly after the sign count. None at all, or a number too large for an
        // int, fails to parse and gives 0.
        return int.TryParse(
            new string([.. after.TakeWhile(char.IsAsciiDigit)]),
            CultureInfo.InvariantCulture,
            out var level
        )
            ? level
            : 0;
    }

    public static string RemoveSpaces(string text) => new([.. text.Where(c => !char.IsWhiteSpace(c))]);

    private static void Bind(SceneObject target, SpriteDesign? sprite)
    {
        // A design without this sprite leaves the picture as it is.
        if (sprite is null)
            return;
        var binder = target.GetOrAddComponent<StableSpriteRenderScript>();
        binder.spriteKey = sprite.SpriteKey;
        binder.UpdateSprite();
    }

    public void CreateBonusPreview() =>
        PromoBonusCell.ShowRewards(promoBonuses, m_GiftData, promoBonusCell, promoBonusCellWithText);

    /// <summary>
    /// The first group that lists the gift wins; null when no group does or the set is not loaded.
    /// </summary>
    public BoostingGiftDesign? GetGiftConfig(int promotionDesignId) =>
        ActivityManager.Instance.boostingGiftData?.Data.FirstOrDefault(group =>
            group.PromotionDesignIDs.Contains(promotionDesignId)
        );

    public void OnClickPurchesBtn()
    {
        if (m_GiftData is not { } gift)
            return;
        // The button stays off while the alert is open, and closing the alert turns it on again.
        if (!isAvailablePurchase)
        {
            PurchaseButtonClickSound();
            SetPurchaseButtonState(false);
            // The requirement is a strict "greater than", so the level to reach is one higher: a
            // limit of 5 asks for level 6.
            AlertController.ShowAlert(
                "级别不足",
                string.Format(CultureInfo.InvariantCulture, "您当前级别不够，请将舰船升级到{0}级！", limitLevel + 1),
                closeAction: () => SetPurchaseButtonState(true)
            );
            return;
        }
        // In test mode, or in a build that is not the Chinese one, a tap on an open gift does
        // nothing.
        if (BankButtonGeneric.IsTestMode || !Configuration.isChinaBuild)
            return;
        ChinaPurchase.Begin(gift, gift.PackId, () => SetPurchaseButtonState(false), PurchaseButtonSetActive);
    }

    public void PurchaseButtonClicked()
    {
        PurchaseButtonClickSound();
        SetPurchaseButtonState(false);
    }

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    public void SetPurchaseButtonState(bool state) => OkButton.Interactable = state;

    /// <summary>
    /// Receives the outcome of the purchase, where true means that the panel must be drawn again.
    /// </summary>
    public void PurchaseButtonSetActive(bool b)
    {
        // The card may have been destroyed while the purchase was running.
        if (!SceneObject.Exists())
            return;
        // The button comes first, because the redraw below destroys the panel's cards, this one
        // included.
        SetPurchaseButtonState(true);
        if (b)
            BoostingGiftPanel.currentInstance?.PurchaseButtonSetActive();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Figure().Fill().As(out background).Set<Image>(image => image.KeepsAspect = false),
                Row(
                        Figure().Size(96, 72).As(out promoImage),
                        Column(
                                Paragraph("", TextStyle.Strong).As(out promoSubTitleText),
                                Paragraph("", TextStyle.Small).As(out promoDescriptionText),
                                Row(Label("", TextStyle.Small).As(out bonusText), Row().Gap(2).As(out promoBonuses))
                                    .Gap(4)
                                    .Height(38),
                                Row(
                                        Spacer(),
                                        PriceButton("", OnClickPurchesBtn)
                                            .PartAs("Text", out promoOkText)
                                            .As(out promoOkButton)
                                            .As(out OkButton)
                                    )
                                    .Height(Theme.ButtonHeight)
                            )
                            .Gap(3)
                            .Grow()
                    )
                    .Gap(8)
                    .Pad(8)
                    .Fill(),
                Column(Icon(Glyph.Lock).Size(20), Label("Your ship must grow first.", TextStyle.Small).Centered())
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.6f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out LockImg)
            )
            .Card(Tone.Violet);
}

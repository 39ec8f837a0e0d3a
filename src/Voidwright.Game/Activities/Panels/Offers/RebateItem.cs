/*
 * Shows one day card of the rebate page, which keeps a fixed row of them and refills them whenever
 * another tier is viewed. SetPromotionDesign is the way in: it stores the day's data in the
 * fields, then UpdateButtonUI draws the mask, frame, picture and title, and
 * UpdateSaleAndPromotionUI draws the rewards and the day ribbon. The card takes no clicks of its
 * own; claiming is done by the page's button.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One day of the rebate: its picture, its rewards, its Glint in the title, and a mask once claimed.</summary>
public sealed class RebateItem : Component
{
    [Wired]
    public Image bankMenuPurchaseIcon = null!;

    [Wired]
    public SceneObject bankRibbon = null!;

    [Wired]
    public TextLabel bankRibbonText = null!;

    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public SceneObject mask = null!;

    [Wired]
    public BankButtonSaleBehaviour promoContent = null!;

    public VWResourceGroup[] _itemGroup = [];
    public SpriteDesign? spriteDesign;
    /// <summary>
    /// Counted from 0, as the page's loop passes it; only the ribbon text adds one.
    /// </summary>
    public int _day;
    public bool _isReceived;

    /// <summary>
    /// The fields are set before anything is drawn because both draw methods read them. A null
    /// group becomes an empty one, so the reward loop has nothing to visit instead of failing.
    /// </summary>
    public void SetPromotionDesign(VWResourceGroup[]? group, SpriteDesign? sd, int day, bool isReceived)
    {
        (_itemGroup, spriteDesign, _day, _isReceived) = (group ?? [], sd, day, isReceived);
        UpdateButtonUI();
        UpdateSaleAndPromotionUI();
    }

    /// <param name="promoCellSprite">Ignored: the day's own frame is used.</param>
    public void UpdateUI(SpriteDesign? promoCellSprite)
    {
        UpdateButtonUI();
        UpdateSaleAndPromotionUI();
    }

    public void UpdateButtonUI()
    {
        mask.SetActive(_isReceived);
        SceneObject.SetImageSprite(SpriteManager.GetSpriteByKey("BankFrame_Pack2"), imageType: ImageMode.Sliced);
        // A day without a picture of its own shows none, not the one an earlier tier put there.
        if (spriteDesign is null)
            bankMenuPurchaseIcon.Sprite = null;
        else
            bankMenuPurchaseIcon.SetImageSprite(spriteDesign);
        // The first reward type looked for is the premium currency, whose quantity becomes the
        // title without digit grouping: 1200 reads "1200晶币".
        foreach (var reward in _itemGroup.Where(reward => reward.resourceType == CurrencyType.Glint))
            titleText.Text = reward.quantity.ToString(CultureInfo.InvariantCulture) + "晶币";
    }

    /// <summary>
    /// Hands over the whole group, including the Glint entry that the title has already named.
    /// </summary>
    public void UpdateSaleAndPromotionUI()
    {
        promoContent.ShowPromotionReward(
            SpriteManager.GetSpriteByKey("BankPromoItemBox"),
            _itemGroup,
            true,
            false,
            false,
            true
        );
        ActivitySparkle.Under(bankMenuPurchaseIcon.Transform);
        UpdateBankRibbon();
    }

    /// <summary>
    /// Day 0 reads "第1天" and day 3 reads "第4天".
    /// </summary>
    public void UpdateBankRibbon() =>
        bankRibbonText.Text = string.Format(CultureInfo.InvariantCulture, "第{0}天", _day + 1);

    /// <summary>
    /// A null sprite leaves the image with the picture it has.
    /// </summary>
    public void ShowBonusItemProfileImageOnPurchase(SpriteDesign? sprite, SceneObject image)
    {
        if (sprite is not null)
            image.SetImageSprite(sprite);
    }

    public void ShowPurchaseInfoPanel() { }

    /// <summary>
    /// The mask lies over the whole card and starts hidden, so a fresh card looks unclaimed until
    /// UpdateButtonUI sets it.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Box(Label("", TextStyle.Strong).Centered().As(out bankRibbonText))
                    .Skin("TitleBar")
                    .Height(16)
                    .As(out bankRibbon),
                Figure().Size(32).As(out bankMenuPurchaseIcon),
                Label("", TextStyle.Strong).Centered().As(out titleText),
                Row().Gap(2).Height(38).Centered().Add(out promoContent)
            )
            .With(
                Column(Icon(Glyph.Check).Size(24), Label("Claimed", TextStyle.Small).Centered())
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.7f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out mask)
            )
            .Card()
            .Pad(4)
            .Gap(3)
            .Width(100);
}

/*
 * Draws one zero-price gift and passes a confirmed purchase to its owner. SetDesign must come
 * before UpdateUI, and the owner sets buttonAction, which ConfirmSalePurchase runs after the
 * player has agreed to the Glint price. When the purchase succeeds the owner calls
 * ResourcesUpdated, which fetches the gift again and redraws the bought mark. Whether a gift is
 * bought is read from its purchase date alone, and this decides both the overlay and whether a tap
 * asks anything.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A zero-price gift: its rewards and Glint price, the days until the price comes back, and a mark once bought.</summary>
public sealed class NoviceFreeGiftItemButton : NoviceGoodsCell
{
    [Wired]
    public Image bankMenuPurchaseIcon = null!;

    [Wired]
    public Image saleBuyCostIcon = null!;

    [Wired]
    public SceneObject soldOutIcon = null!;

    [Wired]
    public TextLabel returnDayText = null!;

    [Wired]
    public TextLabel priceLabel = null!;

    [Wired]
    public TextLabel titleLabel = null!;

    public FreeGiftDesign? _shopItemDesign;
    /// <summary>
    /// Set by NovicePanelFreeGift to its Buy method; while it is null a confirmation does nothing.
    /// </summary>
    public Action<NoviceFreeGiftItemButton>? buttonAction;

    /// <summary>
    /// A missing design, a null date and an empty date all count as not bought.
    /// </summary>
    private bool IsBought => _shopItemDesign is { purchasedDate.Length: > 0 };

    public void SetDesign(FreeGiftDesign promotionDesign) => _shopItemDesign = promotionDesign;

    public void UpdateUI(SpriteDesign? promoCellSprite)
    {
        (priceText, titleText) = (priceLabel, titleLabel);
        // Without a design the price reads 0.
        priceText.Text = (_shopItemDesign?.Price ?? 0).ToString(CultureInfo.InvariantCulture);
        UpdateSaleAndPromotionUI(promoCellSprite);
        UpdateButtonUI();
    }

    public void UpdateSaleAndPromotionUI(SpriteDesign? promoCellSprite) =>
        ShowGoods(
            bankMenuPurchaseIcon.Transform,
            promoCellSprite,
            _shopItemDesign?.Rewards,
            _shopItemDesign?.PurchaseSprite
        );

    /// <summary>
    /// Redraws what can change after a purchase, and does nothing without a design. A bought gift
    /// gets the lock overlay on top, with the price left beneath it.
    /// </summary>
    public void UpdateButtonUI()
    {
        if (_shopItemDesign is not { } gift)
            return;
        if (IsBought)
            lockIcon.SetActive(true);
        else
        {
            lockIcon.SetActive(false);
            soldOutIcon.SetActive(false);
            saleBuyCostIcon.SetActive(true);
            priceLabel.SetActive(true);
        }
        saleBuyCostIcon.SetImageSprite(SpriteManager.GetSpriteByKey("iconCash"), nativeSize: true);
        // A returnDay of 7 reads "购买7天后返还晶币".
        returnDayText.Text = string.Format(CultureInfo.InvariantCulture, "购买{0}天后返还晶币", gift.returnDay);
        titleLabel.Text = gift.Title ?? "";
        SceneObject.SetImageSprite(SpriteManager.GetSpriteByKey("BankFrame_Offer2"), imageType: ImageMode.Sliced);
        bankMenuPurchaseIcon.SetImageSprite(gift.IconSprite);
        bankMenuPurchaseIcon.SetActive(gift.IconSprite is not null);
    }

    /// <summary>
    /// The click sounds for a bought gift too, but no question follows, so it cannot be bought
    /// again from here.
    /// </summary>
    public void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (!IsBought)
            ShowPurchaseInfoPanel();
    }

    /// <summary>
    /// The shared question of NoviceGoodsCell names the price in Glint and calls back one of the
    /// two methods below.
    /// </summary>
    public void ShowPurchaseInfoPanel() =>
        AskForGlint(_shopItemDesign?.Title, _shopItemDesign?.Price, ConfirmSalePurchase, CancelSalePurchase);

    public void ConfirmSalePurchase() => buttonAction?.Invoke(this);

    public void CancelSalePurchase() { }

    /// <summary>The manager has stored the purchase date from the reply.</summary>
    public override void ResourcesUpdated()
    {
        // The lookup goes by the gift's id. If it finds nothing the old design stays, so the cell
        // does not go blank.
        _shopItemDesign =
            NoviceActivityManager.Instance.GetNoviceFreeGiftItemById(_shopItemDesign?.Reg7ZeroGiftDesignID ?? "")
            ?? _shopItemDesign;
        UpdateButtonUI();
    }

    /// <summary>
    /// lockIcon covers the whole cell and starts hidden until UpdateButtonUI finds a purchase date.
    /// The single figure inside saleProfile is the child that ShowGoods fills with the gift's
    /// picture.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Figure().Size(32).As(out bankMenuPurchaseIcon),
                Column(
                        Label("", TextStyle.Strong).As(out titleLabel),
                        Row().Gap(2).Height(38).Add(out promoContent),
                        Label("", TextStyle.Small).Tint(Tone.Green).As(out returnDayText)
                    )
                    .Gap(2)
                    .Grow(),
                Box(Figure().Fill(3)).Skin("SlotAmber").Size(24).Hidden().As(out saleProfile),
                Row(Figure().Size(12).NativeSize().As(out saleBuyCostIcon), KeyCaption().As(out priceLabel))
                    .Gap(2)
                    .Centered()
                    .Key(Tone.Amber, ButtonClicked)
                    .Size(64, Theme.ButtonHeight)
            )
            .With(
                Box().Fill().Hidden().As(out soldOutIcon),
                Column(Icon(Glyph.Check).Size(20), Label("Bought", TextStyle.Small).Centered())
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.7f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out lockIcon)
            )
            .Card()
            .Pad(6)
            .Gap(6)
            .Height(64);
}

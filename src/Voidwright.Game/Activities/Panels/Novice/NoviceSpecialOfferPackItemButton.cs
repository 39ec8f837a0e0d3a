/*
 * Shows one special offer pack with its rewards and price, and passes a purchase on to the panel
 * that made it. The panel calls SetDesign, then UpdateUI, and sets buttonAction. A click asks for
 * confirmation when the price is in Glint and goes straight to buttonAction otherwise. Once the
 * purchase has succeeded, the panel calls ResourcesUpdated, which marks the pack as bought and
 * redraws the button.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A pack of the novice week: its title, rewards and price, for Glint or for money, and a mark once bought.</summary>
public sealed class NoviceSpecialOfferPackItemButton : NoviceGoodsCell
{
    /// <summary>
    /// The button type for a price in Glint, equal to the number the panel gives its Glint tab; any
    /// other type is shown and handled as money.
    /// </summary>
    private const int GlintPack = 1;
    /// <summary>
    /// The one state in which the purchase button can be pressed.
    /// </summary>
    private const int OnSale = 1;
    private const int NotOnSale = 2;
    private const int Bought = 3;

    [Wired]
    public TextLabel subtitleText = null!;

    [Wired]
    public TextLabel stateText = null!;

    [Wired]
    public Image itemIcon = null!;

    [Wired]
    public Button purchaseButton = null!;

    [Wired]
    public SceneObject iconImg = null!;

    [Wired]
    public TextLabel buttonText = null!;

    public SpecialOfferPackDesign? _shopItemDesign;
    public Action<NoviceSpecialOfferPackItemButton>? buttonAction;
    public int _buttonType;

    /// <summary>
    /// Only stores the two values and draws nothing, so UpdateUI has to follow.
    /// </summary>
    public void SetDesign(SpecialOfferPackDesign promotionDesign, int bType) =>
        (_shopItemDesign, _buttonType) = (promotionDesign, bType);

    public void UpdateUI(SpriteDesign? promoCellSprite)
    {
        subtitleText.Text = _shopItemDesign?.Title ?? "";
        stateText.Text = "";
        UpdateSaleAndPromotionUI(promoCellSprite);
        UpdateButtonUI();
    }

    /// <summary>
    /// The item icon's transform is handed over with the pack's rewards and sprite, and a missing
    /// design passes null for both.
    /// </summary>
    public void UpdateSaleAndPromotionUI(SpriteDesign? promoCellSprite) =>
        ShowGoods(itemIcon.Transform, promoCellSprite, _shopItemDesign?.Rewards, _shopItemDesign?.IconSprite);

    public void UpdateButtonUI()
    {
        if (_shopItemDesign is not { } pack)
            return;
        // On sale enables the button, not on sale disables it, and bought disables it and lays the
        // bought mark over the cell. Any other state leaves the button and the mark as they were.
        switch (pack.state)
        {
            case OnSale or NotOnSale or Bought:
                purchaseButton.Interactable = pack.state == OnSale;
                lockIcon.SetActive(pack.state == Bought);
                break;
        }
        itemIcon.SetImageSprite(pack.IconSprite);
        // The invariant culture keeps the same decimal point whatever the language of the device.
        var price = pack.Price.ToString(CultureInfo.InvariantCulture);
        // A price of 6 reads "6" beside the Glint icon, or "￥6" with the icon hidden.
        iconImg.SetActive(_buttonType == GlintPack);
        buttonText.Text = _buttonType == GlintPack ? price : "￥" + price;
    }

    public void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        ShowPurchaseInfoPanel();
    }

    public void ShowPurchaseInfoPanel()
    {
        // A money pack needs no question here, because its action starts a payment through the
        // channel.
        if (_buttonType != GlintPack)
        {
            ConfirmSalePurchase();
            return;
        }
        AskForGlint(_shopItemDesign?.Title, _shopItemDesign?.Price, ConfirmSalePurchase, CancelSalePurchase);
    }

    /// <summary>
    /// Runs the method the panel chose for this cell, BuyWithGlint or OnPurchasePack, and does
    /// nothing if none was set.
    /// </summary>
    public void ConfirmSalePurchase() => buttonAction?.Invoke(this);

    /// <summary>
    /// Refusing the Glint question changes nothing, so the pack stays on sale.
    /// </summary>
    public void CancelSalePurchase() { }

    /// <summary>A bought pack is marked bought in the stored set too, so that it stays marked.</summary>
    public override void ResourcesUpdated()
    {
        // The pack is looked up by id in the manager's set; if it is not found there, the cell
        // keeps its own design and state.
        if (
            NoviceActivityManager.Instance.GetNoviceSpecialOfferPackById(
                _shopItemDesign?.Reg7SpecialOfferPackDesignID ?? ""
            ) is
            { } stored
        )
        {
            stored.state = Bought;
            // The cell takes over the stored design, so that it and the manager share one state
            // from here on.
            _shopItemDesign = stored;
        }
        // Must come after the state is set, since it reads that state to disable the button and
        // show the mark.
        UpdateButtonUI();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(Figure().Size(24).As(out itemIcon), Label("", TextStyle.Strong).Grow().As(out subtitleText)).Gap(4),
                Box(Figure().Fill(3)).Skin("SlotAmber").Size(24).Hidden().As(out saleProfile),
                Row().Gap(2).Height(38).Add(out promoContent),
                Label("", TextStyle.Small).As(out stateText),
                Spacer(),
                Row(Icon(Glyph.Glint).As(out iconImg), KeyCaption().As(out buttonText))
                    .Gap(2)
                    .Centered()
                    .Key(Tone.Amber, ButtonClicked)
                    .Height(Theme.ButtonHeight)
                    .As(out purchaseButton)
            )
            .With(
                Column(Icon(Glyph.Check).Size(20), Label("Bought", TextStyle.Small).Centered())
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.7f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out lockIcon)
            )
            .Card(Tone.Teal)
            .Pad(6)
            .Gap(3)
            .Size(132, 150);
}

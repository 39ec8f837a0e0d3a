/*
 * Draws one good of the star shop and carries a tap on its price through to a purchase request.
 * The owner calls SetDesign, then UpdateUI, and sets buttonAction; the template's price key calls
 * ButtonClicked, which leads through the confirmation to ConfirmSalePurchase and so to
 * buttonAction. The purchase itself is done by the owner, which calls ResourcesUpdated on success
 * so that the cell reads its good again. The texts and marks come from _shopItemDesign, so that
 * field must be set before the drawing methods have anything to show. A countdown routine and a
 * sale information view are handled separately from this path.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A good of the star shop: its rewards, its price in exchange coins and how many times it may still be bought.</summary>
public sealed class NoviceExchangeItemButton : NoviceGoodsCell
{
    private const string CoinName = "星耀之石";

    [Wired]
    public SceneObject subtitleFrame = null!;

    [Wired]
    public TextLabel subtitleText = null!;

    [Wired]
    public Image bankMenuPurchaseIcon = null!;

    [Wired]
    public Image saleBuyCostIcon = null!;

    [Wired]
    public SceneObject soldOutIcon = null!;

    [Wired]
    public SceneObject bankRibbon = null!;

    [Wired]
    public TextLabel timerText = null!;

    [Wired]
    public TextLabel priceLabel = null!;

    [Wired]
    public TextLabel titleLabel = null!;

    /// <summary>
    /// Stays null until UpdateSaleAndPromotionUI first creates it from its template.
    /// </summary>
    public SceneObject? saleInfoView;
    public bool _showSaleInfo;
    public NoviceExchangeDesign? _shopItemDesign;
    /// <summary>
    /// Run with this cell once the player confirms; NovicePanelExchange puts its Buy method here.
    /// </summary>
    public Action<NoviceExchangeItemButton>? buttonAction;
    public bool isPostPurchaseVerification;

    private Routine? timerRoutine;

    /// <summary>
    /// The limit is text, so only exactly "0" counts as sold out. A missing design or a null limit
    /// gives false.
    /// </summary>
    private bool IsSoldOut => _shopItemDesign?.LimitNum == "0";

    /// <summary>The frame of a good by its colour.</summary>
    public static string FrameOf(PROMOTIONTYPE colour) =>
        colour switch
        {
            PROMOTIONTYPE.Blue => "NewBankWindow1",
            PROMOTIONTYPE.Purple => "NewBankWindow_Sale",
            PROMOTIONTYPE.Red => "BankFrame_Offer2",
            _ => "BankFrame_Pack2",
        };

    public void SetDesign(NoviceExchangeDesign promotionDesign) => _shopItemDesign = promotionDesign;

    /// <summary>
    /// Draws the whole cell. The label fields of the base are pointed at this cell's own labels
    /// first, because the price is written through priceText.
    /// </summary>
    public void UpdateUI(SpriteDesign? promoCellSprite)
    {
        (priceText, titleText) = (priceLabel, titleLabel);
        priceText.Text = _shopItemDesign?.CoinPrice ?? "";
        UpdateSaleAndPromotionUI(promoCellSprite);
        UpdateButtonUI();
    }

    /// <summary>The goods' rewards and picture, with the sale information kept hidden until it is asked for.</summary>
    public void UpdateSaleAndPromotionUI(SpriteDesign? promoCellSprite)
    {
        ShowGoods(
            bankMenuPurchaseIcon.Transform,
            promoCellSprite,
            _shopItemDesign?.Rewards,
            _shopItemDesign?.PurchaseSprite
        );
        // Created once and reused, so drawing the cell again does not stack further copies under
        // it.
        saleInfoView ??= Templates.Of<BankSaleInfoBehaviour>().Create(Transform).SceneObject;
        saleInfoView.SetActive(false);
        saleInfoView.Transform.LocalScale = Vector3.One;
        UpdateBankRibbon();
    }

    public void UpdateBankRibbon() => bankRibbon.SetActive(false);

    /// <summary>
    /// Redraws what depends on the purchase limit, then title, frame and icon. Without a design it
    /// leaves the cell as it was. A limit of "3" gives "限购3次" and takes the lock away; "0" gives
    /// "已售罄" and shows the lock.
    /// </summary>
    public void UpdateButtonUI()
    {
        if (_shopItemDesign is not { } good)
            return;
        if (IsSoldOut)
        {
            subtitleText.Text = "已售罄";
            lockIcon.SetActive(true);
        }
        else
        {
            lockIcon.SetActive(false);
            soldOutIcon.SetActive(false);
            subtitleText.Text = "限购" + good.LimitNum + "次";
            subtitleFrame.SetActive(true);
            saleBuyCostIcon.SetActive(true);
            priceLabel.SetActive(true);
        }
        titleLabel.Text = good.Title ?? "";
        // The frame goes on the cell's own object, sliced so that its borders keep their shape at
        // the cell's size.
        SceneObject.SetImageSprite(
            SpriteManager.GetSpriteByKey(FrameOf(good.promotionType)),
            imageType: ImageMode.Sliced
        );
        bankMenuPurchaseIcon.SetImageSprite(good.IconSprite);
        // An image without a sprite is hidden so that it does not stand as an empty figure in the
        // row.
        bankMenuPurchaseIcon.SetActive(good.IconSprite is not null);
    }

    public void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        ShowPurchaseInfoPanel();
    }

    /// <summary>
    /// A sold-out good gets only an alert. Otherwise the player is asked, and only the yes answer
    /// reaches buttonAction. The coin balance is not compared here but afterwards, in
    /// NovicePanelExchange.HandlePayment.
    /// </summary>
    public void ShowPurchaseInfoPanel()
    {
        if (IsSoldOut)
        {
            AlertController.ShowAlert("小提示", "当前礼包已购完", closeAction: () => { });
            return;
        }
        ActivityPanels.ConfirmPurchase(
            "星耀之石兑换",
            _shopItemDesign?.Title,
            _shopItemDesign?.CoinPrice,
            CoinName,
            ConfirmSalePurchase,
            CancelSalePurchase
        );
    }

    public void ConfirmSalePurchase() => buttonAction?.Invoke(this);

    /// <summary>
    /// Nothing has been sent or changed before the confirmation, so a refusal has nothing to undo.
    /// </summary>
    public void CancelSalePurchase() { }

    /// <summary>
    /// Looks the good up again by its id and keeps the old design if the manager returns none. Only
    /// UpdateButtonUI follows, so the limit, title, frame and icon are redrawn while the price and
    /// rewards stay as UpdateUI left them.
    /// </summary>
    public override void ResourcesUpdated()
    {
        _shopItemDesign =
            NoviceActivityManager.Instance.GetNoviceExchangeItemById(_shopItemDesign?.Reg7ShopDesignID ?? "")
            ?? _shopItemDesign;
        UpdateButtonUI();
    }

    public void ShowSaleInfoContent()
    {
        // The flag flips on each call, even while there is no view yet to show or hide.
        _showSaleInfo = !_showSaleInfo;
        saleInfoView?.SetActive(_showSaleInfo);
    }

    /// <summary>
    /// Stops the earlier routine before starting another, so that two countdowns never write to
    /// timerText at once. During post-purchase verification it returns first and leaves a running
    /// countdown alone.
    /// </summary>
    public void StartSaleTimer()
    {
        if (isPostPurchaseVerification)
            return;
        StopTimer();
        timerRoutine = RunRoutine(SaleTimer());
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    /// <summary>
    /// Reads the remaining time afresh on each pass and ends once it is zero or less, leaving the
    /// last text in place. If no time remains at the start, the text is not touched at all.
    /// </summary>
    private IEnumerator SaleTimer()
    {
        var sale = SettingsManager.Instance.liveOps;
        var wait = Yielders.Get(1);
        while (sale.SaleTimeRemaining > 0)
        {
            timerText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} Left".Translate(),
                SharedManager.ConvertTimeToString((int)sale.SaleTimeRemaining, TimeFormat.Suffix, showSeconds: true)
            );
            yield return wait;
        }
    }

    /// <summary>
    /// The subtitle label is wired to both subtitleText and subtitleFrame, so activating the frame
    /// shows the text itself. The box of saleProfile must keep its figure as first child, because
    /// ShowGoods puts the picture into child 0. The lock overlay lets clicks through to the price
    /// key, where ShowPurchaseInfoPanel answers for a sold-out good.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Figure().Size(32).As(out bankMenuPurchaseIcon),
                Column(
                        Label("", TextStyle.Strong).As(out titleLabel),
                        Row().Gap(2).Height(38).Add(out promoContent),
                        Label("", TextStyle.Small).Tint(Tone.Teal).As(out subtitleText).As(out subtitleFrame)
                    )
                    .Gap(2)
                    .Grow(),
                Box(Figure().Fill(3)).Skin("SlotAmber").Size(24).Hidden().As(out saleProfile),
                Row(Icon(Glyph.Star).As(out saleBuyCostIcon), KeyCaption().As(out priceLabel))
                    .Gap(2)
                    .Centered()
                    .Key(Tone.Amber, ButtonClicked)
                    .Size(64, Theme.ButtonHeight)
            )
            .With(
                Box().Fill().Hidden().As(out soldOutIcon),
                Box().Fill().Hidden().As(out bankRibbon),
                Label("", TextStyle.Small).Hidden().As(out timerText),
                Column(Label("已售罄", TextStyle.Heading).Centered())
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.6f))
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

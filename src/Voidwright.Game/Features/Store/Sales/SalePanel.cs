using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The offer box of the captain's log: the day's special sale, or one promotion, with its end and the way to the bank.</summary>
public sealed class SalePanel : BankButtonGeneric
{
    [Wired]
    public CanvasGroup parentObj = null!;

    [Wired]
    public Image saleFrame = null!;

    [Wired]
    public Image saleHeaderFrame = null!;

    [Wired]
    public TextLabel saleHeaderTitleText = null!;

    [Wired]
    public TextLabel saleTitleText = null!;

    [Wired]
    public SaleItemPanel itemPanel = null!;

    [Wired]
    public SaleItemPanel glintPanel = null!;

    [Wired]
    public SaleItemPanel laurelPanel = null!;

    [Wired]
    public Button bankButton = null!;

    [Wired]
    public TextLabel buttonText = null!;

    [Wired]
    public TextLabel saleTimeText = null!;

    [Wired]
    public Transform promotionRewardPanel = null!;

    public Template<PromoBonusCell> promoCellTemplate = Templates.Of<PromoBonusCell>();

    /// <summary>Only 1 lets the sale's tiles show the pack amounts.</summary>
    public int saleCount = 1;

    public VWPromotionDesign? salePromotionDesign;

    private static LiveOps Sale => SettingsManager.Instance.liveOps;

    public void SetUpSale()
    {
        saleFrame.ShowFrame("NewBankWindow_Sale");
        saleHeaderFrame.ShowFrame("DailySpecialTextFrame");
        saleHeaderTitleText.Text = "Daily Special".Translate();
        bankButton.GetComponent<Image>()?.ShowFrame("SpecialMissionDialogBox");
        saleTitleText.Text = string.IsNullOrEmpty(Sale.SaleTitle) ? "Special Sale".Translate() : Sale.SaleTitle;
        SetTimeText(Sale.SaleEndDate);
        itemPanel.SetUpSalePanel(saleCount, null);
        ShowTile(glintPanel, SaleItemPanel.PanelType.Glint, null);
        ShowTile(laurelPanel, SaleItemPanel.PanelType.Laurels, null);
        buttonText.Text = "Bank".Translate();
    }

    public void SetUpDailySalePromo(VWPromotionDesign promotion)
    {
        var (button, frame, header, cell) = promotion.PromotionType switch
        {
            PromotionType.DailyDealOffer => (
                "SpecialMissionDialogBox",
                "NewBankWindow_Sale",
                "Daily Sale",
                "BankItemFrame_Daily"
            ),
            PromotionType.ValueOffer => ("OfferBuyButton", "BankFrame_Offer2", "Value Offer", "BankItemFrame_Offer"),
            _ => ("SpecialBuyButton", "BankFrame_Pack2", "Special Pack", "2019SummerBankPromo_ItemBox"),
        };
        bankButton.GetComponent<Image>()?.ShowFrame(button);
        saleFrame.ShowFrame(frame);
        saleHeaderTitleText.Text = header.Translate();
        saleHeaderFrame.ShowFrame("SaleInfoItemFrame");
        saleTitleText.Text = promotion.SubTitle;
        SetTimeText(promotion.ToDate);

        itemPanel.SetUpSalePanel(saleCount, promotion);
        if (promotion.Rewards.Any(reward => reward.resourceType == CurrencyType.Glint))
            ShowTile(glintPanel, SaleItemPanel.PanelType.Glint, promotion);
        if (promotion.Rewards.Any(reward => reward.resourceType is CurrencyType.Points or CurrencyType.PurchasePoints))
            ShowTile(laurelPanel, SaleItemPanel.PanelType.Laurels, promotion);

        SharedManager.DestroyAllChildObjects(promotionRewardPanel);
        salePromotionDesign = promotion;
        buttonText.Text = "Bank".Translate();
        productId = promotion.PackId;
        var cellFrame = promotion.BonusFrameSprite ?? SpriteManager.GetSpriteByKey(cell);
        foreach (
            var reward in promotion.Rewards.Where(reward =>
                reward.resourceType is not (CurrencyType.Glint or CurrencyType.Points or CurrencyType.PurchasePoints)
            )
        )
        {
            var made = promoCellTemplate.Create(promotionRewardPanel);
            made.GetComponent<Image>().SetImageSprite(cellFrame, imageType: ImageMode.Sliced);
            made.SetActive(true);
            made.UpdateResourceGroup(reward);
            promotionRewardPanel.SetActive(true);
        }
    }

    public void OnButtonClick()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        MainSceneUIManager.Instance.OrNull()?.OpenBankMenu();
    }

    public void PurchaseButtonClicked() => SetPurchaseButtonState(false);

    public void SetPurchaseButtonState(bool state) =>
        (parentObj.Interactable, parentObj.BlocksRaycasts) = (state, state);

    /// <summary>The whole seconds left to the end in the suffix style, or "0" once less than a second is left.</summary>
    public static string TimeText(DateTime end, DateTime now)
    {
        // An end too far off to count in seconds reads as the furthest count, not as an ended sale.
        var seconds = (int)Math.Min((end - now).TotalSeconds, int.MaxValue);
        return seconds < 1 ? "0" : SharedManager.ConvertTimeToString(seconds, TimeFormat.Suffix, showSeconds: true);
    }

    // Written when the box is filled, with the time left as it stands then.
    private void SetTimeText(DateTime end) => saleTimeText.Text = TimeText(end, SharedManager.CurrentTime());

    private void ShowTile(SaleItemPanel tile, SaleItemPanel.PanelType kind, VWPromotionDesign? promotion)
    {
        tile.SetActive(true);
        tile.type = kind;
        tile.SetUpSalePanel(saleCount, promotion);
    }

    [Template("SalePanel")]
    private void BuildView()
    {
        Root(this)
            .Clicks()
            .Column(
                Box(Label("", TextStyle.Strong).Centered().Fill().As(out saleHeaderTitleText))
                    .Height(18)
                    .Add(new Image())
                    .As(out saleHeaderFrame),
                Label("", TextStyle.Strong).Centered().As(out saleTitleText),
                Row(
                        SaleItemPanel.View(SaleItemPanel.PanelType.SaleItem, out itemPanel),
                        SaleItemPanel.View(SaleItemPanel.PanelType.Glint, out glintPanel).Hidden(),
                        SaleItemPanel.View(SaleItemPanel.PanelType.Laurels, out laurelPanel).Hidden()
                    )
                    .Gap(4)
                    .Centered(),
                Row()
                    .Gap(2)
                    .Centered()
                    .Height(24)
                    .Hidden()
                    .As(out promotionRewardPanel)
                    .Set<Transform>(strip => strip.LocalScale = new(0.7f, 0.7f, 1)),
                Row(
                        Row(Icon(Glyph.Clock), Label("", TextStyle.Small).As(out saleTimeText)).Gap(4).Grow(),
                        Row(Label("", TextStyle.Strong).As(out buttonText))
                            .Centered()
                            .Key(Tone.Amber, OnButtonClick)
                            .Height(Theme.ButtonHeight)
                            .MinSize(64, 0)
                            .Named("SaleBankButton")
                            .As(out bankButton)
                    )
                    .Gap(4)
            )
            .Pad(6)
            .Gap(4)
            .Card(Tone.Red)
            .As(out saleFrame)
            .Add(out parentObj);
    }
}

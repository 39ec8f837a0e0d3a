/*
 * Fills the offer box and keeps its countdown running. A caller sets saleCount and then calls
 * SetUpSale for the live sale or SetUpDailySalePromo for a single promotion; each picks the frames
 * and texts, fills the item tiles and hands its end date to SetTimeText. BuildView has to have run
 * first, because it creates the controls that both of them write to. The end date is kept in a
 * field, so the countdown can start at once if the box is visible or later through OnEnabled.
 * Clicking the bank button only opens the bank menu.
 */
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

    /// <summary>The clock beside the countdown, hidden with it for an end further off than a countdown shows.</summary>
    private Transform saleClock = null!;

    [Wired]
    public Transform promotionRewardPanel = null!;

    /// <summary>
    /// SetUpDailySalePromo makes one cell from this for each reward that has no tile of its own.
    /// </summary>
    public Template<PromoBonusCell> promoCellTemplate = Templates.Of<PromoBonusCell>();

    /// <summary>Only 1 lets the sale's tiles show the pack amounts.</summary>
    public int saleCount = 1;

    /// <summary>
    /// Null until SetUpDailySalePromo has run; SetUpSale neither reads nor sets it.
    /// </summary>
    public VWPromotionDesign? salePromotionDesign;

    /// <summary>
    /// Looked up on each use, so a later SetUpSale works from the settings as they are then.
    /// </summary>
    private static LiveOps Sale => SettingsManager.Instance.liveOps;

    public void SetUpSale()
    {
        saleFrame.ShowFrame("NewBankWindow_Sale");
        saleHeaderFrame.ShowFrame("DailySpecialTextFrame");
        saleHeaderTitleText.Text = "Daily Special".Translate();
        bankButton.GetComponent<Image>()?.ShowFrame("SpecialMissionDialogBox");
        // A title from the settings is shown as it stands; only the fallback goes through
        // translation.
        saleTitleText.Text = string.IsNullOrEmpty(Sale.SaleTitle) ? "Special Sale".Translate() : Sale.SaleTitle;
        SetTimeText(Sale.SaleEndDate);
        itemPanel.SetUpSalePanel(saleCount, null);
        // BuildView leaves these two tiles hidden. The general sale shows both without a
        // condition, whereas a promotion shows each only if it has a matching reward.
        ShowTile(glintPanel, SaleItemPanel.PanelType.Glint, null);
        ShowTile(laurelPanel, SaleItemPanel.PanelType.Laurels, null);
        buttonText.Text = "Bank".Translate();
    }

    public void SetUpDailySalePromo(VWPromotionDesign promotion)
    {
        // The type decides four things together: button sprite, box frame, header text and the
        // fallback frame of the bonus cells. A ValueOffer, for instance, gets "OfferBuyButton",
        // "BankFrame_Offer2", "Value Offer" and "BankItemFrame_Offer". A type without a case of
        // its own takes the Special Pack look.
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
        // Points and PurchasePoints share the laurel tile, so either one is enough to show it.
        if (promotion.Rewards.Any(reward => reward.resourceType is CurrencyType.Points or CurrencyType.PurchasePoints))
            ShowTile(laurelPanel, SaleItemPanel.PanelType.Laurels, promotion);

        // Cells from an earlier setup must go first, or a second promotion would add its rewards
        // behind the old ones.
        SharedManager.DestroyAllChildObjects(promotionRewardPanel);
        salePromotionDesign = promotion;
        buttonText.Text = "Bank".Translate();
        // Inherited from BankButtonGeneric, so the base class now refers to this promotion's pack.
        productId = promotion.PackId;
        // The promotion's own sprite wins over the one chosen by type, and the result serves all
        // its cells.
        var cellFrame = promotion.BonusFrameSprite ?? SpriteManager.GetSpriteByKey(cell);
        // Leaves out the currencies that the tiles above stand for. Rewards of Glint, Points and
        // two other kinds therefore make two cells. The strip is switched on inside the loop, so
        // on a fresh box it stays hidden when nothing is left to put in it.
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

    /// <summary>
    /// The sound plays in either case; without a main scene UI manager no menu opens.
    /// </summary>
    public void OnButtonClick()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        MainSceneUIManager.Instance.OrNull()?.OpenBankMenu();
    }

    /// <summary>
    /// The routine last started, kept so that StartCountdown can stop it before it runs another.
    /// </summary>
    private Routine? countdown;

    /// <summary>
    /// Locks the box as soon as a purchase begins; it stays locked until
    /// SetPurchaseButtonState(true) is called.
    /// </summary>
    public void PurchaseButtonClicked() => SetPurchaseButtonState(false);

    public void SetPurchaseButtonState(bool state) =>
        (parentObj.Interactable, parentObj.BlocksRaycasts) = (state, state);

    /// <summary>The time left to the end, as an offer's countdown reads it.</summary>
    public static string TimeText(DateTime end, DateTime now) =>
        string.Format(
            "{0} Left".Translate(),
            SharedManager.ConvertTimeToString(
                Math.Max(0, (int)(end - now).TotalSeconds),
                TimeFormat.Suffix,
                showSeconds: true
            )
        );

    /// <summary>Whether a countdown to the end is shown: while time is left, and not for an end more than 31 days away.</summary>
    public static bool ShowsCountdown(DateTime end, DateTime now) =>
        (end - now).TotalSeconds is > 0 and <= BankPanelPurchaseButton.LongestCountdown;

    /// <summary>The end that the countdown runs to, once the box has been set up.</summary>
    private DateTime? countdownEnd;

    /// <summary>
    /// The end must be stored before the start, which reads it. If the box is hidden, nothing runs
    /// yet and OnEnabled picks up the stored end later.
    /// </summary>
    private void SetTimeText(DateTime end)
    {
        countdownEnd = end;
        StartCountdown();
    }

    // The box is often filled while its holder is still hidden, and a routine ends whenever the box is hidden; so the
    // countdown begins, and begins again, whenever the box shows.
    protected override void OnEnabled() => StartCountdown();

    private void StartCountdown()
    {
        // Stopping the old routine first leaves a single writer for the text; otherwise two setups
        // with different ends would both go on updating it.
        StopRoutine(countdown);
        // Before the first setup there is no end, so merely showing the box starts nothing.
        if (countdownEnd is { } end && SceneObject.IsActiveInHierarchy)
            countdown = RunRoutine(CountDown(end));
    }

    // Once a second, until the offer ends or is more than a month away; then the clock and its text go.
    private IEnumerator CountDown(DateTime end)
    {
        while (true)
        {
            // One reading of the time serves both the check and the text, so they cannot disagree.
            // At exactly the end, 0 seconds are left, the clock and text are hidden and the
            // routine finishes. After that only another setup or showing the box again starts a
            // countdown.
            var now = SharedManager.CurrentTime();
            var shown = ShowsCountdown(end, now);
            saleClock.SetActive(shown);
            saleTimeText.SetActive(shown);
            if (!shown)
                yield break;
            // Fractions of a second are cut off, so 90.7 seconds left are formatted as 90.
            saleTimeText.Text = TimeText(end, now);
            yield return Yielders.Get(1);
        }
    }

    /// <summary>
    /// The kind is set before the tile is filled, so it is already in place when SetUpSalePanel
    /// runs.
    /// </summary>
    private void ShowTile(SaleItemPanel tile, SaleItemPanel.PanelType kind, VWPromotionDesign? promotion)
    {
        tile.SetActive(true);
        tile.type = kind;
        tile.SetUpSalePanel(saleCount, promotion);
    }

    /// <summary>
    /// Builds the controls and stores them in the fields through the out arguments. Labels start
    /// empty and are filled by the setup methods; the glint tile, the laurel tile and the bonus
    /// strip start hidden until a setup needs them.
    /// </summary>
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
                        Row(Icon(Glyph.Clock).As(out saleClock), Label("", TextStyle.Small).As(out saleTimeText))
                            .Gap(4)
                            .Grow(),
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

using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// A card of the festival's limited gifts or its shop: picture, title, rewards, price and purchases left, and a
/// sold-out look once none are left. A tap asks before it buys; the page says what buying does.
/// </summary>
public abstract class ThemeSaleButton<TButton> : BankButtonGeneric
    where TButton : ThemeSaleButton<TButton>
{
    private static readonly Dictionary<PROMOTIONTYPE, string> Frames = new()
    {
        [PROMOTIONTYPE.Blue] = "NewBankWindow1",
        [PROMOTIONTYPE.Golden] = "BankFrame_Pack2",
        [PROMOTIONTYPE.Purple] = "NewBankWindow_Sale",
        [PROMOTIONTYPE.Red] = "BankFrame_Offer2",
    };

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
    public SceneObject lockIcon = null!;

    [Wired]
    public SceneObject promoContent = null!;

    [Wired]
    public Image frame = null!;

    /// <summary>The back of the card, made anew at every redraw from <see cref="saleInfoViewTemplate"/>.</summary>
    public SceneObject? saleInfoView;

    /// <summary>The back of a store product button, on which the card names what it holds.</summary>
    public Template<BankSaleInfoBehaviour> saleInfoViewTemplate = Templates.Of<BankSaleInfoBehaviour>();

    [Wired]
    public TextLabel timerText = null!;

    [Wired]
    public SceneObject saleProfile = null!;

    [Wired]
    public Image saleProfilePicture = null!;

    public Action<TButton>? buttonAction;
    public bool _showSaleInfo;
    public bool isPostPurchaseVerification;

    private Routine? timerRoutine;

    protected abstract ActivityRow? Design { get; }

    protected abstract string? Title { get; }

    protected abstract string? Price { get; }

    protected abstract string Remain { get; }

    protected abstract PROMOTIONTYPE Colour { get; }

    /// <summary>Where the info key sits on the front, from the card's top right corner.</summary>
    private static readonly Vector2 FrontKeyPlace = new(-6, -11);

    public static string FrameOf(PROMOTIONTYPE colour) => Frames.GetValueOrDefault(colour, "BankFrame_Pack2");

    public bool IsSoldOut => Remain == "0";

    public virtual void UpdateUI(SpriteDesign? promoCellSprite)
    {
        priceText!.Text = Price ?? "";
        UpdateSaleAndPromotionUI(promoCellSprite);
        UpdateButtonUI();
    }

    public void UpdateSaleAndPromotionUI(SpriteDesign? promoCellSprite)
    {
        MakeSaleInfoView();
        ActivitySparkle.Under(bankMenuPurchaseIcon.Transform);
        // The rewards in the bank's own cells, each framed by the page's cell picture.
        promoContent.SetActive(true);
        promoContent
            .RequireComponent<BankButtonSaleBehaviour>()
            .ShowPromotionReward(promoCellSprite, Design?.Rewards, true, false, false, true);
        var picture = Design?.PurchaseSprite;
        saleProfile.SetActive(picture is not null);
        saleProfilePicture.SetImageSprite(picture);
    }

    public void UpdateButtonUI()
    {
        var soldOut = IsSoldOut;
        subtitleFrame.SetActive(!soldOut);
        saleBuyCostIcon.SceneObject.SetActive(!soldOut);
        priceText!.SceneObject.SetActive(!soldOut);
        soldOutIcon.SetActive(soldOut);
        lockIcon.SetActive(soldOut);
        if (!soldOut)
            subtitleText.Text = "限购" + Remain + "次";
        titleText!.Text = Title ?? "";
        SceneObject.Name = Title ?? SceneObject.Name;
        frame.SetImageSprite(SpriteManager.GetSpriteByKey(FrameOf(Colour)), imageType: ImageMode.Sliced);
        bankMenuPurchaseIcon.SetImageSprite(Design?.IconSprite);
    }

    public void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        ShowPurchaseInfoPanel();
    }

    /// <summary>Tells that a sold-out card is gone; otherwise asks before buying.</summary>
    public void ShowPurchaseInfoPanel()
    {
        if (IsSoldOut)
        {
            AlertController.ShowAlert("小提示", "当前礼包已购完");
            return;
        }
        AskToBuy();
    }

    protected abstract void AskToBuy();

    public void ConfirmSalePurchase() => buttonAction?.Invoke((TButton)this);

    /// <summary>An accepted purchase takes the design again as the manager holds it and redraws the card.</summary>
    public void SaleItemPurchaseComplete(ServerPurchase? result)
    {
        if (!ActivityPanels.IsAccepted(result))
            return;
        ResourcesUpdated();
    }

    public void ResourcesUpdated()
    {
        TakeStored();
        UpdateButtonUI();
    }

    /// <summary>Takes the manager's row of the same design, when it has one.</summary>
    protected abstract void TakeStored();

    /// <summary>Turns the card over to the names of what it holds, or back.</summary>
    public void ShowSaleInfoContent()
    {
        _showSaleInfo = !_showSaleInfo;
        saleInfoView?.SetActive(_showSaleInfo);
    }

    /// <summary>Hands the card's back to a card that keeps it.</summary>
    protected virtual void SaleInfoViewMade(BankSaleInfoBehaviour view) { }

    /// <summary>
    /// Replaces the card's back with a new, hidden one over the whole card, listing what the card holds: the store's
    /// bonus and sale lines stand for the bank's own products, and stay hidden here.
    /// </summary>
    private void MakeSaleInfoView()
    {
        saleInfoView.OrNull()?.Destroy();
        var view = saleInfoViewTemplate.Create(Transform);
        (saleInfoView, _showSaleInfo) = (view.SceneObject, false);
        view.SetActive(false);
        view.Transform.LocalScale = Vector3.One;
        view.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        view.Transform.SetRectangle(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero, Vector2.Zero);
        view.turnBack = ShowSaleInfoContent;
        // The back's own key, which turns the card back, goes where the front's key is on this card.
        if (
            view.Transform.Children.LastOrDefault(child => child.SceneObject.GetComponent<Button>() is not null) is
            { } key
        )
            key.SetRectangle(Vector2.One, Vector2.One, Vector2.One, FrontKeyPlace, key.SizeDelta);
        view.SceneObject.GetOrAddComponent<SensorBehaviour>().ClickCallback = ShowSaleInfoContent;
        view.title.Text = "Contents".Translate();
        view.promotionTitle.SetActive(false);
        view.promotionContent.SetActive(false);
        view.dailySaleTitle.SetActive(false);
        Paragraph(
                string.Join(
                    "\n",
                    (Design?.Rewards ?? []).Select(reward =>
                        $"{reward.GetRewardName()} {ActivityPanels.Quantity(reward)}"
                    )
                ),
                TextStyle.Small
            )
            .Fill()
            .Under(view.saleItemSpot);
        SaleInfoViewMade(view);
    }

    /// <summary>Counts down today's sale of the bank, where a card takes part in it.</summary>
    public void StartSaleTimer()
    {
        if (isPostPurchaseVerification)
            return;
        StopTimer();
        timerRoutine = RunRoutine(
            ThemeCountdown.Counting(
                timerText,
                () => (int)SettingsManager.Instance.liveOps.SaleTimeRemaining,
                "{0} Left".Translate()
            )
        );
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    public virtual void CancelSalePurchase() { }

    /// <summary>The card's look; the price button carries the currency's picture.</summary>
    protected View Card(Glyph currency) =>
        Root(this)
            .Column(
                Row(
                        Figure().Size(28).As(out bankMenuPurchaseIcon),
                        Label("", TextStyle.Strong).Grow().Set<TextLabel>(label => titleText = label),
                        Box(Figure().Fill(2).As(out saleProfilePicture))
                            .Skin("SlotAmber")
                            .Size(24)
                            .Hidden()
                            .As(out saleProfile),
                        IconButton(Glyph.Info, ShowSaleInfoContent, size: 16)
                    )
                    .Gap(4),
                Row().Gap(2).Height(36).Add(new BankButtonSaleBehaviour()).As(out promoContent),
                Row(Label("", TextStyle.Small).As(out subtitleText)).As(out subtitleFrame),
                Row(
                        // In a box, so that the row does not resize the currency, which shows at its own size.
                        Box(Figure(currency.Sprite()).At(TextAlignment.Center).As(out saleBuyCostIcon)).Size(14),
                        Label("", TextStyle.Strong).Set<TextLabel>(label => priceText = label)
                    )
                    .Gap(2)
                    .Centered()
                    .Key(Tone.Amber, ButtonClicked)
                    .Named("BuyButton")
                    .Height(Theme.ButtonHeight)
            )
            .Add(out frame)
            .With(
                Box(Icon(Glyph.Lock).Size(14).At(TextAlignment.TopRight, -4, -4))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out lockIcon),
                Label("", TextStyle.Hint).At(TextAlignment.BottomRight, -6, 30).As(out timerText),
                Column(Label("Sold Out", TextStyle.Heading).Centered())
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.7f))
                    .OnClick(ButtonClicked)
                    .Fill()
                    .Hidden()
                    .As(out soldOutIcon)
            )
            .Card()
            .Pad(6)
            .Gap(3)
            .Size(150, 116);
}

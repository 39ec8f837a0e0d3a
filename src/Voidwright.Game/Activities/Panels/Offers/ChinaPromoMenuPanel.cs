using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// A pop-up that sells one promotion for real money: the first-recharge offer when the strip's button asked for it,
/// otherwise the current splash offer.
/// </summary>
public sealed class ChinaPromoMenuPanel : MenuPanel
{
    private const double LongestCountdownDays = 31;

    public static ChinaPromoMenuPanel? currentInstance;

    public VWPromotionDesign? promo;

    [Wired]
    public TextLabel promoSubTitleText = null!;

    [Wired]
    public TextLabel promoDescriptionText = null!;

    [Wired]
    public SceneObject promoTimerPanel = null!;

    [Wired]
    public TextLabel promoTimerText = null!;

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

    public Template<PromoBonusCell> promoBonusCell = Templates.Of<PromoBonusCell>();
    public Template<PromoBonusCell> promoBonusCellWithText = Templates.Of<PromoBonusCell>();

    static ChinaPromoMenuPanel() => Runtime.Resetting += () => currentInstance = null;

    private static ActivityManager Activities => ActivityManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        AlertController.HideWaitPanel();
        currentInstance = this;
        titleText.Text = "Promotion".Translate();
        bonusText.Text = $"{"BONUS".Translate()}:";
        promo = Activities.isShowFirstPurchase
            ? PromotionManager.Instance.GetValidSplashFirstPurchasePromotion()
            : PromotionManager.Instance.GetValidSplashPromotion();
        if (promo is null)
        {
            // Nothing is on offer any more: the window goes before it is ever seen.
            Runtime.Post(HandleClose);
            return;
        }
        promoOkText.Text = BankButtonGeneric.ChinaPriceText(promo.ProductKey);
        InitialiseWindow();
        CreateBonusPreview();
        if (promo.ToDate <= SharedManager.CurrentTime().AddDays(LongestCountdownDays))
            StartPromoTimer();
        else
            promoTimerPanel.SetActive(false);
        StoredSettings.SetInt("LastSeenPromotionDesignId", promo.PromotionDesignId);
        StoredSettingsHelper.Save();
    }

    public void InitialiseWindow()
    {
        if (promo is null)
            return;
        Bind(background.SceneObject, promo.BackgroundSprite);
        Bind(promoImage.SceneObject, promo.Sprite);
        Bind(closeButton, promo.CloseButtonSprite);
        Bind(titlePanel, promo.TitleSprite);
        Bind(promoOkButton, promo.ButtonSprite);
        promoImage.KeepsAspect = true;
        promoSubTitleText.Text = $"{promo.Title}\n{promo.SubTitle}";
        promoDescriptionText.Text = promo.Description;
    }

    private static void Bind(SceneObject target, SpriteDesign? sprite)
    {
        if (sprite is not null)
            SharedManager.SetSpriteKey(target, sprite.SpriteKey);
    }

    public void CreateBonusPreview()
    {
        SharedManager.DestroyAllChildObjects(promoBonuses);
        foreach (var reward in promo?.Rewards ?? [])
        {
            var cell = (reward.quantity > 1 ? promoBonusCellWithText : promoBonusCell).Create(promoBonuses);
            if (promo?.BonusFrameSprite is { } frame)
                SharedManager.SetSpriteKey(cell.SceneObject, frame.SpriteKey, imageType: ImageMode.Sliced);
            cell.SetActive(true);
            cell.UpdateResourceGroup(reward);
        }
    }

    public void StartPromoTimer() => RunRoutine(PromoTimerRoutine());

    public IEnumerator PromoTimerRoutine()
    {
        var wait = Yielders.Get(1);
        while (promo is { } shown)
        {
            var now = SharedManager.CurrentTime();
            if (now >= shown.ToDate)
            {
                promoTimerText.Text = "Expired".Translate();
                yield break;
            }
            promoTimerText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} left",
                SharedManager.ConvertTimeToString((int)(shown.ToDate - now).TotalSeconds, TimeFormat.Suffix, true)
            );
            yield return wait;
        }
    }

    /// <summary>Pays for the offer through the channel; the store's test mode sells nothing here.</summary>
    public void OnClickPurchesBtn()
    {
        if (promo is null || BankButtonGeneric.IsTestMode || !Configuration.isChinaBuild)
            return;
        ChinaPurchase.Begin(promo, promo.PackId, () => SetPurchaseButtonState(false), PurchaseButtonSetActive);
    }

    public void PurchaseButtonSetActive(bool b)
    {
        if (!SceneObject.Exists())
            return;
        SetPurchaseButtonState(true);
        if (b)
            HandleClose();
    }

    public void PurchaseButtonClicked()
    {
        PurchaseButtonClickSound();
        SetPurchaseButtonState(false);
    }

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    public void SetPurchaseButtonState(bool state) => ChinaPurchase.SetInput(SceneObject, state);

    public static void PurchaseCompleted(bool b) => currentInstance?.PurchaseButtonSetActive(b);

    public override void HandleClose()
    {
        animationMode = AnimationMode.Instant;
        if (currentInstance == this)
            currentInstance = null;
        Activities.isShowFirstPurchase = false;
        base.HandleClose();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (currentInstance == this)
            currentInstance = null;
        Activities.isShowFirstPurchase = false;
        BaseChannelSDK.Instance.CancelPayCallBack();
    }

    [Template("ChinaResources/ChinaPromoMenuPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Promotion",
            new(320, 0),
            Box(
                    Figure().Fill().As(out background).Set<Image>(image => image.KeepsAspect = false),
                    Figure().Fill(6).As(out promoImage)
                )
                .Height(96),
            Paragraph("", TextStyle.Strong).Centered().As(out promoSubTitleText),
            Paragraph("", TextStyle.Small).Centered().As(out promoDescriptionText),
            Row(Label("", TextStyle.Strong).Tint(Tone.Amber).As(out bonusText), Row().Gap(2).As(out promoBonuses))
                .Gap(4)
                .Centered(),
            Row(Icon(Glyph.Clock), Label("", TextStyle.Small).As(out promoTimerText))
                .Gap(2)
                .Centered()
                .As(out promoTimerPanel),
            Footer(PriceButton("Buy", OnClickPurchesBtn).PartAs("Price", out promoOkText).As(out promoOkButton))
        );
}

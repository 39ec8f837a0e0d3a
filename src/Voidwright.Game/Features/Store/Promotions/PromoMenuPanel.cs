using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The splash of the promotion on offer, in its own pictures: what it is, what it adds and how long it runs.</summary>
public sealed class PromoMenuPanel : MenuPanel
{
    private const double LongestCountdownDays = 31;

    /// <summary>Set by the home scene when it shows the splash on arrival; the OK button then opens the bank.</summary>
    public static bool goToBankMenuOnClose;

    public static bool promoSplashShown;

    [Wired]
    private TextLabel promoSubTitleText = null!;

    [Wired]
    private TextLabel promoDescriptionText = null!;

    [Wired]
    private SceneObject promoTimerPanel = null!;

    [Wired]
    private TextLabel promoTimerText = null!;

    [Wired]
    private SceneObject promoOkButton = null!;

    [Wired]
    private Image promoImage = null!;

    [Wired]
    private Image background = null!;

    [Wired]
    private TextLabel bonusText = null!;

    [Wired]
    private Transform promoBonuses = null!;

    private readonly Template<PromoBonusCell> promoBonusCell = Templates.Of<PromoBonusCell>();

    private VWPromotionDesign? promo;

    static PromoMenuPanel() => Runtime.Resetting += () => (goToBankMenuOnClose, promoSplashShown) = (false, false);

    public void InitialiseWindow()
    {
        if (promo is null)
            return;
        Bind(background.SceneObject, promo.BackgroundSprite);
        Bind(promoImage.SceneObject, promo.Sprite);
        promoImage.KeepsAspect = true;
        Bind(closeButton, promo.CloseButtonSprite);
        Bind(titlePanel, promo.TitleSprite);
        Bind(promoOkButton, promo.ButtonSprite);
        promoSubTitleText.Text = $"{promo.Title}\n{promo.SubTitle}";
        promoDescriptionText.Text = promo.Description;
    }

    public void CreateBonusPreview()
    {
        SharedManager.DestroyAllChildObjects(promoBonuses);
        foreach (var reward in promo?.Rewards ?? [])
        {
            // One cell template serves both: it shows its count only for more than one.
            var cell = promoBonusCell.Create(promoBonuses);
            if (promo?.BonusFrameSprite is { } frame)
                SharedManager.SetSpriteKey(cell.SceneObject, frame.SpriteKey, imageType: ImageMode.Sliced);
            cell.SetActive(true);
            cell.UpdateResourceGroup(reward);
        }
    }

    public void StartPromoTimer() => RunRoutine(Countdown());

    public void OkButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        CloseMenu(() =>
        {
            if (!goToBankMenuOnClose)
                return;
            goToBankMenuOnClose = false;
            GameController.CurrentUIManager?.OpenMenuPanel("BankMenuPanel");
        });
    }

    public override void HandleClose()
    {
        animationMode = AnimationMode.Instant;
        base.HandleClose();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        promoSplashShown = true;
        titleText.Text = "Promotion".Translate();
        bonusText.Text = $"{"BONUS".Translate()}:";
        promo = PromotionManager.Instance.GetValidSplashPromotion();
        InitialiseWindow();
        CreateBonusPreview();
        if (promo is not null && promo.ToDate <= SharedManager.CurrentTime().AddDays(LongestCountdownDays))
            StartPromoTimer();
        else
            promoTimerPanel.SetActive(false);
        if (promo is null)
            promoSubTitleText.Text = "There is no promotion just now.".Translate();
        else
        {
            StoredSettings.SetInt("LastSeenPromotionDesignId", promo.PromotionDesignId);
            StoredSettings.Save();
        }
    }

    private static void Bind(SceneObject target, SpriteDesign? sprite)
    {
        if (sprite is not null)
            SharedManager.SetSpriteKey(target, sprite.SpriteKey);
    }

    private IEnumerator Countdown()
    {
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
            yield return Yielders.Get(1);
        }
    }

    [Template("MenuTemplates/PromoMenuPanel")]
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
            Footer(MainButton("OK", OkButtonClicked).As(out promoOkButton))
        );
}

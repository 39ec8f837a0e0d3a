using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// A splash window of one promotion, drawn with the promotion's own pictures: what it is, the bonus it adds and how long
/// it still runs. The windows differ only in what their button does.
/// </summary>
public abstract class PromoSplashPanel : MenuPanel
{
    /// <summary>A promotion that ends later than this shows no countdown.</summary>
    protected const double LongestCountdownDays = 31;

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
    public Image promoImage = null!;

    [Wired]
    public Image background = null!;

    [Wired]
    public TextLabel bonusText = null!;

    [Wired]
    public Transform promoBonuses = null!;

    public Template<PromoBonusCell> promoBonusCell = Templates.Get<PromoBonusCell>(PromoBonusCell.WithoutCount);
    public Template<PromoBonusCell> promoBonusCellWithText = Templates.Of<PromoBonusCell>();

    /// <summary>The window's title and the label over the bonus.</summary>
    protected void ShowTitles()
    {
        titleText.Text = "Promotion".Translate();
        bonusText.Text = $"{"BONUS".Translate()}:";
    }

    /// <summary>Draws the promotion with its bonus, and counts down to its end when that is near enough.</summary>
    protected void ShowPromotion()
    {
        InitialiseWindow();
        CreateBonusPreview();
        if (promo is not null && promo.ToDate <= SharedManager.CurrentTime().AddDays(LongestCountdownDays))
            StartPromoTimer();
        else
            promoTimerPanel.SetActive(false);
    }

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

    private static void Bind(SceneObject target, SpriteDesign? sprite)
    {
        if (sprite is not null)
            SharedManager.SetSpriteKey(target, sprite.SpriteKey);
    }

    /// <summary>A cell for each reward, with its count when there is more than one.</summary>
    public void CreateBonusPreview() =>
        PromoBonusCell.ShowRewards(promoBonuses, promo, promoBonusCell, promoBonusCellWithText);

    public void StartPromoTimer() => RunRoutine(PromoTimerRoutine());

    /// <summary>At once and then every second, the time left, until the promotion has ended.</summary>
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

    /// <summary>Remembers the promotion as seen, so that the home ship does not show it again.</summary>
    protected static void RememberSeen(VWPromotionDesign shown)
    {
        StoredSettings.SetInt("LastSeenPromotionDesignId", shown.PromotionDesignId);
        StoredSettingsHelper.Save();
    }

    /// <summary>The window, with its button at the foot.</summary>
    protected void BuildSplash(View button) =>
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
            Footer(button.As(out promoOkButton))
        );
}

/*
 * Shows how full the boost gauge is and sells a refill for Glint. UpdateMenu takes one reading of
 * the gauge and derives the text, the bar, the tier markers and the refill button from it, using
 * strings that OnCreated has translated beforehand. RushGlintFill checks the price against the
 * player's Glint, sends the request behind a wait panel, and OnGlintRefillComplete takes the
 * answer. Watching an ad runs through the ad manager, and its handlers here do no more than reopen
 * the button and report a failure; the gauge is not changed by this panel itself.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The boost gauge: seconds that fill while the player is away and finish building at once; refilled for Glint.</summary>
public sealed class BoostGaugeMenuPanel : MenuPanel
{
    /// <summary>
    /// TierHours divides the cap by a literal 3, so the two must change together for the last
    /// marker to stay near the cap.
    /// </summary>
    private const int Tiers = 3;

    [Wired]
    private TextLabel fillEnergyText = null!;

    [Wired]
    private TextLabel gaugeLongDescriptionText = null!;

    [Wired]
    private TextLabel loadingBarText = null!;

    [Wired]
    private Image loadingBarFill = null!;

    [Wired]
    private Button glintRefillButton = null!;

    [Wired]
    private TextLabel glintRefillButtonText = null!;

    [Wired]
    private Button watchAdsButton = null!;

    [Wired]
    private TextLabel orButtonText = null!;

    [Wired]
    private Button okButton = null!;

    /// <summary>
    /// Filled by BuildView from left to right; a label's index is its tier number in UpdateMenu.
    /// </summary>
    private readonly List<TextLabel> arrowTierTexts = [];
    private string costFullString = "";
    private string costString = "";
    private AdManager adManager = null!;

    /// <summary>The Glint that fills the gauge to its cap, though the name speaks of seconds.</summary>
    public static int GetSecondsToFill(BoostGaugeUI.BoostGauge gauge) =>
        SharedManager.GetFillCostWithBoostGaugeTime((int)(gauge.CapHours * 3600) - (int)gauge.Seconds);

    /// <summary>The hours at a tier's marker, a third of the cap for each; below one the marker is hidden.</summary>
    public static int TierHours(float capHours, int tier) => (int)(capHours / 3) * (tier + 1);

    public void RushGlintFill()
    {
        // The price follows the seconds still missing: a cap of 10 hours holding 6000 seconds is
        // charged for 36000 - 6000 = 30000.
        var price = GetSecondsToFill(Gauge);
        glintRefillButton.Interactable = false;
        if (UserManager.Glint < price)
        {
            SharedManager.ShowInsufficientGlintDialogue(price.ToGlintObject());
            return;
        }
        SoundManager.Instance.PlaySound("SpeedUp.ogg");
        // The answer can come after the panel has closed, so its buttons are touched only if it
        // still exists.
        UserManager.Instance.RushRoomBoostGaugeConstruction(error =>
        {
            if (this.Exists())
                OnGlintRefillComplete(error);
        });
        AlertController.ShowWaitPanel("Please wait...".Translate());
        glintRefillButton.Interactable = false;
    }

    public void OnGlintRefillComplete(VWServerMessage? error)
    {
        // The wait panel is taken down first, on success and failure alike, so that it does not
        // stay over the error alert.
        AlertController.HideWaitPanel();
        if (error is null)
        {
            glintRefillButton.Interactable = true;
            return;
        }
        // After a refusal the button opens only when the alert is closed, and the null check
        // covers a panel closed in the meantime.
        AlertController.ShowAlert(
            "Oops".Translate(),
            error.Message,
            isError: true,
            closeAction: () => glintRefillButton.OrNull()?.Interactable = true
        );
    }

    public void WatchAds()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        watchAdsButton.Interactable = false;
        adManager.ShowVideoAd(RewardVideoIntention.BoostGauge, 0);
    }

    /// <summary>
    /// Each read asks for the amount and cap anew, which is why UpdateMenu keeps one copy for all
    /// that it draws.
    /// </summary>
    private static BoostGaugeUI.BoostGauge Gauge =>
        BoostGaugeUI.BoostGauge.Of(BoostGaugeUI.GetBoostGaugeAmount(), BoostGaugeUI.GetBoostGaugeCap());

    public override void UpdateMenu()
    {
        var gauge = Gauge;
        loadingBarText.Text = gauge.ToString();
        loadingBarFill.FillAmount = gauge.Value;
        foreach (var (tier, label) in arrowTierTexts.Index())
        {
            // The third is cut to whole hours before it is multiplied: a cap of 10 gives 3, 6 and
            // 9, not 10 at the end. A cap below 3 gives 0 for each tier.
            var hours = TierHours(gauge.CapHours, tier);
            // The box around the label is switched, not the label, so the whole marker goes.
            label.Transform.Parent!.SetActive(hours >= 1);
            if (hours >= 1)
                label.Text = SharedManager.ConvertTimeToString(hours * 3600, TimeFormat.Suffix, true);
        }
        // A full gauge has nothing to sell, so the button closes and shows the unavailable text
        // instead of a price.
        var open = gauge.Value < 1;
        glintRefillButton.Interactable = open;
        glintRefillButtonText.Text = open
            ? string.Format(CultureInfo.InvariantCulture, costString, GetSecondsToFill(gauge))
            : costFullString;
        base.UpdateMenu();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        adManager = AdManager.Instance;
        // The China build offers no ads here, so the button goes together with the word that joins
        // it to the refill.
        if (Configuration.isChinaBuild)
        {
            orButtonText.SetActive(false);
            watchAdsButton.SetActive(false);
        }
        costFullString = "Unavailable".Translate();
        // Only the unit is translated in advance; the {0} stays in the string for UpdateMenu to
        // fill with the current price.
        costString = "{0} " + "Glint".Translate();
        titleText.Text = "Boost Gauge".Translate();
        fillEnergyText.Text = "Fill Energy:".Translate() + " ";
        orButtonText.Text = " " + "Or".Translate().ToUpperInvariant() + " ";
        // One sprite serves for two of the button states, so all three buttons look alike when
        // they cannot be pressed.
        var greyed = SpriteManager.GetSpriteByKey("buttonGreenDisabled");
        foreach (var button in (Button[])[glintRefillButton, watchAdsButton, okButton])
        {
            SharedManager.SetSpriteKey(button.SceneObject, "buttonGreen", imageType: ImageMode.Sliced);
            SharedManager.SetImageSpriteStates(button, greyed, greyed);
        }
        gaugeLongDescriptionText.Text =
            "Use the boost gauge to instantly complete construction, research and training.".Translate()
            + "\n"
            + "The boost gauge fills automatically while you are offline.".Translate();
    }

    protected override void OnEnabled()
    {
        adManager = AdManager.Instance;
        // Paired with OnDisabled, which must pass the same handlers to end the listening.
        adManager.Listen(AdClosed, AdFailed, AdCompleted);
    }

    protected override void OnDisabled()
    {
        adManager.StopListening(AdClosed, AdFailed, AdCompleted);
    }

    /// <summary>
    /// WatchAds closes the button, and closing, completing or failing each opens it again, so
    /// whichever report comes makes another try possible.
    /// </summary>
    private void AdClosed(string _) => Runtime.Post(() => watchAdsButton.OrNull()?.Interactable = true);

    private void AdCompleted(double _) => Runtime.Post(() => watchAdsButton.OrNull()?.Interactable = true);

    private void AdFailed(string _) =>
        Runtime.Post(() =>
        {
            watchAdsButton.OrNull()?.Interactable = true;
            AlertController.ShowAlert(
                "Error".Translate(),
                $"{"An error has occurred.".Translate()} {"Please try again later.".Translate()}",
                isError: true
            );
        });

    [Template("MenuTemplates/BoostGaugeMenuPanel")]
    private void BuildView()
    {
        // Created ahead of the window because the loop below needs the row's transform to put the
        // tier boxes under it.
        var tiers = Row().Gap(0).As(out Transform tierRow);
        MenuWindow(
                this,
                "Boost Gauge",
                new(320, 0),
                Paragraph("", TextStyle.Small).Centered().As(out gaugeLongDescriptionText),
                Row(
                    Label("", TextStyle.Strong).As(out fillEnergyText),
                    Spacer(),
                    Label("", TextStyle.Strong).As(out loadingBarText)
                ),
                Bar(Tone.Teal, 10).ContentAs(out loadingBarFill),
                tiers,
                Footer(
                    TextButton("Watch Ads", WatchAds, Tone.Green).As(out watchAdsButton),
                    Label("", TextStyle.Small).As(out orButtonText),
                    PriceButton("Refill", RushGlintFill, Glyph.Glint)
                        .PartAs("Price", out glintRefillButtonText)
                        .As(out glintRefillButton),
                    TextButton("OK", HandleClose).As(out okButton)
                )
            )
            .Clicks();
        for (var tier = 0; tier < Tiers; tier++)
            Box(Label("", TextStyle.Small).Align(TextAlignment.Right).Fill().As(out TextLabel label))
                .Grow()
                .Height(12)
                .Under(tierRow);
        // Hidden labels are included so that the list holds one for each tier and its indexes stay
        // in step with TierHours.
        arrowTierTexts.AddRange(tierRow.SceneObject.GetComponentsInChildren<TextLabel>(includeInactive: true));
    }
}

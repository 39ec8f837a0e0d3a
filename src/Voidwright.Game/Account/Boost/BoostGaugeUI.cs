using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>
/// The boost gauge: speed-up time that fills by itself up to the server's cap. This widget on the home HUD shows it,
/// and the rest of the client asks it about the gauge.
/// </summary>
public sealed partial class BoostGaugeUI : TempSingleton<BoostGaugeUI>
{
    public const int BoostGaugeLevelOneResearchId = 168;
    public const int MinimumBoostRequirement = 300;

    private const float RefreshSeconds = 0.5f;
    private const float LowPosition = 5;
    private const float RaisedPosition = 28;

    public int MaxCap;
    public int BoostGaugeAmount;
    public int BoostAmount;

    [Wired]
    public CanvasGroup canvasGroup = null!;

    [Wired]
    public Image fill = null!;

    [Wired]
    public TextLabel valueText = null!;

    [Wired]
    public ParticleEmitter fillGlowPs = null!;

    [Wired]
    private Image background = null!;

    private Transform rectTransform = null!;

    /// <summary>A snapshot of the gauge, in the hours and minutes that the widget shows.</summary>
    public readonly record struct BoostGauge(float CapHours, float Seconds, float Minutes, float Hours)
    {
        public static BoostGauge Of(float seconds, float capSeconds)
        {
            var capHours = capSeconds / 3600;
            var level = Math.Clamp(seconds, 0, Math.Max(0, capSeconds));
            var hours = Math.Clamp(level / 3600, 0, Math.Max(0, capHours));
            var minutes = hours >= capHours ? 0 : Math.Clamp(level / 60, 0, 60);
            return new(capHours, level, minutes, hours);
        }

        public float Value => CapHours > 0 ? Hours / CapHours : 0;

        public override string ToString() => GetCappedTimeString(Seconds, (int)(CapHours * 3600));
    }

    public static bool BoostGaugeEnabled => GetBoostGaugeCap() > 0;

    public static bool HasMinimumResearch =>
        ResearchManager.Instance.HasCompletedResearch(BoostGaugeLevelOneResearchId);

    public static bool CanUseBoostGauge() => BoostGaugeEnabled && GetBoostGaugeAmount() >= MinimumBoostRequirement;

    public static int GetBoostGaugeAmount() => GetBoostGaugeAmount(SharedManager.CurrentTime());

    /// <summary>
    /// The seconds in the gauge at that server time: what was left at the last use, and a second for each since. A time
    /// not later than that use finds the gauge empty.
    /// </summary>
    public static int GetBoostGaugeAmount(DateTime time) =>
        UserManager.Instance.user is { } user && time > user.LastBoostDate
            ? ShipTimers.BoostGauge(user.BoostAmount, user.LastBoostDate, time, GetBoostGaugeCap())
            : 0;

    public static int GetBoostGaugeCap() => SettingsManager.Instance.settings.BoostGaugeMobile;

    public static int GetBoostGaugeCapInHours() => GetBoostGaugeCap() / 3600;

    public static string GetCappedTimeString(double seconds) => GetCappedTimeString(seconds, GetBoostGaugeCap());

    public static string GetCappedTimeString(double seconds, int cap) =>
        SharedManager.ConvertTimeToString((int)Math.Min(seconds, cap), TimeFormat.Suffix, showSeconds: true);

    /// <summary>The highest boost gauge research of the player, unless it is one still waiting for another.</summary>
    public static VWResearch? GetHighestResearch()
    {
        var highest = ResearchManager
            .Instance.GetAllResearches()
            .Where(research => research.ResearchDesign?.ResearchDesignType == ResearchDesignType.BoostGauge)
            .OrderByDescending(research => research.ResearchDesign!.Argument)
            .FirstOrDefault();
        return highest is { ResearchState: not ResearchState.Completed, ResearchDesign.RequiredResearchDesignId: not 0 }
            ? null
            : highest;
    }

    public BoostGauge GetBoostGauge()
    {
        BoostAmount = UserManager.Instance.user.BoostAmount;
        BoostGaugeAmount = GetBoostGaugeAmount();
        MaxCap = GetBoostGaugeCap();
        return BoostGauge.Of(BoostGaugeAmount, MaxCap);
    }

    public void RefreshGauge()
    {
        var gauge = GetBoostGauge();
        var on = gauge.CapHours > 0;
        var share = on ? gauge.Hours / gauge.CapHours : 0;
        SetEnabled(on);
        fillGlowPs.Rate = on ? 40 * share + 10 : 10;
        fillGlowPs.Arc = on ? 220 * share : 0;
        fill.FillAmount = share;
        valueText.Text = SharedManager
            .ConvertTimeToString((int)Math.Min(gauge.Seconds, gauge.CapHours * 3600), TimeFormat.Single, true)
            .Replace("+", "", StringComparison.Ordinal);
    }

    public void SetEnabled(bool enabled)
    {
        // Only the gauge's own parts go: the icon stays, and a tap still opens the boost gauge panel.
        fillGlowPs.SceneObject.SetActive(enabled);
        valueText.SceneObject.SetActive(enabled);
        fill.SceneObject.SetActive(enabled);
        background.Enabled = enabled;
    }

    public void OpenBoxUI()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        GameController.CurrentUIManager?.OpenMenuPanel("BoostGaugeMenuPanel");
    }

    protected override void OnEnabled()
    {
        rectTransform = Transform;
        RunRoutine(Refreshing());
    }

    protected override void OnFrame()
    {
        var raised = MainSceneUIManager.Instance?.rebuildAmmoButton.IsActiveInHierarchy == true;
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with
        {
            Y = raised ? RaisedPosition : LowPosition,
        };
    }

    private IEnumerator Refreshing()
    {
        var wait = Yielders.Get(RefreshSeconds);
        while (true)
        {
            RefreshGauge();
            yield return wait;
        }
    }
}

/*
 * Checks the boost gauge first as a calculation, then as a widget on a loaded stage. Gauge sets
 * what the level is worked out from: the cap in the settings, and the stored seconds and last
 * boost date on the user. It must therefore run before a level is read or the widget is stepped.
 */
namespace Voidwright.Game.Tests;

public sealed class BoostGaugeTests : GameTest
{
    private const int TwoHours = 7200;

    private static readonly DateTime LastBoost = StartTime.AddHours(-1);

    private static void Gauge(int cap, int storedSeconds, DateTime lastBoost)
    {
        SettingsManager.Instance.settings.BoostGaugeMobile = cap;
        var user = UserManager.Instance.user;
        (user.BoostAmount, user.LastBoostDate) = (storedSeconds, lastBoost);
    }

    /// <summary>
    /// The level is the stored seconds plus those since the last boost, held to the cap: 7200
    /// stored and 1 elapsed gives 7200. With no time elapsed, or a last boost still ahead, it is 0
    /// whatever is stored. In these rows 299 seconds are too few to use and 300 are enough.
    /// </summary>
    [Theory]
    [InlineData(TwoHours, 0, -299, 299, false)]
    [InlineData(TwoHours, 0, -300, 300, true)]
    [InlineData(TwoHours, 5000, 60, 0, false)]
    [InlineData(TwoHours, TwoHours, 0, 0, false)]
    [InlineData(TwoHours, TwoHours, -1, TwoHours, true)]
    [InlineData(TwoHours, 9000, -1, TwoHours, true)]
    [InlineData(0, 9000, -600, 0, false)]
    public void TheLevelGrowsAfterTheLastBoostUpToTheCap(
        int cap,
        int stored,
        int lastBoostSeconds,
        int level,
        bool usable
    )
    {
        Gauge(cap, stored, StartTime.AddSeconds(lastBoostSeconds));

        Assert.Equal((level, usable), (BoostGaugeUI.GetBoostGaugeAmount(), BoostGaugeUI.CanUseBoostGauge()));
    }

    [Fact]
    public void ASnapshotCountsHoursOfTheCapAndAFullGaugeShowsNoMinutes()
    {
        // 5400 of 7200 seconds are 1.5 hours and fill three quarters.
        var partly = BoostGaugeUI.BoostGauge.Of(90 * 60, TwoHours);
        Assert.Equal((1.5f, 60f, 0.75f), (partly.Hours, partly.Minutes, partly.Value));

        var full = BoostGaugeUI.BoostGauge.Of(3 * TwoHours, TwoHours);
        Assert.Equal((2f, 0f, 1f, TwoHours), (full.Hours, full.Minutes, full.Value, (int)full.Seconds));
        // A cap of zero must give an empty gauge, not a division by zero.
        Assert.Equal(0, BoostGaugeUI.BoostGauge.Of(100, 0).Value);
    }

    [Fact]
    public void TheWidgetFillsGlowsAndHidesWithoutACap()
    {
        Stage.Load();
        Kit.Root(Scenes.Find<Stage>()!.GetUICanvas()).With(BoostGaugeUI.Widget());
        Gauge(TwoHours, 0, LastBoost);
        Step(0.6f);
        var widget = Assert.IsType<BoostGaugeUI>(BoostGaugeUI.Instance);

        // An hour since the last boost, under a cap of two, fills half.
        Assert.Equal((0.5f, 30f, 110f), (widget.fill.FillAmount, widget.fillGlowPs.Rate, widget.fillGlowPs.Arc));
        Assert.DoesNotContain("+", widget.valueText.Text);
        Assert.NotEmpty(widget.valueText.Text);

        Gauge(0, 0, LastBoost);
        Step(0.6f);
        Assert.Equal((0f, 10f, 0f), (widget.fill.FillAmount, widget.fillGlowPs.Rate, widget.fillGlowPs.Arc));
        Assert.False(widget.valueText.SceneObject.IsActiveSelf);
        Assert.False(widget.fill.SceneObject.IsActiveSelf);

        // Switched off, the gauge still shows its icon and a tap still opens its panel.
        Assert.Equal((1f, true), (widget.canvasGroup.Alpha, widget.canvasGroup.BlocksRaycasts));
        Click("BoostGauge");
        Assert.NotNull(Scenes.Find<BoostGaugeMenuPanel>());
    }
}

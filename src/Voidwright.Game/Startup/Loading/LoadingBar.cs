using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The loading scene's bar. Tables complete in bursts, so it glides after its value, with a spark at its tip.</summary>
public sealed class LoadingBar : Component
{
    private const float FillPerSecond = 1.5f;

    [Wired]
    private Image fill = null!;

    [Wired]
    private Transform spark = null!;

    /// <summary>From 0 to 100.</summary>
    public int Percentage { get; set; }

    protected override void OnFrame()
    {
        var shown = MathF.Min(Percentage / 100f, fill.FillAmount + FillPerSecond * Time.Delta);
        if (shown == fill.FillAmount)
            return;

        fill.FillAmount = shown;
        spark.AnchorMin = spark.AnchorMax = new(shown, 0.5f);
    }

    [Template]
    private void BuildView()
    {
        var tip = Figure(Resources.Sprite("Title/Spark")).Size(19).At(TextAlignment.Center).As(out spark).Glimmering();
        spark.AnchorMin = spark.AnchorMax = new(0, 0.5f);
        Root(this).With(Bar(Tone.Amber, height: 10).ContentAs(out fill), tip).Height(10).Add(new CanvasGroup());
    }
}

using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One row of the winnings: an icon, a count that throws off copies of it as it grows, and perhaps the store's bar.</summary>
public sealed class RewardCounter : Component
{
    private const float FlightSeconds = 0.5f;
    private const float FadeSeconds = 0.6f;

    [Wired]
    public Image icon = null!;

    [Wired]
    public TextLabel text = null!;

    private Image? barCurrent;
    private Image? barGains;
    private int capacity = 1;
    private int shown;

    /// <summary>The width of the count beside a bar, so that the bars of a column start together.</summary>
    private const float BarredCountWidth = 48;

    public static View Build(out RewardCounter field, Glyph glyph) => Build(out field, glyph, 30);

    private static View Build(out RewardCounter field, Glyph glyph, float countWidth)
    {
        var counter = field = new();
        return Row(
                Icon(glyph).As(out counter.icon),
                Label("0", TextStyle.Strong).MinSize(countWidth, 0).As(out counter.text)
            )
            .Gap(2)
            .Add(counter);
    }

    public static View BuildWithBar(out RewardCounter field, Glyph glyph, Tone tone)
    {
        var row = Build(out field, glyph, BarredCountWidth);
        var gains = Bar(Tone.Amber).ContentAs(out Image gainsFill);
        Box()
            .Add(field.barCurrent = new() { Sprite = Theme.Frame($"Fill{tone}"), Mode = ImageMode.Filled })
            .Fill(1)
            .Under(gains.Transform);
        field.barGains = gainsFill;
        return row.With(gains.Grow());
    }

    /// <summary>Shows what the store held before the win, in the store's colour.</summary>
    public void ShowStore(int held, int storeCapacity, Tone tone)
    {
        barCurrent?.Sprite = Theme.Frame($"Fill{tone}");
        capacity = Math.Max(1, storeCapacity);
        barCurrent?.FillAmount = (float)held / capacity;
        FillTo(held);
    }

    public void FillTo(int held) => barGains?.FillAmount = (float)held / capacity;

    public void CountTo(int value, bool flies = true)
    {
        text.Text = $"+{value}";
        if (flies && value > shown && IsActiveAndEnabled)
            FlyIcon();
        shown = value;
    }

    private void FlyIcon()
    {
        var size = icon.Transform.Size;
        var copy = Figure(icon.Sprite)
            .Size(size.X, size.Y)
            .At(TextAlignment.Center)
            .As(out Image image)
            .Under(icon.Transform);
        Tweens.Fade(image, 0, FadeSeconds).Then(copy.SceneObject.Destroy);
        Tweens.AnchoredPosition(
            copy.Transform,
            size * new Vector2(Rng.Range(-1f, 1f) / 3, Rng.Range(0.25f, 0.5f)),
            FlightSeconds
        );
    }
}

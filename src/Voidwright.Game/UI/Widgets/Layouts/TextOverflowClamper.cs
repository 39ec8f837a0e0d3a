namespace Voidwright.Game;

/// <summary>A label that cuts its text short with "..." when that is wider than its box.</summary>
public sealed class TextOverflowClamper : TextLabel
{
    private const string Ellipsis = "...";
    private const float Tolerance = 1;

    private Routine? scheduleRefreshText;

    // The last text that the label made itself, which is left alone.
    private string origin = "";

    public float refreshPeriod { get; set; } = 0.25f;
    public bool clampOverflow { get; set; } = true;

    /// <summary>Has the text measured and laid out again, as if it had just been set.</summary>
    public void RefreshText() => MarkLayoutDirty();

    private void Clamp()
    {
        if (Text == origin || Fits(PreferredWidth))
            return;

        var kept = Text;
        do kept = kept[..^(kept.Length > 1 && char.IsLowSurrogate(kept[^1]) ? 2 : 1)];
        while (kept != "" && !Fits(MeasureWidth(kept + Ellipsis)));
        Text = origin = kept + Ellipsis;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        origin = "";
        scheduleRefreshText = RunRoutine(Watch());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        scheduleRefreshText?.Stop();
    }

    private bool Fits(float width) => Text == "" || width * Transform.LocalScale.X <= Transform.Width + Tolerance;

    private IEnumerator Watch()
    {
        // The box has its size only once the layouts have run.
        yield return null;
        yield return null;
        while (true)
        {
            if (clampOverflow)
            {
                Clamp();
                // Measured and laid out afresh at each look, whether or not the text had to be cut.
                MarkLayoutDirty();
            }
            yield return Yielders.Get(refreshPeriod);
        }
    }
}

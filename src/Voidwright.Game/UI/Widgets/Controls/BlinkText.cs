namespace Voidwright.Game;

/// <summary>Translates a label and blinks it, by emptying and restoring its text.</summary>
public sealed class BlinkText : Component
{
    [Wired]
    public TextLabel blinkingText = null!;

    private string rememberedText = "";
    private Routine? blinking;

    /// <summary>Seconds for which it is shown, and then hidden.</summary>
    public float blinkTime { get; set; } = 0.6f;

    protected override void OnCreated() => blinkingText.Text = blinkingText.Text.Translate();

    protected override void OnEnabled() => blinking = RunRoutine(Blink());

    protected override void OnDisabled()
    {
        blinking?.Stop();
        if (blinkingText.Text == "")
            blinkingText.Text = rememberedText;
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            if (blinkingText.Text == "")
                blinkingText.Text = rememberedText;
            else
                (rememberedText, blinkingText.Text) = (blinkingText.Text.Translate(), "");
            yield return Yielders.Get(blinkTime);
        }
    }
}

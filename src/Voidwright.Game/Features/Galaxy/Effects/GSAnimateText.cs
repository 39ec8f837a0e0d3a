/*
 * Runs one endless routine that rewrites the label as its starting text plus a growing prefix of
 * the suffix, until it is stopped or the component is disabled.
 */
namespace Voidwright.Game;

/// <summary>Types a suffix after a label's text, again and again.</summary>
public sealed class GSAnimateText : Component
{
    public TextLabel? TextComp;
    public string AnimateString = "...";

    /// <summary>Seconds to a character.</summary>
    public float Speed = 0.35f;

    private Routine? animate;

    public void StartAnimate()
    {
        if (!IsActiveAndEnabled || !TextComp.Exists() || AnimateString.Length == 0)
            return;
        StopAnimate();
        animate = RunRoutine(Animate(TextComp, TextComp.Text));
    }

    public void StopAnimate() => StopRoutine(animate);

    protected override void OnDisabled() => StopAnimate();

    private IEnumerator Animate(TextLabel label, string originalText)
    {
        // With "..." the count runs 1, 2, 3, then 3 % 3 + 1 = 1; an empty suffix would divide by
        // zero, so StartAnimate refuses it.
        for (var shown = 1; ; shown = shown % AnimateString.Length + 1)
        {
            label.Text = originalText + AnimateString[..shown];
            yield return Yielders.Get(Speed);
        }
    }
}

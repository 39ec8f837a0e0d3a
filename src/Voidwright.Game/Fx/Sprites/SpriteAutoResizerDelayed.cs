namespace Voidwright.Game;

/// <summary>Stretches a sliced sprite to its rectangle at the frame's end, when the layout has sized that.</summary>
public sealed class SpriteAutoResizerDelayed : SpriteAutoResizer
{
    public void UpdateSizeDelay() => RunRoutine(ResizeAtEndOfFrame());

    protected override void OnEnabled() => UpdateSizeDelay();

    private IEnumerator ResizeAtEndOfFrame()
    {
        yield return Yielders.EndOfFrame;
        UpdateSize();
    }
}

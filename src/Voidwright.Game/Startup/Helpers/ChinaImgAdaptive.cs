namespace Voidwright.Game;

/// <summary>Fits a picture to the width or the height of a rectangle, once, when that has been laid out.</summary>
public sealed class ChinaImgAdaptive : Component
{
    [Wired]
    public Transform parentTrans = null!;
    public Padding padding = new(0, 0, 0, 0);
    public AdaptiveType aType = AdaptiveType.Height;

    /// <summary>The length of the other side, as a multiple of the fitted one.</summary>
    public float adaptiveScale = 1;

    /// <summary>The room kept above, below and beside the picture.</summary>
    public sealed record Padding(float top, float bottom, float left, float right);

    public enum AdaptiveType
    {
        Width,
        Height,
    }

    protected override void OnStarted() => RunRoutine(Fit());

    private IEnumerator Fit()
    {
        yield return Waits.EndOfFrame;
        if (aType == AdaptiveType.Width)
        {
            Transform.SizeDelta = new Vector2(1, adaptiveScale) * parentTrans.Width;
            yield break;
        }

        Transform.SizeDelta = new Vector2(adaptiveScale, 1) * (parentTrans.Height - (padding.top + padding.bottom));
        Transform.Position += Vector3.Up * padding.bottom;
    }
}

namespace Voidwright.Game;

/// <summary>Fits a picture to the width or the height of a rectangle, once, when that has been laid out.</summary>
public sealed class ChinaImgAdaptive : Component
{
    [Wired]
    public Transform parentTrans = null!;
    public Padding padding;
    public AdaptiveType aType = AdaptiveType.Height;

    /// <summary>The length of the other side, as a multiple of the fitted one.</summary>
    public float adaptiveScale = 1;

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

        Transform.SizeDelta = new Vector2(adaptiveScale, 1) * (parentTrans.Height - padding.Top - padding.Bottom);
        Transform.Position += Vector3.Up * padding.Bottom;
    }
}

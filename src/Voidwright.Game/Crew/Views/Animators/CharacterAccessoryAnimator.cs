namespace Voidwright.Game;

/// <summary>Floats an accessory up and down behind its owner's back.</summary>
public sealed class CharacterAccessoryAnimator : Component
{
    public float animDistance = 8;

    /// <summary>The seconds of a rise, and of a fall.</summary>
    public float animTime = 0.75f;

    /// <summary>The seconds of rest before each rise.</summary>
    public float interval;

    private Vector2? originPosition;
    private float elapsed;

    private Vector2 Origin => originPosition ??= Transform.AnchoredPosition;

    public void StartHover() => HoverUp();

    public void HoverUp() => elapsed = 0;

    public void HoverDown() => elapsed = interval + animTime;

    /// <param name="newSide">Positive while the figure faces right.</param>
    public void SetSide(float newSide)
    {
        var (anchor, place) = (
            new Vector2(newSide > 0 ? 0 : 1, 0.5f),
            Transform.AnchoredPosition with
            {
                X = Origin.X,
            }
        );
        Transform.SetRectangle(anchor, anchor, Transform.Pivot, place, Transform.SizeDelta);
    }

    protected override void OnEnabled() => StartHover();

    protected override void OnFrame()
    {
        elapsed = Maths.Repeat(elapsed + Time.Delta, interval + 2 * animTime);
        var rise = Maths.PingPong(MathF.Max(0, elapsed - interval) / animTime, 1);
        Transform.AnchoredPosition = Origin + new Vector2(0, rise * animDistance);
    }
}

namespace Voidwright.Game;

/// <summary>Tells a tap on the map from a long press or the start of a drag.</summary>
internal sealed class TapWatch
{
    public static readonly Color PressedTint = new(0.5f, 0.5f, 0.5f);

    private static readonly TimeSpan LongestTap = TimeSpan.FromMilliseconds(500);

    private DateTime _initialTouchDate;
    private bool isValidTouch;

    public bool IsTap => isValidTouch && Time.UtcNow - _initialTouchDate <= LongestTap;

    public void Press() => (_initialTouchDate, isValidTouch) = (Time.UtcNow, true);

    public void Invalidate() => isValidTouch = false;
}

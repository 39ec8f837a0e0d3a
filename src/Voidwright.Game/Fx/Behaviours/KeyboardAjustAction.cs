namespace Voidwright.Game;

/// <summary>How one element moves while the on-screen keyboard is up: to a position, or by new insets.</summary>
public sealed class KeyboardAjustAction : Component
{
    // An inset of 0 leaves that edge alone.
    public float Top;
    public float Left;
    public float Right;
    public float Bottom;
    public Vector2 Position;
    public bool usingPosition;

    private Vector2 _originalPos;

    public void Action()
    {
        if (usingPosition)
        {
            Transform.AnchoredPosition = Position;
            return;
        }

        if (Top != 0)
            Transform.Top(Top);
        if (Left != 0)
            Transform.Left(Left);
        if (Right != 0)
            Transform.Right(Right);
        if (Bottom != 0)
            Transform.Bottom(Bottom);
    }

    /// <summary>Moves the element back. A size that insets gave it stays.</summary>
    public void Reset() => Transform.AnchoredPosition = _originalPos;

    protected override void OnStarted() => _originalPos = Transform.AnchoredPosition;
}

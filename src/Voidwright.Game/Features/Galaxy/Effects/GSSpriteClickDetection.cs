namespace Voidwright.Game;

/// <summary>Makes a sprite in the world darken when pressed and act on a short tap.</summary>
public sealed class GSSpriteClickDetection : Component
{
    public SpriteRenderer? _renderer;
    public Action? callback;

    private readonly TapWatch tap = new();

    public void OnPointerDown()
    {
        tap.Press();
        _renderer?.Material.Color = TapWatch.PressedTint;
    }

    public void OnPointerUp() => _renderer?.Material.Color = Color.White;

    public void OnPointerClick()
    {
        if (tap.IsTap)
            callback?.Invoke();
    }

    public void InvalidateTouch() => tap.Invalidate();

    protected override void OnStarted() => _renderer ??= GetComponent<SpriteRenderer>();
}

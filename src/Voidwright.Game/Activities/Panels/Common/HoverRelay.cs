namespace Voidwright.Game;

/// <summary>Tells a view's behaviour when the pointer comes over the view and when it leaves.</summary>
public sealed class HoverRelay : Component, IHoverHandler
{
    public Action? Entered;
    public Action? Exited;

    public void OnPointerEnter(PointerEvent pointer) => Entered?.Invoke();

    public void OnPointerExit(PointerEvent pointer) => Exited?.Invoke();
}

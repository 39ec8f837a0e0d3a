namespace Voidwright.Game;

/// <summary>Makes any object that the pointer can hit call back when it is clicked.</summary>
public sealed class SensorBehaviour : Component, IClickHandler
{
    public Action? ClickCallback { private get; set; }

    public void OnPointerClick(PointerEvent pointer) => ClickCallback?.Invoke();

    protected override void OnDestroyed() => ClickCallback = null;
}

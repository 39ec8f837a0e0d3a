namespace Voidwright.Engine;

/// <summary>Hears of a press and release on its object with no drag between.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

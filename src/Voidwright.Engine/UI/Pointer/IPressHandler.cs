namespace Voidwright.Engine;

/// <summary>Hears of a press on its object and of the end of that press, wherever it ends.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

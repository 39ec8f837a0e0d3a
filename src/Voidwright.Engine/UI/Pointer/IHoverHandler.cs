namespace Voidwright.Engine;

/// <summary>Hears when the pointer comes over its object, or anything below it, and when it leaves; also during a drag.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

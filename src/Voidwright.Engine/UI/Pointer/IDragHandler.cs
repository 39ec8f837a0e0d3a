namespace Voidwright.Engine;

/// <summary>Follows a drag that began on its object.</summary>
public interface IDragHandler
{
    /// <summary>True when the least movement is a drag, as on a slider. Otherwise a click may wobble a little.</summary>
    bool DragsAtOnce => false;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

namespace Voidwright.Engine;

/// <summary>Hears of a drag that ends over its object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

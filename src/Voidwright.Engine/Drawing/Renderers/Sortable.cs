namespace Voidwright.Engine;

/// <summary>A component with a place in the drawing order.</summary>
public abstract class Sortable : Component
{
    public string SortingLayerName
    {
        get;
        set
        {
            field = value;
            SortingLayer = SortingLayers.IndexOf(value);
        }
    } = SortingLayers.Default;

    public int SortingLayer { get; private set; }
    public int SortingOrder { get; set; }
}

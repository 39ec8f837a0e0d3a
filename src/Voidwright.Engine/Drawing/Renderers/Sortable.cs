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
            var layer = SortingLayers.IndexOf(value);
            if (layer != SortingLayer)
                SceneObject?.Transform.ForgetBatch();
            SortingLayer = layer;
        }
    } = SortingLayers.Default;

    public int SortingLayer { get; private set; }

    public int SortingOrder
    {
        get;
        set
        {
            if (field != value)
                SceneObject?.Transform.ForgetBatch();
            field = value;
        }
    }
}

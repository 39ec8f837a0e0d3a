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
            ForgetBatchIfChanged(field, value);
            field = value;
        }
    }

    /// <summary>A batch that holds this component is gathered afresh when what places it in the drawing changes.</summary>
    private protected void ForgetBatchIfChanged<T>(T old, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(old, value))
            SceneObject?.Transform.ForgetBatch();
    }
}

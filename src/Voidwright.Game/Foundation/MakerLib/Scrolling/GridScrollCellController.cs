namespace QuillEngine;

/// <summary>A cell of a <see cref="GridScrollPanelController{T}"/>, which is pooled with the others of its template.</summary>
public class GridScrollCellController<T> : BaseScrollCellController<T>, IPoolItem
{
    public string ItemIdentifier => SceneObject.Origin?.Name ?? "DefaultGridCell";

    public Component ItemComponent => this;
}

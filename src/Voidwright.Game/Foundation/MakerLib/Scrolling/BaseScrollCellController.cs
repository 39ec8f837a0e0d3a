namespace QuillEngine;

/// <summary>Shows one element of a scroll panel, and passes clicks on to the panel.</summary>
public class BaseScrollCellController<T> : Component
{
    public bool interactable = true;

    public SimpleClickedDelegate<BaseScrollCellController<T>>? ClickedDelegate { get; set; }

    public virtual void UpdateCell(T element, int index) { }

    /// <summary>For the cell's view to bind to its button.</summary>
    public virtual void CellClicked()
    {
        if (interactable)
            ClickedDelegate?.Invoke(this);
    }
}

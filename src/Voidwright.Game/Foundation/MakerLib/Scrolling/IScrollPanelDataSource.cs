namespace QuillEngine;

/// <summary>Supplies the elements of a scroll panel.</summary>
public interface IScrollPanelDataSource<T>
{
    /// <summary>The elements to show, or null while there are none to be had yet.</summary>
    List<T>? GetData(BaseScrollPanelController<T> panel);
}

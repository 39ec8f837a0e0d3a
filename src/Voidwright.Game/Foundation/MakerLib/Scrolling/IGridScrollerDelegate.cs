namespace QuillEngine;

/// <summary>Tells a grid panel what to show.</summary>
public interface IGridScrollerDelegate<T>
{
    int GetNumberOfCells(GridScrollPanelController<T> panel);

    GridScrollCellController<T> GetCell(GridScrollPanelController<T> panel, int cellIndex);

    Template GetCellTemplate(GridScrollPanelController<T> panel, int cellIndex);

    T GetDataForIndex(GridScrollPanelController<T> panel, int cellIndex);

    /// <summary>How many rows exist beyond those in sight.</summary>
    int GetRowBufferCount();
}

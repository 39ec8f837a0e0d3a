namespace Voidwright.Engine;

/// <summary>Tells a recycling list what to show.</summary>
public interface IRecyclingListSource
{
    int GetNumberOfCells(RecyclingList scroller);

    /// <summary>The cell's height, or its width in a horizontal list.</summary>
    float GetCellViewSize(RecyclingList scroller, int dataIndex);

    /// <summary>Takes a cell with <see cref="RecyclingList.TakeCell{T}"/> and fills it. The two indices are equal.</summary>
    RecyclingCell? GetCellView(RecyclingList scroller, int dataIndex, int cellIndex);
}

namespace QuillEngine;

/// <summary>An element of a recycling list, with the height that its cell was found to need.</summary>
public sealed class RecyclingScrollerCellData<T>(T element)
{
    public readonly T modelData = element;
    public float cellSize;
}

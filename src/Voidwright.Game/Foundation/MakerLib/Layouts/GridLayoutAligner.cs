namespace QuillEngine;

/// <summary>Pads a grid at its sides so that its columns stand in the middle, while its last row still starts at the left.</summary>
public sealed class GridLayoutAligner : ResizeFollower
{
    public GridLayoutGroup? gridLayoutGroup;
    public Transform? referenceRectTransform;
    public int maxColumnCount = 1;
    public NativeRectOffsetEvent? paddingUpdated;

    public override void Refresh() => UpdatePadding();

    public void UpdatePadding()
    {
        if (!gridLayoutGroup.Exists() || !referenceRectTransform.Exists())
            return;

        var (cell, gap, width) = (gridLayoutGroup.CellSize.X, gridLayoutGroup.Spacing.X, referenceRectTransform.Width);
        var columns = Math.Max(1, Math.Min(maxColumnCount, (int)(width / (cell + gap))));
        var side = Math.Max(0, (int)((width - cell * columns - gap * (columns - 1)) / 2));
        gridLayoutGroup.Padding = gridLayoutGroup.Padding with { Left = side, Right = side };
        paddingUpdated?.Invoke(gridLayoutGroup.Padding);
    }
}

namespace QuillEngine;

/// <summary>Shares a rectangle equally among the columns of a grid of one row.</summary>
public sealed class GridColResize : ResizeFollower
{
    public GridLayoutGroup? gridLayoutGroup;
    public Transform? referenceRectTransform;

    public override void Refresh() => UpdateCellSize();

    public void UpdateCellSize()
    {
        if (gridLayoutGroup.Exists() && referenceRectTransform.Exists())
            gridLayoutGroup.CellSize = new(
                referenceRectTransform.Width / gridLayoutGroup.ConstraintCount,
                referenceRectTransform.Height
            );
    }
}

namespace QuillEngine;

/// <summary>Gives a grid's cells the width or the height of another rectangle.</summary>
public sealed class GridCellResizer : ResizeFollower
{
    public bool resizeGridCellWidth;
    public bool resizeGridCellHeight;
    public bool shouldClampWidth;
    public bool shouldClampHeight;
    public Vector2 sizeClamp;

    /// <summary>What a cell leaves free on each side.</summary>
    public Vector2 padding;
    public GridLayoutGroup? gridLayoutGroup;
    public Transform? referenceRectTransform;

    /// <summary>The grid's own cell size, kept so that an axis that is not followed loses its padding only once.</summary>
    private Vector2? ownCellSize;

    public override void Refresh() => UpdateCellSize();

    public void UpdateCellSize()
    {
        if (!gridLayoutGroup.Exists() || !referenceRectTransform.Exists())
            return;

        var own = ownCellSize ??= gridLayoutGroup.CellSize;
        var size =
            new Vector2(
                resizeGridCellWidth ? referenceRectTransform.Width : own.X,
                resizeGridCellHeight ? referenceRectTransform.Height : own.Y
            )
            - padding * 2;
        gridLayoutGroup.CellSize = new(
            shouldClampWidth ? Maths.Clamp(size.X, 0, sizeClamp.X) : size.X,
            shouldClampHeight ? Maths.Clamp(size.Y, 0, sizeClamp.Y) : size.Y
        );
    }

    protected override void OnStarted()
    {
        if (referenceRectTransform.Exists())
            Layout.RebuildNow(referenceRectTransform);
        base.OnStarted();
    }
}

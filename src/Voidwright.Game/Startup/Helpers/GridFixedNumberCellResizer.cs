namespace Voidwright.Game;

/// <summary>Sizes a grid's cells so that a fixed number of them fills each row.</summary>
public sealed class GridFixedNumberCellResizer : Component
{
    /// <summary>The size that a cell was designed at, which gives its proportions.</summary>
    public Vector2 originalSize;
    public float cellPadingX;
    public int fixedCellInRow = 1;
    public bool keepNativeHeight;
    public GridLayoutGroup? gridLayoutGroup;

    /// <summary>The rectangle whose width is shared out.</summary>
    public Transform? referenceRectTransform;

    public void UpdateUI() => UpdateCellSize();

    public void UpdateCellSize()
    {
        if (!gridLayoutGroup.Exists() || !referenceRectTransform.Exists())
            return;

        var room =
            referenceRectTransform.Width
            - cellPadingX * (fixedCellInRow - 1)
            - gridLayoutGroup.Padding.Left
            - gridLayoutGroup.Padding.Right;
        var width = room / fixedCellInRow;
        gridLayoutGroup.CellSize = new(
            width,
            keepNativeHeight ? originalSize.Y : originalSize.Y * width / originalSize.X
        );
    }

    protected override void OnStarted() => UpdateCellSize();

    protected override void OnRectResized() => UpdateCellSize();
}

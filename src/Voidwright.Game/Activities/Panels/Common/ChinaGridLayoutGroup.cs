namespace Voidwright.Game;

/// <summary>A grid whose square cells are sized from a parent rectangle: so many across, so many down, or whichever is smaller.</summary>
public sealed class ChinaGridLayoutGroup : GridLayoutGroup
{
    public enum AdaptiveType
    {
        Width = 0,
        Height = 1,
        Mixed = 2,
    }

    public bool parentAdaptive;
    public Transform? parentTrans;
    public int offsetW;
    public int offsetH;
    public int childCountW = 1;
    public int childCountH = 1;
    public float aspectratio = 1;
    public AdaptiveType aType;

    /// <summary>Takes a cell size, with a tenth of it as spacing.</summary>
    public void ResizeGrid(Vector2 newGridSize)
    {
        CellSize = newGridSize;
        Spacing = newGridSize * 0.1f;
    }

    /// <summary>The side of a cell for a parent of this size; 0 for a rule that is not known.</summary>
    public float CellSideFor(Vector2 parent) =>
        aType switch
        {
            AdaptiveType.Width => (parent.X - offsetW) / childCountW,
            AdaptiveType.Height => (parent.Y - offsetH) / childCountH,
            AdaptiveType.Mixed => Math.Min((parent.X - offsetW) / childCountW, (parent.Y - offsetH) / childCountH),
            _ => 0,
        };

    protected override void OnRectResized()
    {
        base.OnRectResized();
        if (parentAdaptive && parentTrans is { } parent)
        {
            var side = CellSideFor(parent.Size);
            CellSize = new(side, side);
        }
    }
}

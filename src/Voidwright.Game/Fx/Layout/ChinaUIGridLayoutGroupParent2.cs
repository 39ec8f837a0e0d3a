namespace Voidwright.Game;

/// <summary>Sizes a grid's cells to the grid's own width or height, when asked.</summary>
public sealed class ChinaUIGridLayoutGroupParent2 : Component
{
    [Wired]
    public GridLayoutGroup childGridLayoutGroup = null!;
    public Axis startAxis;

    /// <summary>What a cell leaves of the width, when it is measured across.</summary>
    public int spacing_w = 5;

    /// <summary>A cell's width over its height.</summary>
    public float aspectratio = 1;

    /// <summary>A cell's share of the height, when it is measured down.</summary>
    public float ratio = 1;

    public void UpdateGridGroup()
    {
        var parentRect = childGridLayoutGroup.Transform.Rect;
        var width = startAxis == Axis.Vertical ? parentRect.Height * ratio * aspectratio : parentRect.Width - spacing_w;
        var cell = childGridLayoutGroup.CellSize = new(width, width / aspectratio);
        VWRDebug.LogFormat("parentSize x:  {0} , y:  {1}", parentRect.Width, parentRect.Height);
        VWRDebug.LogFormat("gridSize x:  {0} , y:  {1}", cell.X, cell.Y);
    }
}

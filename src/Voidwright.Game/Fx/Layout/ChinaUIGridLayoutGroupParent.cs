/*
 * Divides its own height evenly among the listed grids, a frame after start and then whenever
 * UpdateGridGroup is called.
 */
namespace Voidwright.Game;

/// <summary>Shares its height among several grids, sizing each one's cells in that grid's own proportions.</summary>
public sealed class ChinaUIGridLayoutGroupParent : Component
{
    [Wired]
    public ChinaGridLayoutGroup[] childGridLayoutGroups = [];
    public Axis startAxis;
    public int spacing = 10;

    public void UpdateGridGroup()
    {
        var parentSize = Transform.Size;
        foreach (var grid in childGridLayoutGroups)
        {
            // With a height of 300, three grids and a spacing of 10, side is 90; an aspectratio of
            // 2 then gives cells of 90 by 45 when Horizontal, or 180 by 90 when Vertical.
            var side = parentSize.Y / childGridLayoutGroups.Length - spacing;
            grid.CellSize =
                startAxis == Axis.Horizontal ? new(side, side / grid.aspectratio) : new(side * grid.aspectratio, side);
        }
        VWRDebug.LogFormat("parentSize x:  {0} , y:  {1}", parentSize.X, parentSize.Y);
    }

    protected override void OnStarted() => RunRoutine(UpdateOnceLaidOut());

    private IEnumerator UpdateOnceLaidOut()
    {
        yield return null;
        Layout.Flush();
        UpdateGridGroup();
    }
}

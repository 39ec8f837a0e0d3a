/*
 * Draws a mission's daily attempts as a row of small boxes: SetProgress stores the counts, Refresh
 * rebuilds the boxes under this object, and ResetColor paints them.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A row of segments, one for each attempt that a mission allows in a day.</summary>
public class MissionProgressBar : Component
{
    public Color completeStateColor = Theme.Line;
    public Color normalStateColor = Tone.Amber.Ink();
    public float cellWidth = 7;
    public float cellHeigh = 3;

    protected readonly List<Image> childSceneObjects = [];
    protected int curProgress;

    private int maxProgress;

    public void SetProgress(int maxProgress, int curProgress)
    {
        (this.maxProgress, this.curProgress) = (maxProgress, curProgress);
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        SharedManager.DestroyAllChildObjects(Transform);
        // The list has to be emptied together with the children, or ResetColor would go on
        // painting destroyed cells.
        childSceneObjects.Clear();
        for (var i = 0; i < maxProgress; i++)
            Box()
                .Named($"Cell-{i}")
                .Add(new Image { IsRaycastTarget = false })
                .Size(cellWidth, cellHeigh)
                .Into(childSceneObjects)
                .Under(Transform);
        ResetColor();
    }

    /// <summary>
    /// Cells with an index below curProgress count as complete: with 5 cells and 2 attempts, cells
    /// 0 and 1 take completeStateColor and the other three normalStateColor.
    /// </summary>
    public virtual void ResetColor()
    {
        for (var i = 0; i < childSceneObjects.Count; i++)
            childSceneObjects[i].Color = i < curProgress ? completeStateColor : normalStateColor;
    }
}

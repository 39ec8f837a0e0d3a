/*
 * Wraps a BPTaskCard as a row of the daily list. The card draws the task and handles the click;
 * the row hands both on to it, so BuildView has to create the card before any data or click
 * arrives.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A row of the daily task list.</summary>
public sealed class BPSeasonDailyBasicCellController : QuillEngine.BasicScrollCellController<BPSeasonTaskData>
{
    [Wired]
    public BPTaskCard TaskCardUI = null!;

    public override void UpdateCell(BPSeasonTaskData element, int index)
    {
        base.UpdateCell(element, index);
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };
        TaskCardUI.SetTask(element.Task);
    }

    public override void CellClicked()
    {
        base.CellClicked();
        TaskCardUI.CellClicked();
    }

    [Template("BattlePass/BPSeasonDailyTaskCell")]
    private void BuildView()
    {
        TaskCardUI = BPTaskCard.Build(SceneObject);
        // Clicks go to the cell's own CellClicked, so the base class handles them before the card
        // does.
        Root(this).Height(BPTaskCard.Height).OnClick(CellClicked);
    }
}

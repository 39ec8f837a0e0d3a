/*
 * Shows one season-long task in the grid by passing its data and clicks to the BPTaskCard that
 * BuildView creates on the same object. It sets no height of its own, as the grid is built with a
 * cell size.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A cell of the season-long task grid.</summary>
public sealed class BPSeasonTaskGridCellController : QuillEngine.GridScrollCellController<BPSeasonTaskData>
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

    [Template("BattlePass/BPSeasonTaskGridCell")]
    private void BuildView()
    {
        TaskCardUI = BPTaskCard.Build(SceneObject);
        Root(this).OnClick(CellClicked);
    }
}

/*
 * Serves as its own data source for a list that makes a cell for each of a hundred numbers.
 * OnStarted reloads, which passes GetData's numbers through any filter to ReloadCells, and that
 * calls UpdateCell on each cell.
 */
using Voidwright.Game;
using static Voidwright.Game.Kit;

namespace QuillEngine;

/// <summary>Shows how to make a list with one cell for each element.</summary>
public sealed class PlainSampleList : BasicScrollPanelController<int>, IScrollPanelDataSource<int>
{
    public List<int> GetData(BaseScrollPanelController<int> panel) => [.. Enumerable.Range(1, 100)];

    protected override void OnStarted()
    {
        // The base call sets _init, without which SafeReloadData would refuse later reloads.
        base.OnStarted();
        ReloadData();
    }

    [Template("Samples/PlainList")]
    private void BuildView()
    {
        (dataSource, cellTemplate) = (this, Templates.Of<Cell>());
        Root(this).Column(ScrollList().ContentAs(out contentContainer));
    }

    private sealed class Cell : BasicScrollCellController<int>
    {
        [Wired]
        private TextLabel text = null!;

        /// <summary>
        /// The text follows the element and not the zero-based index, so the first cell reads "Row
        /// 1".
        /// </summary>
        public override void UpdateCell(int element, int index) => text.Text = $"Row {element}";

        [Template("Samples/PlainCell")]
        private void BuildView() => Root(this).Row(Label().As(out text)).Pad(6).OnClick(CellClicked);
    }
}

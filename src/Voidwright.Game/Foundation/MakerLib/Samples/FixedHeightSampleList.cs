/*
 * Serves as its own data source for a recycling list of a hundred strings, giving 25 as the height
 * at every index. BuildView supplies the source, the cell template and the scroller, which have to
 * be set before OnStarted loads the rows.
 */
using Voidwright.Game;
using static Voidwright.Game.Kit;

namespace QuillEngine;

/// <summary>Shows how to make a recycling list whose rows are all one height.</summary>
public sealed class FixedHeightSampleList : RecyclingScrollPanelController<string>, IScrollPanelDataSource<string>
{
    private const float RowHeight = 25;

    private readonly List<string> rows = [.. Enumerable.Range(1, 100).Select(number => $"Row {number}")];

    public List<string> GetData(BaseScrollPanelController<string> panel) => rows;

    public override float GetCellViewSize(RecyclingList scroller, int dataIndex) => RowHeight;

    protected override void OnStarted()
    {
        base.OnStarted();
        ReloadData();
    }

    [Template("Samples/FixedHeightList")]
    private void BuildView()
    {
        (dataSource, cellTemplate) = (this, Templates.Of<SampleCell>());
        Root(this).Column(RecycledList().As(out recyclingScroller));
    }
}

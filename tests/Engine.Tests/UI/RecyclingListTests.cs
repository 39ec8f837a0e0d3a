/*
 * Checks that a recycling list shows a long list of entries with a handful of cells. The test
 * class is itself the list's source: the list asks it for the count, the sizes and the cells, and
 * a cell comes from TakeCell, which runs the template only when it has to make one. Tests steer
 * this by changing count and reloading.
 */
namespace Voidwright.Engine.Tests;

public class RecyclingListTests : UITest, IRecyclingListSource
{
    private static readonly Rect Frame = new(100, 100, 106, 100);

    private readonly Template<RecyclingCell> template;
    private int cellsMade;
    private int count = 1000;

    /// <summary>
    /// Built in the constructor because the lambda counts in a field of this instance, which a
    /// field initializer can't refer to.
    /// </summary>
    public RecyclingListTests() =>
        template = new(
            "Cell",
            root =>
            {
                cellsMade++;
                root.AddComponent<RecyclingCell>();
            }
        );

    public int GetNumberOfCells(RecyclingList scroller) => count;

    /// <summary>
    /// With the spacing of 2, an even and an odd entry together take 18 + 2 + 28 + 2 = 50.
    /// </summary>
    public float GetCellViewSize(RecyclingList scroller, int dataIndex) => dataIndex % 2 == 0 ? 18 : 28;

    public RecyclingCell GetCellView(RecyclingList scroller, int dataIndex, int cellIndex) =>
        scroller.TakeCell(template);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFewCellsServeTheWholeListEachInItsPlace(bool horizontal)
    {
        var list = Create(horizontal);
        // Small steps, far jumps and a position past the end, in both directions.
        foreach (var position in new float[] { 0, 7, 55, 30, 9000, 8990, 99999, 0 })
        {
            list.ScrollPosition = position;
            Step();
            Assert.Equal(
                Enumerable.Range(list.FirstShownIndex, list.ShownCells.Count),
                list.ShownCells.Select(cell => cell.DataIndex)
            );
            Assert.All(
                list.ShownCells,
                cell =>
                {
                    var rect = cell.Transform.WorldRect;
                    // The scroll position is read back from the list, since 99999 is beyond the
                    // end. Entry 5, for example, starts at 2 * 50 + 20 = 120 before scrolling.
                    var start = cell.DataIndex / 2 * 50 + cell.DataIndex % 2 * 20 - list.ScrollPosition;
                    Assert.Equal(start, horizontal ? rect.X - Frame.X : Frame.Top - rect.Top, 0.01f);
                    Assert.Equal(100, horizontal ? rect.Height : rect.Width);
                }
            );
        }

        // Four cells fill a height of 100 at position 0, and a fifth, starting at 100, comes in at
        // position 7. The total over all jumps must stay near that.
        Assert.InRange(cellsMade, 4, 6);
    }

    [Fact]
    public void AJumpCentresItsEntryAndTheEndReadsExactlyOne()
    {
        var list = Create();
        var arrivals = 0;
        list.JumpTo(100, viewOffset: 0.5f, cellOffset: 0.5f, seconds: 0.25f, done: () => arrivals++);
        Run(0.1f);
        Assert.Equal(0, arrivals);
        Run(0.3f);
        // Both offsets of 0.5 lay the middle of the entry on the middle of the view, and the
        // callback has run once.
        Assert.Equal((1, Frame.Center.Y), (arrivals, list.CellAt(100)?.Transform.WorldRect.Center.Y));

        var reported = 0f;
        list.Scrolled = (scroller, _, _) => reported = scroller.NormalizedScrollPosition;
        list.JumpTo(999);
        Step();
        Assert.Equal(1, reported);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AListThatShrankShowsOnlyWhatIsLeft(int left)
    {
        var list = Create();
        list.ReloadData(1);
        count = left;
        list.ReloadData(1);
        Step();

        Assert.Equal((left, 0), (list.ShownCells.Count, list.ScrollPosition));
        // Cells no longer needed may remain as children, but must be inactive.
        Assert.Equal(left, list.Content.Children.Count(child => child.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void AViewOfEndlessHeightMakesEveryCellAndRecovers()
    {
        count = 40;
        var list = Create();
        list.Transform.Height = float.MaxValue;
        list.ReloadData();
        Assert.Equal(40, list.ShownCells.Count);

        list.Transform.Height = 100;
        list.ReloadData();
        Step();
        // After the huge height the first cell must be back at the exact top.
        Assert.Equal(Frame.Top, list.ShownCells[0].Transform.WorldRect.Top);
        Assert.InRange(list.ShownCells.Count, 4, 5);
    }

    private RecyclingList Create(bool horizontal = false)
    {
        var list = Widgets.RecyclingList(Root, Frame, spacing: 2, horizontal);
        list.Source = this;
        Step();
        return list;
    }
}

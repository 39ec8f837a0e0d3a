/*
 * Checks the list panels: a basic list, one split into sections, a grid that keeps rows near its
 * viewport, a paged list that asks for more, and the sample lists. A test fills the shared source,
 * reloads the panel and steps frames, then reads the numbers held by the visible cells in
 * hierarchy order. Changing the source shows nothing until a reload. Grid and Paged build panels
 * of 200 by 100 under the canvas, and the small nested classes record which numbers and clicks
 * reach them.
 */
using Voidwright.Game;
using Voidwright.Game.Tests;

namespace QuillEngine.Tests;

public sealed class ScrollPanelTests : GameTest
{
    private readonly Transform canvas;
    private readonly Source source = new();

    public ScrollPanelTests() => canvas = Stage.Load().GetUICanvas().Transform;

    [Fact]
    public void ABasicListReusesItsCellsAndFollowsItsFilter()
    {
        var list = new BasicList { dataSource = source, cellTemplate = CellOf<NumberCell>() };
        Kit.ScrollList().ContentAs(out list.contentContainer).Add(list).Under(canvas);
        // The source still returns null, so a safe reload reports false, both before and after the
        // first frame.
        Assert.False(list.SafeReloadData());
        Step();
        Assert.False(list.SafeReloadData());

        source.Numbers = Range(10);
        Assert.True(list.SafeReloadData());
        var filter = list.SceneObject.AddComponent<AtLeast>();
        list.filterController = filter;
        // Least is still 0 here, so the ten numbers pass and ten cells are made. Raising it to 6
        // then leaves four shown, without discarding the other cells.
        list.ReloadData();
        filter.Least = 6;
        filter.FiltersChangedDelegate?.Invoke();
        Assert.Equal([6, 7, 8, 9], Shown(list));

        // 2 is below the filter's 6 and gets no cell, while 20 passes and takes over the last of
        // the ten existing cells, so the count stays the same.
        Assert.Null(list.AddCell(2));
        Assert.Same(list.allCells[9], list.AddCell(20, shouldRecycle: true));
        Assert.Equal(10, list.allCells.Count);

        // Cells are refilled from the front with 6, 7, 8 and 9, so the second one holds 7. Its
        // second click comes while it is not interactable and must not be heard.
        var cell = list.allCells[1].RequireComponent<NumberCell>();
        cell.CellClicked();
        cell.interactable = false;
        cell.CellClicked();
        Assert.Equal([7], list.Clicked);
    }

    [Fact]
    public void SectionsTakeTheirOwnElementsInOrder()
    {
        var list = new ByRemainder
        {
            dataSource = source,
            cellTemplate = CellOf<NumberCell>(),
            sectionContainerTemplate = new("Section", root => root.AddComponent<GridLayoutGroup>()),
        };
        Kit.ScrollList()
            .ContentAs(out list.contentContainer)
            .Add(out list.listHeaderController)
            .Add(list)
            .Under(canvas);
        source.Numbers = Range(7);

        list.ReloadData();
        // Reloading twice proves that section containers and cells are reused or replaced, not
        // added to those already there.
        list.ReloadData();
        Step();

        // The remainders by 3 group 0 to 6 as 0, 3, 6, then 1, 4, then 2, 5, with the source order
        // kept inside a section.
        Assert.Equal([0, 3, 6, 1, 4, 2, 5], Shown(list));
        Assert.Equal([3, 2, 2], list.sectionContainers.Select(section => section.Transform.ChildCount));
    }

    [Fact]
    public void AGridKeepsOnlyTheRowsNearItsViewportWhereverItIsScrolled()
    {
        var grid = Grid();
        source.Numbers = Range(402);
        grid.ReloadData();
        Step(0.1f);
        var length = grid.scrollRect.Content.Height;

        // Small steps, long jumps and both ends are mixed, since rows must be swapped correctly in
        // either direction and when no old row is still in view.
        foreach (var position in new[] { 1, 0.97f, 0.95f, 0.96f, 0.5f, 0.48f, 0, 0.02f, 0.05f, 1 })
        {
            grid.scrollRect.VerticalPosition = position;
            Step(0.05f);

            var shown = Shown(grid);
            // Rows hold 4 cells, so nine rows make 36. The last row of 402 has just 2, which makes
            // 34 at the bottom.
            Assert.InRange(shown.Count, 34, 36);
            Assert.Equal(Enumerable.Range(shown[0], shown.Count), shown);
            // Padding stands in for the rows left out, so the content keeps its length and the
            // scroll bar does not jump.
            Assert.Equal(length, grid.scrollRect.Content.Height);
            // The element at the scrolled share must be among those shown; at 0.5 that is element
            // 200 of 0 to 401.
            Assert.InRange((int)((1 - position) * 401), shown[0], shown[^1]);
            var first = grid.GetComponentInChildren<NumberCell>()!.Transform;
            // A row takes 24 in height, so a first number of 40 is row 10 and belongs at 240.
            // Rounding the cell's place down to a multiple of 24 drops its offset within the row.
            Assert.Equal(shown[0] / 4 * 24, (int)(-first.AnchoredPosition.Y / 24) * 24);
        }
        // Inactive cells count too, so spare ones cannot pile up unseen while scrolling.
        Assert.True(grid.GetComponentsInChildren<NumberCell>(includeInactive: true).Count <= 36);

        var perRow = grid.NumberOfCellsInARow();
        grid.Transform.Width = 300;
        Step(0.05f);
        Assert.True(grid.NumberOfCellsInARow() > perRow, "A wider grid takes more cells in a row.");
    }

    /// <summary>
    /// A grid measures its rows by the cell that its layout had when the grid was made: after a change of the layout's
    /// cell size, a row still holds as many cells and the padding still stands for rows of the first height.
    /// </summary>
    [Fact]
    public void AGridMeasuresItsRowsByTheCellItWasMadeWith()
    {
        var grid = Grid();
        source.Numbers = Range(402);
        grid.ReloadData();
        Step(0.1f);
        var perRow = grid.NumberOfCellsInARow();
        // Read before the cell size changes, as this is the row height that the padding must still
        // follow afterwards.
        var pitch = grid.gridLayoutGroup.CellSize.Y + grid.gridLayoutGroup.Spacing.Y;

        grid.gridLayoutGroup.CellSize = new(90, 60);
        grid.ReloadData();
        grid.scrollRect.VerticalPosition = 0.5f;
        Step(0.1f);

        var rowsBefore = Shown(grid)[0] / perRow;
        // Makes sure that the grid has really scrolled; with no rows left out above, the padding
        // check would prove little.
        Assert.True(rowsBefore > 10, $"{rowsBefore}");
        Assert.Equal(
            (perRow, MathF.Truncate(rowsBefore * pitch)),
            (grid.NumberOfCellsInARow(), grid.gridLayoutGroup.Padding.Top)
        );
    }

    private GridScrollPanelController<int> Grid()
    {
        var grid = new GridScrollPanelController<int>
        {
            dataSource = source,
            defaultCellTemplate = CellOf<NumberCell>(),
        };
        Kit.ScrollGrid(new(40, 20))
            .As(out grid.scrollRect)
            .ContentAs(out grid.gridLayoutGroup)
            .Add(grid)
            .Size(200, 100)
            .Under(canvas);
        return grid;
    }

    [Theory]
    [InlineData(LoadMoreDirection.Bottom)]
    [InlineData(LoadMoreDirection.Top)]
    public void APagedListAsksOnceAtItsEndAndStopsAfterAnEmptyPage(LoadMoreDirection direction)
    {
        var asked = 0;
        var list = Paged(direction, () => asked++);
        var scroller = list.recyclingScroller;
        var atTop = direction == LoadMoreDirection.Top;
        void ScrollToEnd()
        {
            // Passing through the middle makes each call leave the end and arrive there again. A
            // second arrival while a page is still awaited must not ask twice.
            foreach (var position in new[] { scroller.ScrollSize / 2, atTop ? 0 : scroller.ScrollSize })
            {
                scroller.ScrollPosition = position;
                Step(0.05f);
            }
        }

        var page = Range(20);
        source.Numbers = page;
        list.ReloadData(0.5f);
        ScrollToEnd();
        ScrollToEnd();
        // Twenty numbers and the loading cell make 21. That cell sits at index 0 when loading at
        // the top and at index 20 when loading at the bottom.
        Assert.Equal((1, 21), (asked, scroller.CellCount));
        Assert.Equal("Loading Cell", scroller.CellAt(atTop ? 0 : 20)?.SceneObject.Name);

        list.LoadMoreDataReceived(ref source.Numbers!, [100, 101, 102]);
        // The ref argument receives a new list, so page still holds its own 20 numbers here. New
        // items go in front when loading at the top and behind when loading at the bottom.
        Assert.Equal(atTop ? [100, 101, 102, .. page] : [.. page, 100, 101, 102], source.Numbers);
        // The number that was at the edge before the page came must still be in view, so the
        // reader does not lose the place.
        Assert.Contains(
            scroller.ShownCells,
            cell =>
                cell is RecyclingScrollCellController<int> { cellData.modelData: var number }
                && number == (atTop ? 0 : 19)
        );

        ScrollToEnd();
        // An empty page means that there is no more data. The last scroll to the end must leave
        // the count at the two earlier requests.
        list.LoadMoreDataReceived(ref source.Numbers, []);
        ScrollToEnd();
        Assert.Equal((2, true), (asked, list.IsAtDataLimit()));
    }

    [Fact]
    public void AnEmptyPagedListHasNoCellsAndAShortOneAsksForNothing()
    {
        var list = Paged(LoadMoreDirection.Bottom, () => Assert.Fail("asked"));
        list.ReloadData();
        // With no data there is not even a loading cell.
        Assert.Equal(0, list.recyclingScroller.CellCount);

        source.Numbers = Range(15);
        list.ReloadData(1);
        Step(0.1f);
        // 15 numbers are fewer than the 20 of one fetch, so the list takes its data as complete
        // and does not ask.
        Assert.True(list.IsAtDataLimit());
    }

    [Fact]
    public void AListThatIsHiddenDuringASafeReloadStillScrollsAfterwards()
    {
        var list = Paged(LoadMoreDirection.Bottom, () => { });
        source.Numbers = Range(30);

        list.SafeReloadData();
        // Hiding comes before a frame has passed, so it can cut off work that the reload has
        // begun; scrolling must be enabled again all the same.
        list.SetActive(false);
        list.SetActive(true);

        Assert.True(list.recyclingScroller.ScrollView.Enabled);
    }

    [Fact]
    public void TheSampleListsShowRowsAndTheMeasuredOnesFitTheirTexts()
    {
        Kit.Panes(
                Kit.Embed(out FixedHeightSampleList even).Grow(),
                Kit.Embed(out MeasuredSampleList measured).Grow(),
                Kit.Embed(out PlainSampleList plain).Grow()
            )
            .Pad(8)
            .Under(canvas);
        Step(0.2f);
        SavePicture("scroll-panels");

        // The plain list makes a cell for each of its 100 entries, while the recycling ones hold
        // just those near the viewport.
        Assert.Equal(100, plain.allCells.Count);
        Assert.InRange(even.recyclingScroller.ShownCells.Count, 10, 16);
        Assert.True(measured.modelData.DistinctBy(entry => entry.cellSize).Count() > 4);
        Assert.InRange(measured.recyclingScroller.ShownCells.Count, 2, 10);
        // A label whose used size equals its largest size was not shrunk, so its measured cell is
        // tall enough for the text.
        Assert.All(
            measured.GetComponentsInChildren<TextLabel>().Where(label => label.Text != ""),
            label => Assert.Equal(label.MaxFontSize, label.UsedFontSize)
        );
    }

    private static List<int> Range(int count) => [.. Enumerable.Range(0, count)];

    /// <summary>
    /// Inactive cells are left out by default, so spare cells that still hold an old number do not
    /// appear here.
    /// </summary>
    private static List<int> Shown(Component list) =>
        list.GetComponentsInChildren<NumberCell>().ConvertAll(cell => cell.Number);

    private static Template CellOf<T>()
        where T : Component, new() => new("Cell", root => root.AddComponent<T>().Transform.Size = new(40, 20));

    private RecyclingScrollPanelController<int> Paged(LoadMoreDirection direction, Action asked)
    {
        var list = new RecyclingScrollPanelController<int>
        {
            dataSource = source,
            cellTemplate = CellOf<RecyclingScrollCellController<int>>(),
            dynamicHeight = true,
            loadMoreEnabled = true,
            loadMoreDirection = direction,
            dataFetchCount = 20,
            loadMoreEvent = asked,
        };
        Kit.RecycledList().As(out list.recyclingScroller).Add(list).Size(200, 100).Under(canvas);
        // Lets a frame pass before the test sets data and scrolls.
        Step();
        return list;
    }

    private sealed class Source : IScrollPanelDataSource<int>
    {
        /// <summary>
        /// A field and not a property, because LoadMoreDataReceived takes it by ref. It is null
        /// until a test fills it.
        /// </summary>
        public List<int>? Numbers;

        public List<int>? GetData(BaseScrollPanelController<int> panel) => Numbers;
    }

    private sealed class NumberCell : GridScrollCellController<int>
    {
        public int Number { get; private set; }

        public override void UpdateCell(int element, int index) => Number = element;
    }

    private sealed class BasicList : BasicScrollPanelController<int>
    {
        public List<int> Clicked { get; } = [];

        public override void CellClicked(BaseScrollCellController<int> cell) => Clicked.Add(((NumberCell)cell).Number);
    }

    private sealed class ByRemainder : SectionScrollPanelController<int>
    {
        public override int NumberOfSections() => 3;

        public override int SectionIndexForModel(int element) => element % 3;
    }

    private sealed class AtLeast : FilterControllerBase
    {
        public int Least { get; set; }

        /// <summary>
        /// T is open, so the pattern both tests for an int and reads it; items of another type are
        /// dropped.
        /// </summary>
        public override List<T> RunFilter<T>(List<T> items) =>
            items.FindAll(item => item is int number && number >= Least);
    }
}

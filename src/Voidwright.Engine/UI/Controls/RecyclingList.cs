namespace Voidwright.Engine;

/// <summary>
/// A long list of which only the cells in sight exist. It sits beside a scroll view and lays out that view's content:
/// a spacer, the shown cells in order, and another spacer.
/// </summary>
public partial class RecyclingList : Component
{
    // Where each cell begins, padding included, and last where one more would begin.
    private readonly List<float> starts = [0];
    private readonly List<RecyclingCell> shown = [];
    private readonly List<RecyclingCell> spare = [];
    private Parts? parts;
    private bool needsReload;
    private bool isFilling;
    private (int First, int Last) range = (0, -1);

    /// <summary>Setting it reloads the list before the frame is drawn.</summary>
    public IRecyclingListSource? Source
    {
        get;
        set => (field, needsReload) = (value, true);
    }

    /// <summary>Set this, the spacing and the padding before the list is first used.</summary>
    public bool IsHorizontal { get; set; }
    public float Spacing { get; set; }
    public Padding Padding { get; set; }

    /// <summary>How far beyond the start of the view cells already exist.</summary>
    public float LookAheadBefore { get; set; }
    public float LookAheadAfter { get; set; }

    /// <summary>Raised with the list, the scroll view's normalised position and the scroll position.</summary>
    public Action<RecyclingList, Vector2, float>? Scrolled { get; set; }

    public ScrollView ScrollView => Built.View;
    public Transform Content => ScrollView.Content;
    public int CellCount => starts.Count - 1;
    public IReadOnlyList<RecyclingCell> ShownCells => shown;
    public int FirstShownIndex => range.First;

    /// <summary>Stands in for the cells before the shown ones, by its least size. Switched off when there are none.</summary>
    public LayoutElement FirstSpacer => Built.FirstSpacer;
    public LayoutElement LastSpacer => Built.LastSpacer;

    private int Axis => IsHorizontal ? 0 : 1;
    private Parts Built => parts ??= Build();
    private float TotalSize => CellCount == 0 ? 0 : starts[^1] - Spacing + Padding.Total(Axis) - Padding.Leading(Axis);

    /// <summary>Asks the source for everything again and scrolls to that fraction of the way, 0 being the start.</summary>
    public void ReloadData(float positionFactor = 0)
    {
        needsReload = false;
        LayOutIfNew();
        RecycleAll();
        MeasureCells();
        MoveTo(Maths.Clamp01(positionFactor) * ScrollSize);
    }

    /// <summary>Gives the source an idle or a new cell of that template, already as wide as the list.</summary>
    public T TakeCell<T>(Template<T> template)
        where T : RecyclingCell => (T)TakeCell((Template)template);

    /// <inheritdoc cref="TakeCell{T}"/>
    public RecyclingCell TakeCell(Template template)
    {
        var cell = TakeSpare(template) ?? template.CreateInactive(Content).RequireComponent<RecyclingCell>();
        cell.Transform.SetParent(Content);
        var size = cell.Transform.Size;
        size[1 - Axis] = Content.Size[1 - Axis] - Padding.Total(1 - Axis);
        cell.Transform.Size = size;

        // A cell that measures itself must not find the size of its last entry.
        SetSize(cell.SceneObject.GetOrAddComponent<LayoutElement>(), LayoutSize.Unset);
        cell.SetActive(true);
        return cell;
    }

    /// <summary>The cell of that entry, if it is shown.</summary>
    public RecyclingCell? CellAt(int dataIndex) => shown.Find(cell => cell.DataIndex == dataIndex);

    public void RefreshShownCells()
    {
        for (var i = 0; i < shown.Count; i++)
            shown[i].RefreshCellView();
    }

    /// <summary>Destroys every cell, shown or idle. The list stays empty until it is reloaded.</summary>
    public void ClearAll()
    {
        RecycleAll();
        spare.ForEach(cell => cell.DestroyObject());
        spare.Clear();
        starts.RemoveRange(1, CellCount);
        ResizeContent();
        MoveTo(0);
    }

    protected override void OnCreated() => _ = Built;

    protected override void OnLateFrame()
    {
        if (needsReload)
            ReloadData();
        AdvanceJump();
        Fill();
    }

    private Parts Build()
    {
        var view = SceneObject.GetOrAddComponent<ScrollView>();
        (view.Horizontal, view.Vertical) = (IsHorizontal, !IsHorizontal);
        view.Moved = ViewMoved;
        if (!view.Content.Exists())
            view.Content = new SceneObject("Content", view.Viewport).Transform;

        var content = view.Content;
        var (anchorMin, anchorMax) = IsHorizontal ? (Vector2.Zero, Vector2.Up) : (Vector2.Up, Vector2.One);
        content.SetRectangle(anchorMin, anchorMax, Vector2.Up, Vector2.Zero, Vector2.Zero);
        LinearLayoutGroup group = IsHorizontal
            ? new HorizontalLayoutGroup { ExpandsChildHeight = true }
            : new VerticalLayoutGroup { ExpandsChildWidth = true };
        content.SceneObject.AddComponent(group);

        LayoutElement Spacer(string name) =>
            new SceneObject(name, content, active: false).AddComponent<LayoutElement>();
        var pool = new SceneObject("Idle Cells", Transform, active: false).Transform;
        return new(view, group, Spacer("First Spacer"), Spacer("Last Spacer"), pool);
    }

    /// <summary>A list in a window that opened this frame has no size until the layout has run.</summary>
    private void LayOutIfNew()
    {
        if (ScrollView.Viewport.Rect.IsEmpty)
            Layout.Flush();
    }

    private void MeasureCells()
    {
        (Built.Group.Spacing, Built.Group.Padding) = (Spacing, Padding);
        starts.Clear();
        starts.Add(Padding.Leading(Axis));
        if (Source.Exists())
        {
            var count = Source.GetNumberOfCells(this);
            for (var i = 0; i < count; i++)
                starts.Add(starts[i] + MathF.Max(0, Source.GetCellViewSize(this, i)) + Spacing);
        }

        ResizeContent();
    }

    private void ResizeContent() => Content.SizeDelta = IsHorizontal ? new(TotalSize, 0) : new(0, TotalSize);

    /// <summary>Makes the shown cells those that the scroll position calls for.</summary>
    private void Fill()
    {
        var wanted =
            CellCount == 0
                ? (0, -1)
                : (IndexAt(RawPosition - LookAheadBefore), IndexAt(RawPosition + ViewSize + LookAheadAfter));
        if (isFilling || !Changes.Store(ref range, wanted))
            return;

        isFilling = true;
        try
        {
            FillRange();
        }
        finally
        {
            isFilling = false;
        }
    }

    private void FillRange()
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].DataIndex < range.First || shown[i].DataIndex > range.Last)
                Recycle(i);
        }

        var slot = 0;
        for (var index = range.First; index <= range.Last; index++)
        {
            if ((slot < shown.Count && shown[slot].DataIndex == index) || Show(index, slot))
                slot++;
        }

        if (range.Last < 0)
            return;
        ShowSpacer(FirstSpacer, starts[range.First] - starts[0]);
        ShowSpacer(LastSpacer, starts[^1] - starts[range.Last + 1]);
    }

    private bool Show(int index, int slot)
    {
        if (Source.OrNull()?.GetCellView(this, index, index) is not { } cell || index >= CellCount)
            return false;

        (cell.DataIndex, cell.CellIndex, cell.IsShown) = (index, index, true);
        cell.Transform.SetParent(Content);
        cell.Transform.SiblingIndex = slot + 1;
        SetSize(cell.SceneObject.GetOrAddComponent<LayoutElement>(), SizeOf(index));
        shown.Insert(slot, cell);
        return true;
    }

    private void ShowSpacer(LayoutElement spacer, float span)
    {
        // The layout adds one spacing next to the spacer.
        SetSize(spacer, MathF.Max(0, span - Spacing));
        spacer.SetActive(span > 0);
    }

    /// <summary>Only the least size is given, so a row that unfolds need tween nothing else.</summary>
    private void SetSize(LayoutElement element, float size)
    {
        var rest = size < 0 ? LayoutSize.Unset : 0;
        if (IsHorizontal)
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (size, rest, rest);
        else
            (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (size, rest, rest);
    }

    private void RecycleAll()
    {
        for (var i = shown.Count - 1; i >= 0; i--)
            Recycle(i);
        range = (0, -1);
        FirstSpacer.SetActive(false);
        LastSpacer.SetActive(false);
    }

    private void Recycle(int slot)
    {
        var cell = shown[slot];
        shown.RemoveAt(slot);
        if (!cell.Exists())
            return;
        cell.IsShown = false;
        cell.Transform.SetParent(Built.Pool);
        spare.Add(cell);
    }

    private RecyclingCell? TakeSpare(Template template)
    {
        for (var i = spare.Count - 1; i >= 0; i--)
        {
            var cell = spare[i];
            if (!cell.Exists() || cell.SceneObject.Origin?.Path != template.Path)
                continue;
            spare.RemoveAt(i);
            return cell;
        }

        return null;
    }

    private sealed record Parts(
        ScrollView View,
        LinearLayoutGroup Group,
        LayoutElement FirstSpacer,
        LayoutElement LastSpacer,
        Transform Pool
    );
}
